/*
 * Plays the mailbox popup in a full lobby, from the button and its badge through the rows to the
 * rewards, purchases and unlocks they lead to. InLobby starts the game with a MailServer holding
 * the given mail, OpenMailbox brings the popup up, and Listed gives the visible rows as panel kind
 * and message id. Opening soon after a fetch uses the list already held, so tests that need new
 * mail first run REFRESH_WAIT_SECONDS. The popup is kept after closing, which is why several tests
 * press a row's panel again directly to check that it cannot pay or sell twice.
 */
using Pendrake.Game.Commerce.Sandbox;
using Pendrake.Game.Lobby.Mailbox;
using static Pendrake.Game.Tests.Lobby.Mailbox.TestMail;
using PromoType = Pendrake.Game.Lobby.Mailbox.MailboxMessage.PromoType;
using Type = Pendrake.Game.Lobby.Mailbox.MailboxMessage.Type;

namespace Pendrake.Game.Tests.Lobby.Mailbox;

public sealed class MailboxScreenTests
{
    /// <summary>
    /// A condition whose window opened long ago and closes the given time from now; the end is in
    /// Unix milliseconds.
    /// </summary>
    static string EndsIn(TimeSpan time) =>
        $"{{'id':9,'purchaserType':-1,'utcStartAt':1000,'utcEndAt':{Utils.ConvertToUnixTimestamp(Clock.UtcNow + time)}}}";

    /// <summary>
    /// One message for each kind of panel but the plain one, which the test adds itself with a
    /// window that ends. Machine offers come both free and, with a _sku, paid.
    /// </summary>
    static void EveryKind(MailServer mail)
    {
        mail.Add(Support(10, Type.SUPPORT_TO_USER, createdAt: 1_772_600_000_000));
        mail.Add(Promo(11, PromoType.GIFT, "{'_coins':5000}", Always(1), "A little something to spin with, on the house.",
            "A GIFT FOR YOU"));
        mail.Add(Promo(12, PromoType.MACHINE, $"{{'_machineName':'{LockedMachine}','_unlockMinutes':90.5}}", Always(1),
            "Play Ember Peak for {TIME} before you reach its level.", "TRY EMBER PEAK"));
        mail.Add(Promo(13, PromoType.MACHINE, $"{{'_machineName':'Tidewater','_sku':'{Package}','_unlockMinutes':1440}}",
            Always(1), "Open Tidewater for {TIME} for only {PRICE}.", "TIDEWATER FOR A DAY"));
        mail.Add(Promo(14, PromoType.IAP, $"{{'_sku':'{Package}','_multiplier':2}}", Always(1),
            "{COINS} coins for {PRICE}: twice the usual amount.", "DOUBLE COINS"));
    }

