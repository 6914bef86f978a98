/*
 * Builds the support centre's node tree and fills the private fields through which the rest of the
 * class drives it. Build makes the popup first, because the page methods store their inputs,
 * labels and buttons on it and hook its methods to the clicks. The pages lie over one another in
 * the main panel, and showPage later switches between them by position in _pages. Text that
 * depends on the player is left blank here and written by BindNameAndEmail when the popup is
 * initialised or returns to its home page.
 */
namespace Pendrake.Game.Lobby.Support;

public sealed partial class SupportCenterPopup
{
    const float Width = 1840;
    const float Height = 1080;
    const int LongestName = 40;
    const int LongestAddress = 254;
    const int LongestMessage = 2000;
    const float FaqWidth = 1500;

    /// <summary>
    /// Runs parallel to FaqOffersContact, and one place behind FaqAnswers, whose first element is
    /// blank: the missing purchase is question 1 here, offers contact, and has answer 2.
    /// </summary>
    static readonly string[] FaqQuestions =
        ["My game keeps freezing!", "I'm missing a purchase!", "Do I have to pay to play?", "I got a new phone or tablet!"];

    /// <summary>Which questions end in a way to write to us.</summary>
    static readonly bool[] FaqOffersContact = [false, true, false, true];

    /// <summary>Five pages in one ornate panel, each fading in over the last.</summary>
    internal static SupportCenterPopup Build()
    {
        var popup = Kit.Popup<SupportCenterPopup>(Width, Height);
        // The order must be that of SupportPage, since showPage, init and reset cast the enum
        // value to an index: SUPPORT_MESSAGE_SENT is 3 and SUPPORT_MESSAGE_SENDING is 4, so the
        // sent page stands before the sending one.
        var pages = new[] { popup.Home(), popup.Faq(), popup.Message(), popup.Sent(), Sending() };
        popup._pages = [.. pages.Select(page => page.Get<CanvasGroup>()!)];
        // Leaves the home page alone active, which matches the initial value of currentPage.
        foreach (var page in pages.Skip(1))
            page.Active = false;
        popup.mainPanel.Add(pages).Add(Kit.Title("SUPPORT CENTER", width: 1000), Kit.CloseButton(popup.close));
        return popup;
    }

    /// <summary>
    /// The canvas group is what Build collects into _pages and what the page fades act on, so a
    /// page made without this helper would put a null in that list.
    /// </summary>
    static Node Page(string name, params IEnumerable<IElement> children) =>
        new Node(name).Fill(left: 90, right: 90, top: 150, bottom: 70).With(new CanvasGroup()).Add(children);

    static Label Field(string text) => Kit.Caption(text, size: 34).Aligned(Anchor.Left);

    static TextField Input(string placeholder, int limit) =>
        new(Kit.Body(size: 44), Kit.Caption(placeholder, size: 44)) { CharacterLimit = limit, Padding = new Vector2(32, 16) };

    Button Back() => Kit.RoundButton(Tone.Blue, "left", onBackClicked, size: 110).Named("Back").At(Anchor.TopLeft, 60, -40);

    Node Home()
    {
        _welcomeText = Kit.Heading(size: 60).Across(Anchor.Top, height: 160, y: 10, margin: 120);
        _nameInput = Input("Your name", LongestName);
        _emailInput = Input("you@example.com", LongestAddress);
        var tick = Kit.Piece("check", 58, 58);
        _emailAdsToggle = new Toggle(tick).Sized(900, 76).Named("Offers").Add(
            Kit.Well(76, 76, goldRim: true).Against(Anchor.Left).Add(tick),
            Kit.Body("Send me news and special offers", size: 36).Fill(left: 100).Aligned(Anchor.Left));
        _emailDisclaimerText = Kit.Caption(size: 28).Sized(900, 80).Aligned(Anchor.TopLeft);
        // Wrapped in a lambda because saveNameAndEmail returns a bool, which matters to
        // onSupportMessageClick but not to a click here.
        _saveButton = Kit.Button(Tone.Go, "SAVE", () => saveNameAndEmail(), width: 380, height: 110);

        var details = Kit.Tile(1000, 680).Against(Anchor.BottomLeft, 0, 10).Add(
            new Column(10) { FitWidth = true, FitHeight = true }.Against(Anchor.Top, y: -30).Add(
                Field("NAME").Sized(900, 44),
                Kit.Well(900, 92, goldRim: true).Add(_nameInput.Fill().Named("Name")),
                Field("E-MAIL").Sized(900, 44),
                Kit.Well(900, 92, goldRim: true).Add(_emailInput.Fill().Named("E-mail")),
                new Node("Gap").Sized(900, 6),
                _emailAdsToggle,
                _emailDisclaimerText),
            _saveButton.At(Anchor.Bottom, y: 72));

        // The column holds both states of the help tile: ShowContactButtons activates either this
        // button or the FAQ and contact pair, never both.
        _needHelpButton = Kit.Button(Tone.Gold, "NEED HELP?", onNeedHelpClick, width: 460).Node;
        var faq = Kit.Button(Tone.Blue, "FAQ", onFaqClick, width: 460).Node;
        var contact = Kit.Button(Tone.Go, "CONTACT US", onSupportMessageClick, width: 460).Node;
        _faqAndContactButtons = [faq, contact];
        var help = Kit.Tile(600, 680, highlighted: true).Against(Anchor.BottomRight, 0, 10).Add(
            Kit.Heading("HOW CAN WE HELP?", size: 50).Across(Anchor.Top, height: 80, y: -36, margin: 30).OnOneLine(),
            Kit.Spotlit(240, Kit.Picture("art/lobby/letter", 200, 200)).At(Anchor.Top, y: -225),
            new Column(22) { FitWidth = true, FitHeight = true }.Against(Anchor.Bottom, y: 40).Add(_needHelpButton, faq, contact));
        return Page("Home page", _welcomeText, details, help);
    }

