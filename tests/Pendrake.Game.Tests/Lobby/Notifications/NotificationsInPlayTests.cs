/*
 * Drives local notifications and remote pushes through a fully started game, from scheduling or
 * sending to banner, popup, mail refresh and analytics. Local ones go through
 * `LocalNotificationManager` and come due as the driver runs the clock; remote ones are injected
 * with `game.Push.Send` and picked up by `MessageManager`. Delays are checked by running to just
 * before the moment, asserting that nothing happened, and then running past it. The last test
 * restarts the game to show that neither manager leaves a listener behind.
 */
using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Game.Lobby.Notifications.Desktop;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Lobby.Notifications;

/// <summary>Notifications and pushes in the whole game, on the desktop's stand-in and the real local server.</summary>
public sealed class NotificationsInPlayTests
{
    [Fact]
    public void A_notification_that_comes_due_while_the_game_runs_slides_in_and_a_click_on_it_is_the_tap()
    {
        using var game = GameDriver.InLobby();
        LocalNotificationManager.instance.scheduleNotification(
            4, "Coins are waiting", "Come back for them", Clock.UtcNow.AddMinutes(1), "10", rescheduleOnForegrounding: true);
        // The notification is due at 60 seconds, so nothing shows at 59, and the banner is up at
        // 60.5.
        game.Run(59);
        Assert.False(game.Shows("Coins are waiting"));

        game.Run(1.5f);
        Assert.True(game.Shows("Coins are waiting") && game.Shows("Come back for them"));
        game.Screenshot("notification-banner");
        game.ClickAndSettle("Notification banner");

        Assert.True(PopupManager.instance.isPopupOpenAndActive(PopupId.SETTINGS));
        Assert.Equal(("n_4_timed_bonus", "GENERIC"), (AnalyticsManager.instance.SessionStarter, AnalyticsManager.instance.SessionSource));
        Assert.Empty(game.Notifications.Delivered);
        // The tap must also clear the entry from the file on disk, or a later start would read it
        // again.
        Assert.DoesNotContain("Coins are waiting", File.ReadAllText(Path.Combine(game.DataFolder, DesktopNotifications.FileName)));
    }

    [Fact]
    public void Unclicked_a_banner_leaves_and_its_notification_stays_delivered_until_dismissed()
    {
        using var game = GameDriver.InLobby();
        LocalNotificationManager.instance.scheduleNotification(12, "Later", "Still here", Clock.UtcNow.AddSeconds(2), null, true);
        game.Run(3);
        Assert.NotNull(game.Notifications.Banner);

        // Runs one second past the banner's own show time, so that it has also had time to leave.
        game.Run(NotificationBanner.ShowSeconds + 1);
        Assert.Null(game.Notifications.Banner);
        // Leaving by itself is not a tap: the entry stays delivered and the session starter stays
        // empty.
        Assert.Equal(12, Assert.Single(game.Notifications.Delivered).Id);
        Assert.Equal("", AnalyticsManager.instance.SessionStarter);
    }

    [Fact]
    public void Starting_from_notification_4_reports_the_hourly_bonus_and_opens_the_popup_it_names_after_the_first_mail()
    {
        // The file must exist before the notification manager first reads it, hence the `Player`
        // hook. Its delivery time, 13:00 at +01:00, is 12:00 UTC, and its data "4" names the
        // mailbox popup, which is separate from the notification's id 4.
        using var game = GameDriver.InLobby(new GameSetup
        {
            Options = new LaunchOptions { Notification = 4 },
            // Made by hand before the main scene starts, as a player could.
            Player = _ => File.WriteAllText(
                Path.Combine(App.DataFolder, DesktopNotifications.FileName),
                """{"pending":[{"id":4,"title":"Free credits","body":"Ready","deliveryTime":"2026-03-04T13:00:00+01:00","data":"4"}]}"""),
        });

        Assert.True(PopupManager.instance.isPopupOpenAndActive(PopupId.MAILBOX));
        Assert.Equal(("n_4_timed_bonus", "GENERIC"), (AnalyticsManager.instance.SessionStarter, AnalyticsManager.instance.SessionSource));
        // The tapped one is dismissed; the welcome mail's own reminders stay pending.
        Assert.DoesNotContain(game.Notifications.Pending, pending => pending.Id == 4);
    }

