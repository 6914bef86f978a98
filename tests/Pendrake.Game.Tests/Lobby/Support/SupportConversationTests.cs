/*
 * Plays the conversation with support: its bubbles, its gifts, links and reset button, and its way
 * to the support centre and back. Each test gets a game in the lobby and a mail server for it,
 * puts messages on that server as JSON and opens the popup, and then checks the screen, the coins
 * and the PATCH requests the server received. Messages added to the server reach the game only
 * with a fetch, so OpenConversation refreshes the mailbox before it opens the popup.
 */
using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Game.Lobby.Support;
using Pendrake.Game.Tests.Lobby.Mailbox;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Lobby.SupportCentre;

public sealed class SupportConversationTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();
    readonly MailServer mail;

    /// <summary>
    /// Made here because a field initialiser cannot use another instance field, and the server
    /// needs the game.
    /// </summary>
    public SupportConversationTests() => mail = new MailServer(game);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Null while the conversation is not open, as when the reward or the support centre has taken
    /// its place.
    /// </summary>
    static SupportMessagesPopup? Conversation =>
        PopupManager.instance.getOpenPopup<SupportMessagesPopup>(PopupId.SUPPORT_MESSAGES);

    /// <summary>With single quotes for double ones; the attachment is JSON inside the string, as the server writes it.</summary>
    static string Message(int id, MailboxMessage.Type type, string text = "Hello there", string attached = "") =>
        $"{{'msgType':{(int)type},'msg':'{text}','id':{id},'created_at':1772618400000,"
        + $"'attached':'{attached.Replace("'", "\\'")}'}}";

    /// <summary>
    /// The attachment comes before the text, so a reply with its own text and no gift has to name
    /// that argument.
    /// </summary>
    static string Reply(int id, string attached = "", string text = "Thanks for writing") =>
        Message(id, MailboxMessage.Type.SUPPORT_TO_USER, text, attached);

    static string Question(int id, string text = "Where are my coins?") => Message(id, MailboxMessage.Type.USER_TO_SUPPORT, text);

    /// <summary>
    /// Kinds are listed oldest first, so the last one decides. After the player's own question the
    /// help text shows, after a reply the REPLY button, and after a reset request RESET APP as
    /// well. A promo is no part of the conversation, so the reply before it still counts as the
    /// newest.
    /// </summary>
    [Theory]
    [InlineData("", true, false, false)]
    [InlineData("reply question", true, false, false)]
    [InlineData("question reply", false, true, false)]
    [InlineData("question reset", false, true, true)]
    [InlineData("question reply promo", false, true, false)]
    public void The_newest_message_decides_between_the_help_text_and_the_reply_and_reset_buttons(
        string oldestFirst, bool help, bool reply, bool reset)
    {
        // Index counts from 0, so ids run from 1 and the later message has the higher one.
        foreach (var (id, kind) in oldestFirst.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
        {
            mail.Add(kind switch
            {
                "question" => Question(id + 1),
                "reply" => Reply(id + 1),
                "reset" => Reply(id + 1, "{'clearCache':1}"),
                _ => $"{{'msgType':2,'offerType':-1,'msg':'News','id':{id + 1}}}",
            });
        }
        OpenConversation();
        Assert.Equal(
            (help, reply, reset),
            (game.Shows("Support's answers appear here"), game.CanClick("REPLY"), game.CanClick("RESET APP")));
        var bubbles = game.All<SupportMessageDisplayItem>().Select(bubble => bubble.message.msgType);
        // An empty row splits into one empty word, which matches no kind and so expects no
        // bubbles. A promo expects none either.
        Assert.Equal(oldestFirst.Split(' ').Count(kind => kind is "question" or "reply" or "reset"), bubbles.Count());
    }

    [Fact]
    public void The_newest_bubble_stands_lowest_and_reading_the_conversation_marks_the_replies_read()
    {
        mail.Add(Question(1));
        mail.Add(Reply(2));
        mail.Add(Question(3, "Thank you!"));
        OpenConversation();
        // Y grows upwards here, so the lowest bubble comes first and the newest message, id 3, has
        // to lead.
        var bubbles = game.All<SupportMessageDisplayItem>().OrderBy(bubble => bubble.Node.WorldBounds.Min.Y).ToList();
        Assert.Equal([3, 2, 1], bubbles.Select(bubble => bubble.message.id));
        // Each bubble must end below the start of the next, so none overlap.
        Assert.True(bubbles.Zip(bubbles.Skip(1)).All(pair => pair.First.Node.WorldBounds.Max.Y < pair.Second.Node.WorldBounds.Min.Y));
        // The id comes first and the read mark is the first flag after it. Only the reply is
        // reported as read; the player's own question 1 never is.
        game.RunUntil(() => mail.Count("PATCH 2 true false false false") == 1);
        Assert.Equal(0, mail.Count("PATCH 1 true false false false"));
        game.Screenshot("support-conversation");

        // Opening the popup while it is already open must not add the bubbles a second time: three
        // stay three.
        SupportMessagesPopup.open();
        game.Run(1);
        Assert.Equal(3, game.All<SupportMessageDisplayItem>().Count());
    }

    [Fact]
    public void What_the_player_typed_shows_as_typed_while_supports_styling_renders()
    {
        // The same tags go both ways: in the player's text they stay visible, in support's they
        // are consumed as styling.
        mail.Add(Question(1, "I typed <b>this</b>"));
        mail.Add(Reply(2, text: "We <b>fixed</b> it"));
        OpenConversation();
        Assert.True(game.Shows("I typed <b>this</b>"));
        Assert.True(game.Shows("We fixed it"));
    }

    [Theory]
    [InlineData(MailboxMessage.Type.USER_TO_SUPPORT)]
    [InlineData(MailboxMessage.Type.SUPPORT_TO_USER)]
    public void A_line_broken_by_its_writer_starts_a_line_of_its_own_and_only_overlong_lines_wrap(MailboxMessage.Type kind)
    {
        // Each of the first two fits a bubble's line, the two together do not.
        const string first = "Thanks, the bonus came back.";
        const string second = "All is fine again today.";
        const string third = "One more thing that runs far too long for a single line of the bubble, so it wraps.";
        // The doubled backslashes leave escapes in the JSON, which become real breaks when the
        // game parses it. The second break is a carriage return with a line feed and must still
        // count as one.
        mail.Add(Message(1, kind, $"{first}\\n{second}\\r\\n{third}"));
        OpenConversation();

        var shown = Assert.Single(game.Texts, text => text.StartsWith(first)).Split('\n');
        Assert.Equal([first, second], shown[..2]);
        // More than three lines means that the third sentence itself was wrapped.
        Assert.True(shown.Length > 3);
        // Each wrapped line keeps the space at which it broke.
        Assert.Equal(third, string.Concat(shown[2..]));
    }

    [Fact]
    public void A_gift_pays_once_when_the_server_confirms_it_and_the_bubble_then_reads_collected()
    {
        mail.Add(Reply(1, "{'coins':2500}"));
        var coins = game.Coins;
        OpenConversation();
        Assert.True(game.Shows("SUPPORT SENT YOU:\n2,500"));
        game.Screenshot("support-gift");

        game.Click("CLAIM");
        // The coins arrive with the server's answer, before the reward popup opens. Until then the
        // conversation cannot be closed.
        game.RunUntil(() => game.Coins != coins);
        Assert.Equal(coins + 2500, game.Coins);
        Assert.False(game.CanClick("Close"));
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.REWARDS));
        game.Run(1.5f);
        Assert.True(game.Shows("2,500"));
        game.ClickAndSettle("COLLECT");
        game.RunUntil(() => Conversation is { state: PopupState.Open });
        game.Run(0.5f);

        // COLLECT only dismisses the reward; the balance still holds one payment of 2,500.
        Assert.Equal(coins + 2500, game.Coins);
        Assert.True(game.Shows("COLLECTED & SAVED\n2,500"));
        Assert.False(game.CanClick("CLAIM"));
        game.Screenshot("support-gift-collected");
        // The last flag is the collected mark, and one request alone may carry it.
        Assert.Equal(1, mail.Count(request => request.StartsWith("PATCH 1 ") && request.EndsWith(" true")));
    }

    [Fact]
    public void A_claim_pays_even_when_the_conversation_is_gone_before_the_reward_shows()
    {
        mail.Add(Reply(1, "{'coins':700}"));
        var coins = game.Coins;
        OpenConversation();
        game.Click("CLAIM");
        // Closes everything before the claim is answered, so the payment cannot depend on the
        // popup still being there.
        PopupManager.instance.closeAll();
        game.RunUntil(() => game.Coins != coins);
        // Leaves time for a reward popup to turn up, which must not happen once the conversation
        // is gone.
        game.Run(2);
        Assert.Equal(coins + 700, game.Coins);
        Assert.False(PopupManager.instance.isPopupOpenAndActive(PopupId.REWARDS));
    }

    [Fact]
    public void A_claimed_gift_survives_a_kill_right_after_the_server_confirms_it_and_cannot_pay_again()
    {
        mail.Add(Reply(1, "{'coins':2500}"));
        var coins = game.Coins;
        OpenConversation();
        game.Click("CLAIM");
        // Stops at the first moment the coins have changed, so the kill leaves no time for a later
        // save.
        game.RunUntil(() => game.Coins != coins);

        game.KillAndRelaunch();
        // The relaunched game needs a server of its own before it reaches the lobby. The same gift
        // now carries the collected mark, as after a confirmed claim.
        var relaunched = new MailServer(game);
        relaunched.Add(Reply(1, "{'coins':2500}").Replace("'id':1", "'id':1,'isCollected':true"));
        game.RunToLobby();
        Assert.Equal(coins + 2500, game.Coins);
        OpenConversation();
        Assert.True(game.Shows("COLLECTED & SAVED"));
        Assert.False(game.CanClick("CLAIM"));
    }

    [Fact]
    public void A_failed_claim_says_so_and_offers_the_gift_again_once_the_note_has_gone()
    {
        mail.Add(Reply(1, "{'coins':2500}"));
        var coins = game.Coins;
        OpenConversation();
        // Set after the opening, so the gift itself still arrives and only the claim fails.
        mail.RefusesUpdates = true;
        game.Click("CLAIM");
        game.Run(1.5f);
        Assert.True(game.Shows("You need to be connected to the internet to claim your gift!"));
        // While the note shows, the gift cannot be claimed but the popup can be closed, unlike
        // during a claim under way.
        Assert.Equal((false, true), (game.CanClick("CLAIM"), game.CanClick("Close")));
        game.Screenshot("support-gift-failed");

        // The note goes by itself, and then the claim is offered again with no coins paid so far.
        game.Run(4);
        Assert.False(game.Shows("You need to be connected"));
        Assert.True(game.CanClick("CLAIM"));
        Assert.Equal(coins, game.Coins);

        mail.RefusesUpdates = false;
        game.Click("CLAIM");
        game.RunUntil(() => game.Coins == coins + 2500);
    }

    /// <summary>
    /// Only absolute http and https addresses open. The others, and one without a scheme, open
    /// nothing and show a note instead. In the last row the space becomes %20, so what follows it
    /// stays part of the one address.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/help?topic=coins", "https://example.org/help?topic=coins")]
    [InlineData("http://example.org/", "http://example.org/")]
    [InlineData("mailto:someone@example.org", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("example.org/help", null)]
    [InlineData("https://example.org/a --new-window", "https://example.org/a%20--new-window")]
    public void A_link_opens_only_as_one_absolute_web_address(string url, string? opened)
    {
        mail.Add(Reply(1, $"{{'url':'{url}'}}"));
        OpenConversation();
        game.Click("Link");
        game.Run(0.2f);
        Assert.Equal(opened is null ? [] : [opened], game.Desktop.OpenedLinks);
        Assert.Equal(opened is null, game.Shows("This computer could not open"));
    }

    [Fact]
    public void Reply_hands_the_close_action_to_the_centre_and_back_returns_to_the_conversation()
    {
        (UserInfo.instance.Name, UserInfo.instance.Email) = ("Ada", "ada@example.org");
        mail.Add(Question(1));
        mail.Add(Reply(2));
        var closed = 0;
        // This test opens the popup with a close action of its own, so it fetches the messages
        // itself instead of calling OpenConversation.
        Refresh();
        SupportMessagesPopup.open(() => closed++);
        game.Run(1);
        game.ClickAndSettle("REPLY");
        var centre = game.The<SupportCenterPopup>();
        Assert.Equal((SupportCenterPopup.SupportPage.SUPPORT_MESSAGE, true), (centre.currentPage, centre.openedFromMessagesPopup));
        // Going to the centre is not a close: the action is handed on and has not run yet.
        Assert.Equal(0, closed);

        game.ClickAndSettle("Back");
        Assert.NotNull(Conversation);
        game.ClickAndSettle("REPLY");
        game.ClickAndSettle("Close");
        // After Back the conversation no longer carries the action, so closing the centre on the
        // second visit runs nothing.
        Assert.Equal(0, closed);

        // Without the detour through Back the action reaches the centre and runs once when that
        // closes.
        SupportMessagesPopup.open(() => closed++);
        game.Run(1);
        game.ClickAndSettle("REPLY");
        game.ClickAndSettle("Close");
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Reset_forgets_what_this_computer_keeps_but_the_device_and_quits()
    {
        mail.Add(Question(1));
        mail.Add(Reply(2, "{'clearCache':1}"));
        var device = UUIDManager.device;
        var coins = game.Coins;
        OpenConversation();
        // A file the game did not write shows that the whole cache directory is emptied.
        File.WriteAllText(Path.Combine(CacheManager.cacheDirectoryPath, "leftover"), "x");

        game.Click("RESET APP");
        Assert.True(game.World.QuitRequested);
        // No preference is left, so the device id that returns after the relaunch must be kept
        // elsewhere.
        Assert.Empty(Prefs.Keys);
        Assert.Empty(Directory.EnumerateFileSystemEntries(CacheManager.cacheDirectoryPath));

        game.QuitAndRelaunch();
        game.RunToLobby();
        // The same device gets the same coins back, so the reset costs the player no progress
        // there.
        Assert.Equal((device, coins), (UUIDManager.device, game.Coins));
    }

    void Refresh()
    {
        // Forces a fetch and runs the game until its callback has come, so the messages are in
        // place when this returns.
        var refreshed = false;
        MailboxManager.instance.refreshMailbox(_ => refreshed = true, force: true);
        game.RunUntil(() => refreshed);
    }

    void OpenConversation()
    {
        Refresh();
        SupportMessagesPopup.open();
        game.Run(1);
    }
}