    [Fact]
    public void Every_kind_of_message_has_its_panel_and_the_placeholders_are_filled()
    {
        using var game = InLobby(out var server, mail =>
        {
            EveryKind(mail);
            mail.Add(Promo(15, PromoType.NONE, "", EndsIn(TimeSpan.FromDays(3)), "New machines arrive every month. Stay tuned!",
                "NEWS FROM PENDRAKE"));
        });
        game.OpenMailbox();
        game.Screenshot("mailbox");
        game.MoveTo(Vector2.Zero);
        game.Wheel(-20);
        game.Run(1);
        game.Screenshot("mailbox-scrolled");
        // The further sizes are only captured as screenshots; the assertions below run at the last
        // of them.
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            game.Resize(width, height);
            game.Run(0.5f);
            game.Screenshot($"mailbox-{width}x{height}");
        }
        // The rows stand in the order the server holds the mail, oldest first, although the
        // manager keeps its list newest first.
        Assert.Equal("Support 10 | Gift 11 | Machine 12 | Machine 13 | Purchase 14 | Base 15", game.Listed());
        // 90.5 minutes are shown without the half minute, and 1440 minutes as 24 hours, not as a
        // day.
        Assert.True(game.Shows("Play Ember Peak for 1 hr and 30 min"));
        Assert.True(game.Shows("Open Tidewater for 24 hrs for only $4.99."));
    }

    [Fact]
    public void The_conversation_is_listed_once_as_its_unread_replies_or_else_as_its_newest_message()
    {
        using var game = InLobby(out var server, mail =>
        {
            mail.Add(Support(1, Type.USER_TO_SUPPORT));
            mail.Add(Support(2, Type.SUPPORT_TO_USER));
            mail.Add(Support(3, Type.SUPPORT_TO_USER, read: true));
        });
        game.OpenMailbox();
        // Message 1 is the player's own and message 3 was read already, so the one unread reply
        // stands for the conversation.
        Assert.Equal("Support 2", game.Listed());
        Assert.True(game.Shows("SUPPORT SENT YOU A MESSAGE") && game.Shows("NEW"));
        game.ClickAndSettle("Close");

        Mail.readMessage(2, requireInternet: false);
        game.Refreshed();
        // Without this wait the mailbox would open on the list it already holds and not ask the
        // server again.
        game.Run(MailboxManager.REFRESH_WAIT_SECONDS);
        game.OpenMailbox();
        // With no unread reply left, the newest message of the conversation takes the row, here a
        // read one.
        Assert.Equal("Support 3", game.Listed());
        Assert.False(game.Shows("NEW"));

        server.Add(Support(4, Type.USER_TO_SUPPORT));
        game.ClickAndSettle("Close");
        game.Run(MailboxManager.REFRESH_WAIT_SECONDS);
        game.OpenMailbox();
        Assert.Equal("Support 4", game.Listed());
        Assert.True(game.Shows("YOU SENT SUPPORT A MESSAGE"));

        game.ClickAndSettle("VIEW");
        Assert.True(PopupManager.instance.isPopupOpenAndActive(PopupId.SUPPORT_MESSAGES));
        game.ClickAndSettle("Close");
        game.Run(2);
        // Closing the conversation leads back to the mailbox it was opened from.
        Assert.True(PopupManager.instance.isPopupOpenAndActive(PopupId.MAILBOX));
    }

    [Fact]
    public void A_gift_pays_once_however_often_it_is_pressed_and_stays_paid_after_a_kill()
    {
        using var game = InLobby(out var server, mail => mail.Add(Gift(11, 5000, Always(1))));
        var coins = game.Coins;
        game.OpenMailbox();
        // The panel is held so that its click handler can be called later, even when the row can
        // no longer be pressed on screen.
        var gift = (MailboxDisplayItemGiftPanel)game.The<MailboxPopup>().Rows[0].panel!;
        game.Click("COLLECT");
        // A second press straight after the first, before any time passes, must not pay again.
        gift.onGiftClick();
        game.Run(1.5f);
        // This is the button of the reward popup; the one in the mailbox row is written in
        // capitals.
        game.Click("Collect");
        game.Run(0.6f);
        Assert.Equal(coins + 5000, game.Coins);

        // The mailbox opens again on the reward's close, and its kept rows do not offer the gift meanwhile.
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.MAILBOX));
        Assert.False(game.CanClick("COLLECT"));
        // The old row's handler must do nothing now: no second reward popup may open and the gift
        // must not be listed.
        gift.onGiftClick();
        game.Run(MailboxPopup.LOADING_SECONDS + 0.5f);
        Assert.Equal("", game.Listed());
        Assert.True(game.Shows("NO NEW MAIL"));
        Assert.False(PopupManager.instance.isPopupOpenAndActive(PopupId.REWARDS));

        // A kill gives the game no chance to save on the way out, so the coins and the collected
        // mark must have been stored when the gift was paid.
        game.KillAndRelaunch();
        server.Serve(game);
        game.RunToLobby();
        Assert.Equal(coins + 5000, game.Coins);
        game.Run(MailboxManager.REFRESH_WAIT_SECONDS);
        game.OpenMailbox();
        // Nothing in the test takes the gift off the server, so it is the player's stored mark
        // that keeps it out of the list.
        Assert.Equal("", game.Listed());
    }

    [Fact]
    public void A_kept_mailbox_shows_no_old_rows_while_it_loads_and_opening_it_again_soon_fetches_nothing()
    {
        using var game = InLobby(out var server, mail => mail.Add(Promo(15, PromoType.NONE, "", text: "Hello")));
        game.OpenMailbox();
        var popup = game.The<MailboxPopup>();
        game.ClickAndSettle("Close");
        var fetches = server.Fetches;

        game.Click("Mailbox");
        // The popup is the same object as before, so its old rows still exist and have to be
        // hidden until loading is over.
        Assert.Same(popup, game.The<MailboxPopup>());
        Assert.DoesNotContain(popup.Rows, row => row.Node.ActiveInTree);
        Assert.True(game.Shows("Checking your mail..."));
        game.Run(MailboxPopup.LOADING_SECONDS + 0.5f);
        // The second opening came within the refresh wait, so the row returns from the held list
        // and the fetch count has not moved.
        Assert.Equal(("Base 15", fetches), (game.Listed(), server.Fetches));
    }

    [Fact]
    public void An_announcement_leaves_the_open_mailbox_at_once_without_a_word_to_the_server()
    {
        using var game = InLobby(out var server, mail =>
        {
            mail.Add(Promo(15, PromoType.NONE, "", text: "Hello"));
            mail.Add(Gift(16, 100));
        });
        game.OpenMailbox();
        game.Click("OKAY");
        // No time is run after the click, so the row must go at once. The gift stays to show that
        // only the announcement was removed.
        Assert.Equal("Gift 16", game.Listed());
        Assert.Equal(0, server.Count(request => request.StartsWith("PATCH")));
    }

    [Fact]
    public void A_free_machine_offer_opens_its_machine_for_its_minutes_once()
    {
        using var game = InLobby(out _, mail =>
        {
            mail.Add(Promo(12, PromoType.MACHINE, $"{{'_machineName':'{LockedMachine}','_unlockMinutes':90.5}}", Always(1),
                "{TIME} of Ember Peak"));
            mail.Add(Promo(16, PromoType.MACHINE, $"{{'_machineName':'{LockedMachine}','_unlockMinutes':5}}", Always(1)));
        });
        game.OpenMailbox();
        Assert.True(game.Shows("1 hr and 30 min of Ember Peak"));
        var offer = (MailboxDisplayItemMachinePanel)game.The<MailboxPopup>().Rows[0].panel!;
        // Taken just before the click; the tolerance of 1000 ms below covers the time until the
        // unlock is made.
        var until = Clock.UtcNow.AddMinutes(90.5);
        // The button is found through its own row because a second machine offer is listed with
        // it.
        game.Click(offer.Node.Find("Mail button")!);
        game.Run(1);

        Assert.False(PopupManager.instance.isAnyGamePopupOpenAndActive);
        var unlock = UserInfo.instance.isTemporaryUnlockedMachine(LockedMachine)!;
        Assert.Equal(Utils.ConvertToUnixTimestamp(until), unlock.expirationTime, tolerance: 1000);
        Assert.False(game.Card(LockedMachine).lobbyCardContext.isLocked);
        // Pressing the kept row again must not extend the unlock or start it over.
        offer.onMachineClick();
        Assert.Equal(Utils.ConvertToUnixTimestamp(until), unlock.expirationTime, tolerance: 1000);

        // The machine is open now, so the other offer for it gives nothing and is not listed.
        game.Run(MailboxManager.REFRESH_WAIT_SECONDS);
        game.OpenMailbox();
        Assert.Equal("", game.Listed());
    }

    [Fact]
    public void A_paid_machine_offer_goes_through_the_store_and_its_order_is_finished_without_coins()
    {
        using var game = InLobby(out _, mail => mail.Add(Promo(13, PromoType.MACHINE,
            $"{{'_machineName':'Tidewater','_sku':'{Package}','_unlockMinutes':60}}", Always(1), "Tidewater for {PRICE}")));
        var coins = game.Coins;
        game.OpenMailbox();
        Assert.True(game.Shows("Tidewater for $4.99"));
        var offer = (MailboxDisplayItemMachinePanel)game.The<MailboxPopup>().Rows[0].panel!;
        game.Click("$4.99");
        game.ConfirmPurchase();
        game.RunUntil(() => UserInfo.instance.isTemporaryUnlockedMachine("Tidewater") is not null);
        game.Run(2);

        // The package is sold here only as the price of the unlock, so its usual coins must not be
        // paid out.
        Assert.Equal(coins, game.Coins);
        // An order left unfinished could be delivered again later; the relaunch below checks that
        // no coins arrive that way either.
        Assert.Empty(SandboxAccount.Load().unfinished);
        Assert.False(PopupManager.instance.isAnyGamePopupOpenAndActive);
        // The row of a kept popup is collected now, and sells the unlock no more.
        offer.onMachineClick();
        Assert.False(IAPManager.instance.purchaseInProgress);
        game.QuitAndRelaunch();
        game.RunToLobby();
        game.Run(2);
        Assert.Equal(coins, game.Coins);
    }

    [Fact]
    public void A_store_offer_sells_at_its_multiplier_stays_after_a_failure_and_is_not_listed_without_its_package()
    {
        using var game = InLobby(out _, mail =>
        {
            mail.Add(Promo(14, PromoType.IAP, $"{{'_sku':'{Package}','_multiplier':2}}", Always(1), "{COINS} coins"));
            // No package is sold under this name, so the row is missing while the other offer is
            // listed.
            mail.Add(Promo(17, PromoType.IAP_UPSELL, "{'_sku':'nothing_sold','_multiplier':2}", Always(1)));
        });
        var (coins, points) = (game.Coins, UserInfo.instance.VipPoints);
        game.OpenMailbox();
        Assert.Equal("Purchase 14", game.Listed());
        // The multiplier of 2 is already in the number, which stands for twice 90,000 coins.
        Assert.True(game.Shows("180,000 coins"));

        game.Click("$4.99");
        game.CancelPurchase();
        game.Run(1);
        Assert.True(game.Shows("Uh oh"));
        game.ClickAndSettle("OK!");
        // The failed purchase left the mailbox, so it is opened again to see that the offer was
        // not used up.
        game.Click("Mailbox");
        game.Run(MailboxPopup.LOADING_SECONDS + 0.5f);
        Assert.Equal("Purchase 14", game.Listed());

        var offer = (MailboxDisplayItemPurchasePanel)game.The<MailboxPopup>().Rows[0].panel!;
        game.Click("$4.99");
        game.ConfirmPurchase();
        game.RunUntil(() => game.CanClick("Collect"));
        game.Run(1.5f);
        game.Click("Collect");
        game.Run(MailboxPopup.LOADING_SECONDS + 1);
        // The coins paid are the 180,000 promised in the row, and the VIP points come once, for
        // the one purchase that went through.
        Assert.Equal((coins + 180_000, points + 250), (game.Coins, UserInfo.instance.VipPoints));
        Assert.Equal("", game.Listed());
        Assert.Empty(SandboxAccount.Load().unfinished);
        // The row belongs to a collected offer now, so pressing it must not start another
        // purchase.
        offer.onPurchaseClick();
        Assert.False(IAPManager.instance.purchaseInProgress);
    }

    [Fact]
    public void The_button_counts_the_unread_mail_and_data_may_open_the_mailbox_by_its_id()
    {
        using var game = InLobby(out _, mail =>
        {
            mail.Add(Gift(16, 100));
            mail.Add(Support(2, Type.SUPPORT_TO_USER));
            mail.Add(Support(3, Type.USER_TO_SUPPORT));
        });
        var badge = SceneManager.AllNodes.Single(node => node.Name == "Unread mail");
        Assert.True(GameDriver.IsShown(badge));
        // The gift and the reply from support count, the player's own message does not.
        Assert.Equal("2", badge.GetAllBelow<Label>().Single().PlainText);
        PopupManager.instance.openPopupById(PopupId.MAILBOX);
        game.Run(MailboxPopup.LOADING_SECONDS + 0.5f);
        Assert.Equal("Gift 16 | Support 2", game.Listed());
        // Opening the mailbox brings the count down from 2 to 1, so being listed does not make all
        // the mail read.
        Assert.Equal(1, Mail.unreadMessageCount);
    }

    [Fact]
    public void The_mailbox_is_fetched_on_a_return_to_the_lobby_and_on_a_resume_and_made_anew_by_the_soft_restart()
    {
        using var game = InLobby(out var server, mail => mail.Add(Gift(16, 100)));
        var fetches = server.Fetches;
        // The wait has to be over first, or the resume would be answered from the held list
        // without a fetch.
        game.Run(MailboxManager.REFRESH_WAIT_SECONDS);
        game.GoAway(TimeSpan.FromMinutes(5));
        game.Run(1);
        Assert.Equal(fetches + 1, server.Fetches);

        game.Run(MailboxManager.REFRESH_WAIT_SECONDS);
        game.EnterMachine("CherryParlor");
        game.ClickAndSettle("LOBBY");
        game.Run(2);
        Assert.Equal(fetches + 2, server.Fetches);

        var before = Mail;
        // With the server down, the new manager's message can only come from the stored copy.
        server.Down = true;
        MainGame.instance.resetGame();
        // The restart takes time, so this waits until the old manager is gone and another one
        // exists before looking at its list.
        game.RunUntil(() => !before.Exists() && MailboxManager.existing is not null, seconds: 30);
        Assert.Equal("16", Ids(MailboxManager.instance.context.messages));
        Assert.Single(game.All<MailboxManager>());
    }
}