    Node Faq()
    {
        // The height of zero is only a start, as the group sets it from its entries: four folded
        // ones come to 50 + 4 * 116 = 514, and an open one adds its own open height on top.
        var list = new Node("Questions").Sized(FaqWidth, 0);
        _faqList = list.Attach(new AccordianLayoutGroup { _bottomPadding = 50 });
        // The answer is passed in so that the entry can measure it at this width; index + 1 steps
        // over the blank first answer.
        foreach (var (index, question) in FaqQuestions.Index())
            list.Add(AccordianLayoutGroupItem.Build(_faqList, index, question, messageByIndex(index + 1), FaqWidth, FaqOffersContact[index]));
        var scroll = ScrollView.Vertical(list).Named("FAQ list").Sized(FaqWidth, 660).At(y: -70);
        return Page("FAQ page",
            Kit.Heading("FREQUENTLY ASKED QUESTIONS", size: 60).Across(Anchor.Top, height: 100, y: -20, margin: 200).OnOneLine(),
            scroll,
            Back());
    }

    Node Message()
    {
        _messageInput = new TextField(Kit.Body(size: 42), Kit.Caption("Tell us what happened...", size: 42))
        {
            MultiLine = true,
            CharacterLimit = LongestMessage,
            Padding = new Vector2(40, 30),
        };
        // Starts a send only with at least ShortestMessage characters; onMessageChanged keeps the
        // button in step with that. The "five letters" in the text below states the same limit and
        // has to change with it.
        _sendButton = Kit.Button(Tone.Go, "SEND", sendSupportMessage, width: 420);
        return Page("Message page",
            Kit.Heading("SEND US A MESSAGE", size: 60).Across(Anchor.Top, height: 100, y: -20, margin: 200),
            Kit.Body("Our support team answers in your mailbox. Please write at least five letters.", size: 38)
                .Across(Anchor.Top, height: 60, y: -120, margin: 120),
            Kit.Well(1480, 480, goldRim: true).At(y: -30).Add(_messageInput.Fill().Named("Message")),
            _sendButton.At(Anchor.Bottom, y: 70),
            Back());
    }

    /// <summary>
    /// DONE shares the back buttons' handler, so a centre opened from the messages popup returns
    /// there and any other goes to its home page.
    /// </summary>
    Node Sent() => Page("Sent page",
        Kit.Spotlit(360, Kit.Icon("check", 260)).At(y: 150),
        Kit.Heading("MESSAGE SENT!", size: 76).Across(Anchor.Top, height: 110, y: -470),
        Kit.Body("Thank you! Our support team will answer in your mailbox as soon as they can.", size: 42)
            .Across(Anchor.Top, height: 120, y: -580, margin: 200),
        Kit.Button(Tone.Go, "DONE", onBackClicked, width: 400).At(Anchor.Bottom, y: 70));

    /// <summary>
    /// Static, since it stores no control and hooks no handler. It has no button of its own: the
    /// answer to the send moves the player on, through OnSent or OnSendFailed.
    /// </summary>
    static Node Sending() => Page("Sending page",
        Kit.Spinner(220).At(y: 80),
        Kit.Heading("SENDING...", size: 70).At(y: -140).Sized(900, 100));
}
