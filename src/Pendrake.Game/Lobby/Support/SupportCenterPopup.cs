using Pendrake.Game.Lobby.Mailbox;

namespace Pendrake.Game.Lobby.Support;

/// <summary>
/// The player's way to support: the name and e-mail on record with the offers opt-in, the frequent questions, and a page to
/// write a message, with the pages shown while and after it is sent.
/// </summary>
public sealed partial class SupportCenterPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.SUPPORT_CENTER, Build);

    public enum SupportPage { HOME, FAQ, SUPPORT_MESSAGE, SUPPORT_MESSAGE_SENT, SUPPORT_MESSAGE_SENDING }

    public const string LastSupportMessageKey = "lastSupportMessage";
    public const string SessionDayKey = "SupportCenterSessionDay";
    public const string ApprovedAdsKey = "hasApprovedAds";

    /// <summary>The local copy of a sent message stands in the mailbox under this id until the next fetch replaces it.</summary>
    public const int LocalCopyId = 1337;

    /// <summary>The code with which the server says that it takes no messages, so that only e-mail reaches support.</summary>
    const string RefusedCode = "666";

    const int ShortestMessage = 5;
    const float PageFadeSeconds = 0.1f;

    const string AdsDisclaimer = "Your email is not visible to other players. It is only used for support staff to contact you or to look up account details and to send new feature updates, credits giveaways and other special offers.";
    const string PlainDisclaimer = "Your email is not visible to other players. It is only used for support staff to contact you or to look up account details.";

    static readonly string[] FaqAnswers =
    [
        "",
        "Please try restarting your phone or tablet by quickly turning it off then back on again. Usually this will clear any temporary problems. If the game is locking up often, sometimes it's another app or game on your device causing trouble. Try removing any games or apps you no longer use from your device to help keep it running fast and clean!",
        "Your order may have been delayed, sometimes exiting and opening the game again can force delayed orders to load. If you still don't have what you purchased please just contact us with a message or an email and let us know the order number and we'll be happy to make sure your order gets transferred and credited right away!",
        "While you are able to make optional purchases for additional coins or tickets, you do not need to spend money to play! Get free tickets with the Collect button! Tickets are available every hour, and you can Watch Videos for extra tickets! There are more free tickets and coins available through bonuses, challenges and Leveling Up!",
        "On some devices your progress may not transfer automatically. It's best to always make sure your email address is up-to-date in this support center so that we can look up existing accounts and manually transfer progress if necessary. If you have already moved to a new phone or tablet we may be able to still look up your information with a receipt number from a purchase or a previous support message, please contact us via message or email and we'll see if we can locate your old account and get you back up and playing!",
    ];

    /// <summary>Indexed by <see cref="SupportPage"/>.</summary>
    List<CanvasGroup> _pages = [];

    Button _sendButton = null!;
    TextField _nameInput = null!;
    TextField _emailInput = null!;
    TextField _messageInput = null!;
    Label _welcomeText = null!;
    Button _saveButton = null!;
    Label _emailDisclaimerText = null!;
    Toggle _emailAdsToggle = null!;
    Node[] _faqAndContactButtons = [];
    Node _needHelpButton = null!;
    AccordianLayoutGroup _faqList = null!;

    /// <summary>The answer of the question chosen last, in its entry of the list.</summary>
    Label? _faqAnswerText;

    Tween? pageFade;
    Action? _onClose;

    public SupportPage currentPage { get; private set; } = SupportPage.HOME;

    /// <summary>A send is in flight.</summary>
    public bool busy { get; private set; }

    public bool openedFromMessagesPopup { get; private set; }

    static UserInfo User => UserInfo.instance;

    /// <summary>The answer to a question of the FAQ, by the selector's index; empty for any other index.</summary>
    public static string messageByIndex(int index) => FaqAnswers.ElementAtOrDefault(index) ?? "";

    public static void open(SupportPage page, Action? onClose = null, bool fromMessagesPopup = false) =>
        PopupManager.instance.openPopup<SupportCenterPopup>(PopupId.SUPPORT_CENTER, popup =>
        {
            (popup.openedFromMessagesPopup, popup._onClose) = (fromMessagesPopup, onClose);
            popup.init();
            popup.show(true);
            popup.showPage(page);
        });

    public void init()
    {
        BindNameAndEmail();
        BindHomeContactButtons();
        pageFade?.Cancel();
        foreach (var (index, page) in _pages.Index())
            (page.Node.Active, page.Alpha) = (index == (int)SupportPage.HOME, 1);
        currentPage = SupportPage.HOME;
    }

    public void showPage(SupportPage page)
    {
        if (page == currentPage)
            return;
        var (leaving, entering) = (_pages[(int)currentPage], _pages[(int)page]);
        currentPage = page;
        // A page that a quicker change left half shown goes at once, so that only the two of this change are ever seen.
        pageFade?.Cancel();
        foreach (var other in _pages.Where(other => other != leaving))
            other.Node.Active = false;
        pageFade = leaving.fadeTo(0, PageFadeSeconds, () =>
        {
            leaving.Node.Active = false;
            (entering.Node.Active, entering.Alpha) = (true, 0);
            pageFade = entering.fadeTo(1, PageFadeSeconds);
        });

        if (page == SupportPage.SUPPORT_MESSAGE)
        {
            _messageInput.Text = Prefs.GetString(LastSupportMessageKey);
            onMessageChanged();
        }
        else if (page == SupportPage.HOME)
        {
            BindNameAndEmail();
            BindHomeContactButtons();
        }
    }

    public void onFaqClick() => showPage(SupportPage.FAQ);

    /// <summary>Saves unsaved details first, and goes to the message page only with an e-mail on record.</summary>
    public void onSupportMessageClick()
    {
        if (DetailsDiffer() && !saveNameAndEmail())
            return;
        if (string.IsNullOrEmpty(User.Email))
            ShowInvalidEmailBox("Please provide a valid email address before sending us a message! Thank you!");
        else
            showPage(SupportPage.SUPPORT_MESSAGE);
    }

    /// <summary>False when it has put the invalid-address box in the centre's place.</summary>
    public bool saveNameAndEmail()
    {
        if (busy || _nameInput.Text.Length == 0 || _emailInput.Text.Length == 0)
            return true;
        if (!Utils.IsValidEmail(_emailInput.Text))
        {
            ShowInvalidEmailBox("Please enter a valid email address and try again!");
            return false;
        }
        (User.Name, User.Email, User.OptIn) = (_nameInput.Text, _emailInput.Text, _emailAdsToggle.IsOn);
        User.save();
        BindNameAndEmail();
        CorvalenWebServices.instance.updateAccount();
        NotificationManager.instance.queueNotification(new Notification("Name & Email have been saved!"));
        return true;
    }

    public void onNameOrEmailChanged() => BindSaveButton();

    public void onEmailAdsToggle(bool on)
    {
        WriteDisclaimer(on);
        Prefs.SetInt(ApprovedAdsKey, on ? 1 : 0);
        BindSaveButton();
    }

    public void onMessageChanged() => _sendButton.Interactable = _messageInput.Text.Length >= ShortestMessage;

    /// <summary>The selector's index counts the questions from 1, as the answers do.</summary>
    public void onDropdownValueChanged(int index)
    {
        _faqAnswerText = _faqList.entries.ElementAtOrDefault(index - 1)?.content ?? _faqAnswerText;
        _faqAnswerText?.Text = messageByIndex(index);
    }

    public void sendSupportMessage()
    {
        var text = _messageInput.Text;
        if (busy || text.Length < ShortestMessage)
            return;
        busy = true;
        var message = new SupportMessageContext(UUIDManager.device, User.Name, User.Email, text);
        showPage(SupportPage.SUPPORT_MESSAGE_SENDING);
        CorvalenWebServices.instance.sendSupportMessage(message, () => OnSent(text), (code, _, _) => OnSendFailed(text, code));
    }

    public void onBackClicked()
    {
        if (openedFromMessagesPopup)
            SupportMessagesPopup.open();
        else
            showPage(SupportPage.HOME);
    }

    public override void close()
    {
        if (isForceClosing)
            _onClose = null;
        _messageInput.Unfocus();
        hideThenClose(() => Utils.runOnce(ref _onClose));
    }

    public override void reset()
    {
        if (currentPage == SupportPage.HOME)
            return;
        pageFade?.Cancel();
        var shown = _pages[(int)currentPage];
        (shown.Alpha, shown.Node.Active) = (0, false);
        var home = _pages[(int)SupportPage.HOME];
        (home.Alpha, home.Node.Active) = (1, true);
        currentPage = SupportPage.HOME;
    }

    protected override void OnCreated()
    {
        _nameInput.Changed += _ => onNameOrEmailChanged();
        _emailInput.Changed += _ => onNameOrEmailChanged();
        _emailAdsToggle.Changed += onEmailAdsToggle;
        _messageInput.Changed += _ => onMessageChanged();
        foreach (var entry in _faqList.entries)
            entry.supportCenter = this;
    }

    void OnSent(string text)
    {
        busy = false;
        showPage(SupportPage.SUPPORT_MESSAGE_SENT);
        Prefs.DeleteKey(LastSupportMessageKey);
        MailboxManager.existing?.context.messages.Insert(
            0, new MailboxMessage(text, MailboxMessage.Type.USER_TO_SUPPORT, Clock.UtcNow, LocalCopyId));
        EventLogger.existing?.logSupportMessageSend();
    }

    /// <summary>
    /// The box takes the centre's place, and its close would drop the on-close action, so the box keeps it and gives it back
    /// with the centre that it reopens on the message page, where the unsent text is restored.
    /// </summary>
    void OnSendFailed(string text, string code)
    {
        Prefs.SetString(LastSupportMessageKey, text);
        busy = false;
        var (onClose, fromMessagesPopup) = (TakeOnClose(), openedFromMessagesPopup);
        ErrorPopup.showMessage(
            "Uh oh!",
            code == RefusedCode
                ? "<b>Unable to send message!</b>\n<color=yellow>Please contact us via email!</color>"
                : "Please make sure you are connected to the internet and try again!",
            "Okay",
            onConfirm: _ => open(SupportPage.SUPPORT_MESSAGE, onClose, fromMessagesPopup));
    }

    void ShowInvalidEmailBox(string message)
    {
        var onClose = TakeOnClose();
        ErrorPopup.showMessage("Oops!", message, "Got It!", onConfirm: _ => open(SupportPage.HOME, onClose));
    }

    Action? TakeOnClose() => Interlocked.Exchange(ref _onClose, null);

    void BindNameAndEmail()
    {
        var welcome = User.Name.Length == 0 ? "Welcome!" : string.Format("Welcome, {0}!", RichText.Escape(User.Name));
        if (User.Email.Length > 0)
            welcome += string.Format("\n<color=white><size=-20>({0})</size></color>", RichText.Escape(User.Email));
        _welcomeText.Text = welcome;
        _nameInput.Text = User.Name;
        _emailInput.Text = User.Email;
        _emailAdsToggle.SetWithoutNotice(User.OptIn);
        WriteDisclaimer(User.OptIn);
        BindSaveButton();
    }

    void BindSaveButton() => _saveButton.Interactable =
        _nameInput.Text.Length > 0 && _emailInput.Text.Length > 0 && Utils.IsValidEmail(_emailInput.Text) && DetailsDiffer();

    bool DetailsDiffer() =>
        _nameInput.Text != User.Name || _emailInput.Text != User.Email || _emailAdsToggle.IsOn != User.OptIn;

    /// <summary>The first opening of a day offers help alone; the need-help button then reveals the way to the FAQ and to us.</summary>
    void BindHomeContactButtons()
    {
        var today = Clock.Now.Day;
        var firstToday = Prefs.GetInt(SessionDayKey, -1) != today;
        Prefs.SetInt(SessionDayKey, today);
        ShowContactButtons(!firstToday);
    }

    void onNeedHelpClick() => ShowContactButtons(true);

    void ShowContactButtons(bool shown)
    {
        _needHelpButton.Active = !shown;
        foreach (var button in _faqAndContactButtons)
            button.Active = shown;
    }

    void WriteDisclaimer(bool ads) => _emailDisclaimerText.Text = ads ? AdsDisclaimer : PlainDisclaimer;
}