    [Fact]
    public void The_push_token_reaches_the_attribution_service_and_the_stored_registration_but_never_the_log()
    {
        using var game = GameDriver.InLobby();

        Assert.Equal(game.Push.Token, MainGame.instance.pushNotificationsContext.token);
        Assert.Contains(game.Push.Token, Prefs.GetString("PushNotificationSettings"));
        // Only the event's name is checked here, while the log is searched for the token itself.
        Assert.Contains(game.Telemetry, entry => entry.Name == "uninstall_token");
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains(game.Push.Token));
    }

    /// <summary>
    /// An empty campaign and a missing one are both counted as "none"; the null row sends no
    /// campaign key at all.
    /// </summary>
    [Theory]
    [InlineData("spring_sale", "spring_sale")]
    [InlineData("", "none")]
    [InlineData(null, "none")]
    public void A_push_is_counted_by_its_campaign_and_refreshes_the_mail_two_seconds_later(string? campaign, string counted)
    {
        using var game = GameDriver.InLobby();
        var refreshes = 0;
        // Subscribing only once the lobby is up keeps the refreshes of the start itself out of the
        // count.
        MailboxManager.instance.MailboxRefreshedEvent.Subscribe(MainGame.instance, () => refreshes++);

        game.Push.Send("Pendrake Support", campaign is null ? [("popup", "none")] : [("popup", "none"), ("campaign", campaign)]);
        // The refresh is due at 2 seconds: none at 1.8, exactly one at 2.3.
        game.Run(1.8f);
        Assert.Equal(0, refreshes);
        game.Run(0.5f);

        Assert.Equal(1, refreshes);
        Assert.Single(game.AnalyticsEvents("notification_received"));
        Assert.Equal(counted, Assert.Single(game.AnalyticsEvents("push_received"))["campaign"]);
        Assert.Contains(game.Log, entry => entry.Message == "Received a new message from: Pendrake Support");
    }

    /// <summary>
    /// The mailbox opens only if the push names it, the player is in the lobby and no popup is
    /// open. Each of the last three rows breaks one of these conditions.
    /// </summary>
    [Theory]
    [InlineData("mailbox", "lobby", true)]
    [InlineData("mailbox", "machine", false)]
    [InlineData("mailbox", "popup", false)]
    [InlineData("store", "lobby", false)]
    public void A_push_for_the_mailbox_opens_it_after_the_refresh_only_in_a_lobby_without_popups(
        string popup, string where, bool opens)
    {
        using var game = GameDriver.InLobby();
        if (where == "machine")
            game.EnterMachine("CherryParlor");
        else if (where == "popup")
            SettingsPopup.showSettings();
        // Gives the machine or the settings popup time to be in place before the push arrives.
        game.Run(1);

        game.Push.Send("Support", ("popup", popup));
        game.Run(1.8f);
        // At 1.8 seconds the refresh has not happened yet, so even the row that opens the mailbox
        // must still show none.
        Assert.False(PopupManager.instance.isPopupOpenAndActive(PopupId.MAILBOX));
        game.Run(1.5f);

        Assert.Equal(opens, PopupManager.instance.isPopupOpenAndActive(PopupId.MAILBOX));
    }

    [Fact]
    public void A_push_names_the_session_only_while_nothing_else_has()
    {
        using var game = GameDriver.InLobby();
        game.Push.Send("Support");
        game.Run(0.2f);
        Assert.Equal(("n_3_mailbox_message", "GENERIC"), (AnalyticsManager.instance.SessionStarter, AnalyticsManager.instance.SessionSource));

        // Stands for a starter set by another source; the second push must leave it alone, whereas
        // the first filled an empty one.
        AnalyticsManager.instance.SessionStarter = "dl_spring";
        game.Push.Send("Support");
        game.Run(0.2f);
        Assert.Equal("dl_spring", AnalyticsManager.instance.SessionStarter);
    }

    [Fact]
    public void The_soft_restart_tears_both_managers_down_and_the_next_run_hears_each_push_once()
    {
        using var game = GameDriver.InLobby();
        // Keeps the old managers at hand, since `instance` will refer to their successors after
        // the restart.
        var (notifications, messages) = (LocalNotificationManager.instance, MessageManager.instance);

        MainGame.instance.resetGame();
        // Waits for both old managers to be gone first, so that the checks below cannot be met by
        // the previous run's objects.
        game.RunUntil(() => !notifications.Exists() && !messages.Exists(), seconds: 20);
        game.RunToLobby();

        Assert.Single(game.All<LocalNotificationManager>());
        Assert.Single(game.All<MessageManager>());
        Assert.True(LocalNotificationManager.instance.initialized);
        Assert.Equal(1, game.Push.Listening);
        game.Push.Send("Support");
        game.Run(0.2f);
        // A handler left over from the first run would count this push a second time.
        Assert.Single(game.AnalyticsEvents("notification_received"));
    }
}
