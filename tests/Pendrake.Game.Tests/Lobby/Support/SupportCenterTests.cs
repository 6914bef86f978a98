/*
 * Plays the support centre from its home page through the FAQ, the contact details and the sending
 * of a message, including failed sends and restarts. Each test gets a new game in the lobby, and
 * the static properties look up the popup and the user of the running game. The helpers at the end
 * open pages, fill fields and read labels. The message page needs an address on record, so tests
 * that go straight to it call GiveAddress first.
 */
using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Game.Lobby.Support;
using static Pendrake.Game.Lobby.Support.SupportCenterPopup;

namespace Pendrake.Game.Tests.Lobby.SupportCentre;

public sealed class SupportCenterTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Null while the centre is not open. It is looked up at every read, so it also finds a centre
    /// that was closed and opened again.
    /// </summary>
    static SupportCenterPopup? Centre => PopupManager.instance.getOpenPopup<SupportCenterPopup>(PopupId.SUPPORT_CENTER);

    static UserInfo User => UserInfo.instance;

    [Fact]
    public void The_first_opening_of_a_day_offers_help_alone_which_reveals_the_faq_and_the_contact()
    {
        OpenFromSettings();
        Assert.Equal((true, false, false), (game.CanClick("NEED HELP?"), game.CanClick("FAQ"), game.CanClick("CONTACT US")));
        Choose("NEED HELP?");
        Assert.Equal((false, true, true), (game.CanClick("NEED HELP?"), game.CanClick("FAQ"), game.CanClick("CONTACT US")));

        // A second opening on the same day keeps the choice made at the first: the FAQ and the
        // contact stay revealed.
        Choose("Close");
        OpenFromSettings();
        Assert.Equal((false, true, true), (game.CanClick("NEED HELP?"), game.CanClick("FAQ"), game.CanClick("CONTACT US")));
        game.Screenshot("support-centre-home");
    }

    /// <summary>
    /// Counted from the 4th of March, 3 hours stay on the 4th, 24 hours lead to the 5th and 29 days
    /// to the 2nd of April. The last two have another day number, so help stands alone again.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(24, true)]
    [InlineData(29 * 24, true)]
    // The 4th of April after the 4th of March: only the day of the month is compared.
    [InlineData(31 * 24, false)]
    public void Help_alone_is_offered_again_on_another_day_of_the_month(int hoursLater, bool helpAlone)
    {
        using var bench = GameDriver.OnBench();
        SupportCenterPopup.open(SupportPage.HOME);
        bench.Run(0.5f);
        Assert.True(bench.CanClick("NEED HELP?"));
        // The centre has to close and open anew, because the day is compared at an opening.
        Centre!.close();
        bench.Run(0.5f);

        bench.Clock.Advance(TimeSpan.FromHours(hoursLater));
        SupportCenterPopup.open(SupportPage.HOME);
        bench.Run(0.5f);
        Assert.Equal((helpAlone, !helpAlone), (bench.CanClick("NEED HELP?"), bench.CanClick("CONTACT US")));
    }

    [Fact]
    public void Saving_takes_a_name_and_a_valid_address_and_welcomes_the_player_by_name()
    {
        OpenFromSettings();
        var save = game.The<SupportCenterPopup>().Node.Find("SAVE")!.Get<Button>()!;
        Assert.Equal("Welcome!", Welcome());
        Type("Name", "Ada <b>Byron</b>");
        Type("E-mail", "ada@example");
        Assert.False(save.Interactable);
        // Typed through the game and not through the helper, which would empty the field first;
        // this way ".org" completes "ada@example".
        game.Type(".org");
        Assert.True(save.Interactable);
        Choose("Offers");
        Assert.Contains("special offers", Disclaimer());
        // The choice is stored as soon as the switch is flipped, before SAVE; the user's opt-in
        // follows only with the save.
        Assert.Equal(1, Prefs.GetInt(ApprovedAdsKey));

        Choose("SAVE");
        Assert.Equal(("Ada <b>Byron</b>", "ada@example.org", true), (User.Name, User.Email, User.OptIn));
        Assert.True(game.Shows("Name & Email have been saved!"));
        // What the player typed shows as typed, not as styling.
        Assert.Equal("Welcome, Ada <b>Byron</b>!\n(ada@example.org)", Welcome());
        // Nothing is left to save, so the button goes dead until flipping the offers below makes a
        // new change.
        Assert.False(save.Interactable);

        Choose("Offers");
        Assert.Equal((0, true), (Prefs.GetInt(ApprovedAdsKey), save.Interactable));
        Assert.DoesNotContain("special offers", Disclaimer());
    }

    [Fact]
    public void Contact_saves_unsaved_details_first_and_without_an_address_on_record_says_oops_and_keeps_the_close_action()
    {
        // Counts the runs of the close action. It must outlast the message that interrupts the
        // centre and run just once, at the final close.
        var closed = 0;
        SupportCenterPopup.open(SupportPage.HOME, () => closed++);
        game.Run(0.5f);
        Choose("NEED HELP?");
        Choose("CONTACT US");
        Assert.True(game.Shows("Please provide a valid email address before sending us a message! Thank you!"));
        Choose("Got It!");
        Assert.Equal(SupportPage.HOME, Centre?.currentPage);

        Type("Name", "Ada");
        Type("E-mail", "ada@example.org");
        // One choice both saves the typed details and, as they now give a valid address, goes on
        // to the message page.
        Choose("CONTACT US");
        Assert.Equal(("Ada", "ada@example.org"), (User.Name, User.Email));
        Assert.True(game.Shows("Name & Email have been saved!"));
        Assert.Equal(SupportPage.SUPPORT_MESSAGE, Centre?.currentPage);

        Choose("Close");
        Assert.Equal(1, closed);
    }

    [Fact]
    public void An_invalid_address_is_never_stored()
    {
        OpenFromSettings();
        Choose("NEED HELP?");
        Type("Name", "Ada");
        Type("E-mail", "ada@");
        Choose("CONTACT US");
        Assert.True(game.Shows("Please enter a valid email address and try again!"));
        Assert.Equal("", User.Email);
        // The message stands alone: the centre has given way to it and is not open beside it.
        Assert.IsType<ErrorPopup>(Assert.Single(PopupManager.instance.openPopups));
    }

    [Fact]
    public void A_message_of_five_letters_is_sent_shows_at_once_in_the_mailbox_and_stays_after_the_next_fetch()
    {
        GiveAddress();
        OpenOnMessagePage();
        var send = Centre!.Node.Find("SEND")!.Get<Button>()!;
        // Four characters are one too few. "Help!" below reaches five with its exclamation mark,
        // so characters are counted, not letters.
        Type("Message", "Help");
        Assert.False(send.Interactable);
        // Choosing the disabled button must leave the page as it is.
        Choose("SEND");
        Assert.Equal(SupportPage.SUPPORT_MESSAGE, Centre!.currentPage);

        Type("Message", "Help!");
        Assert.True(send.Interactable);
        Choose("SEND");
        game.RunUntil(() => Centre?.currentPage == SupportPage.SUPPORT_MESSAGE_SENT);
        game.Run(0.5f);
        Assert.True(game.Shows("MESSAGE SENT!"));
        Assert.False(Centre!.busy);
        // The sent text is put first in the mailbox under a placeholder id, so the player sees it
        // before any fetch.
        var copy = MailboxManager.instance.context.messages[0];
        Assert.Equal((LocalCopyId, MailboxMessage.Type.USER_TO_SUPPORT, "Help!"), (copy.id, copy.msgType, copy.msg));

        var refreshed = false;
        MailboxManager.instance.refreshMailbox(_ => refreshed = true, force: true);
        game.RunUntil(() => refreshed);
        // The fetch must replace the local copy with the server's message, not add to it: one
        // "Help!" remains, under another id.
        var kept = Assert.Single(MailboxManager.instance.context.messages, message => message.msg == "Help!");
        Assert.NotEqual(LocalCopyId, kept.id);
    }

    [Theory]
    [InlineData(null, "Please make sure you are connected to the internet and try again!")]
    [InlineData(500, "Please make sure you are connected to the internet and try again!")]
    [InlineData(666, "Unable to send message!\nPlease contact us via email!")]
    public void A_failed_send_explains_keeps_the_text_and_okay_returns_to_it_with_the_close_action(int? status, string explained)
    {
        // A null status stands for no connection at all, a number for a refusal with that status.
        // A 500 is explained just like a lost connection, while 666 has a text of its own.
        var line = new SupportLine(game) { Refusal = status, Down = status is null };
        GiveAddress();
        var closed = 0;
        SupportCenterPopup.open(SupportPage.SUPPORT_MESSAGE, () => closed++);
        game.Run(0.5f);
        Type("Message", "My coins are gone");
        Choose("SEND");
        game.RunUntil(() => game.Shows("Uh oh!"));
        game.Run(0.5f);
        Assert.True(game.Shows(explained));
        game.Screenshot($"support-send-failed-{status}");
        // The text is in the preferences by the time the failure shows, which is what lets it
        // return to the field and outlast a restart.
        Assert.Equal("My coins are gone", Prefs.GetString(LastSupportMessageKey));
        Assert.False(game.The<SupportCenterPopup>().busy);

        Choose("Okay");
        Assert.Equal((SupportPage.SUPPORT_MESSAGE, "My coins are gone"), (Centre?.currentPage, MessageText()));
        // Clears both kinds of failure, so the same steps serve each row.
        line.Down = false;
        line.Refusal = null;
        Choose("SEND");
        game.RunUntil(() => Centre?.currentPage == SupportPage.SUPPORT_MESSAGE_SENT);
        // Only a successful send drops the stored text; otherwise it would come back at the next
        // opening.
        Assert.False(Prefs.HasKey(LastSupportMessageKey));
        // One failed attempt and one successful one, so the centre did not try again by itself.
        Assert.Equal(2, line.Sent);
        game.Run(0.5f);
        Choose("Close");
        Assert.Equal(1, closed);
    }

    [Fact]
    public void An_unsent_text_waits_on_the_message_page_across_a_restart()
    {
        var line = new SupportLine(game) { Down = true };
        GiveAddress();
        OpenOnMessagePage();
        Type("Message", "Lost my bonus");
        Choose("SEND");
        game.RunUntil(() => game.Shows("Uh oh!"));
        Assert.Equal(1, line.Sent);

        // A kill gives the game no chance to save on its way out, so the text must already be
        // stored.
        game.KillAndRelaunch();
        game.RunToLobby();
        OpenOnMessagePage();
        Assert.Equal("Lost my bonus", MessageText());
    }

    [Fact]
    public void The_faq_unfolds_one_answer_at_a_time_and_its_need_help_leads_to_the_message_page()
    {
        GiveAddress();
        OpenFromSettings();
        Choose("NEED HELP?");
        Choose("FAQ");
        var list = game.The<AccordianLayoutGroup>();
        // The height of the list with every entry folded: the bottom padding and the closed
        // heights of all entries, the one at index 0 included.
        var closedHeights = list._bottomPadding + list.entries.Sum(entry => entry._closedHeight);
        Assert.Equal(closedHeights, list.Node.Height);

        Choose("Question 1");
        // An open entry adds its open height to its closed one, so the list grows by exactly that
        // amount.
        Assert.Equal((1, closedHeights + list.entries[1]._openHeight), (list.openEntry?._itemIndex, list.Node.Height));
        // The list has scrolled up by the height of entry 0, which brings question 1 to the top of
        // the view.
        Assert.Equal(list.entries[0]._closedHeight, list.Node.Y, 0.01f);
        Assert.True(game.Shows("Your order may have been delayed"));
        game.Screenshot("support-centre-faq");

        // The next question has gone below the view, and the wheel brings it up.
        game.MoveTo(Centre!.Node.Find("FAQ list")!.WorldBounds.Centre);
        // The wheel acts on what lies under the pointer, hence the move onto the list first.
        game.Wheel(-4);
        game.Run(0.5f);
        Choose("Question 3");
        Assert.Equal(3, list.openEntry?._itemIndex);
        // Opening question 3 has folded question 1 back to its closed height.
        Assert.Equal(list.entries[3]._closedHeight, list.entries[1].Node.Height, 0.01f);
        Assert.True(game.Shows("On some devices your progress may not transfer automatically."));

        Choose("Question 3");
        Assert.Null(list.openEntry);
        Assert.Equal(closedHeights, list.Node.Height, 0.01f);

        // The closing comes at once, with no time run in between, so it meets an entry that has
        // only begun to unfold. The heights must still end exactly at their closed values.
        list.openByIndex(2);
        list.openByIndex(AccordianLayoutGroup.CLOSE_ALL);
        game.Run(0.5f);
        Assert.Null(list.openEntry);
        Assert.Equal((closedHeights, list.entries[2]._closedHeight), (list.Node.Height, list.entries[2].Node.Height));
        list.openByIndex(AccordianLayoutGroup.CLOSE_ALL);
        Assert.Null(list.openEntry);

        Choose("Question 1");
        Choose("STILL NEED HELP?");
        Assert.Equal(SupportPage.SUPPORT_MESSAGE, Centre?.currentPage);
        // Back leads home even though the message page was reached from the FAQ.
        Choose("Back");
        Assert.Equal(SupportPage.HOME, Centre?.currentPage);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Please try restarting your phone or tablet")]
    [InlineData(4, "On some devices your progress")]
    [InlineData(5, "")]
    public void The_four_answers_stand_under_their_selector_indices(int index, string starts)
    {
        Assert.StartsWith(starts, messageByIndex(index));
        // Any text starts with an empty one, so the check above proves nothing for indices 0 and
        // 5. This one demands that they give no text, and that 1 and 4 do.
        Assert.Equal(starts == "", messageByIndex(index) == "");
    }

    [Fact]
    public void A_centre_closed_on_another_page_opens_again_at_home()
    {
        OpenFromSettings();
        Choose("NEED HELP?");
        Choose("FAQ");
        Choose("Close");
        OpenFromSettings();
        Assert.Equal(SupportPage.HOME, Centre?.currentPage);
        // Both pages stay in the tree, so the page shown is checked as well as the one the centre
        // names.
        Assert.Equal((true, false), (Page("Home page").Active, Page("FAQ page").Active));
    }

    [Theory]
    [InlineData("", SupportPage.HOME)]
    [InlineData("ada@example.org", SupportPage.SUPPORT_MESSAGE)]
    public void Contact_us_after_a_poor_rating_opens_the_centre_on_the_message_page_once_support_has_an_address(
        string email, SupportPage expected)
    {
        // Set on the running game alone, which is enough here because no restart follows.
        User.Email = email;
        RatePopup.Open();
        game.Run(0.5f);
        Choose("Star 2");
        Choose("SUBMIT");
        game.Screenshot("rating-regret");
        Choose("CONTACT US");
        Assert.Equal(expected, Centre?.currentPage);
    }

    void OpenFromSettings()
    {
        Choose("Settings");
        Choose("Support");
    }

    void OpenOnMessagePage()
    {
        OpenFromSettings();
        // Help stands in front of the contact only at the first opening of a day, so a test that
        // opened the centre before may find it gone.
        if (game.CanClick("NEED HELP?"))
            Choose("NEED HELP?");
        Choose("CONTACT US");
    }

    /// <summary>As the centre's save does: the server's copy of the name and address wins every start's merge.</summary>
    void GiveAddress()
    {
        (User.Name, User.Email) = ("Ada", "ada@example.org");
        // Without this step a restart would lose the address again, and the contact would refuse
        // to open the message page.
        CorvalenWebServices.instance.updateAccount();
        game.Run(0.5f);
    }

    void Type(string field, string text)
    {
        var input = Centre!.Node.Find(field)!.Get<TextField>()!;
        game.Click(input);
        // Replaces what the field held. The new text then goes in as keyboard input to the clicked
        // field, so the buttons react as they do for a player.
        input.Text = "";
        game.Type(text);
    }

    string Welcome() => Page("Home page").GetAllBelow<Label>().First().PlainText;

    /// <summary>
    /// The two forms of the disclaimer share this beginning, so the label is found whether offers
    /// are on or off.
    /// </summary>
    string Disclaimer() => Centre!.Node.GetAllBelow<Label>().Single(label => label.Text.StartsWith("Your email")).Text;

    string MessageText() => Centre!.Node.Find("Message")!.Get<TextField>()!.Text;

    Node Page(string name) => game.The<SupportCenterPopup>().Node.Find(name)!;

    void Choose(string control) => game.ClickAndSettle(control);
}
