using Pendrake.Game.Tests.Lobby.Mailbox;
using Pendrake.Platform.Services;
using static Pendrake.Game.Tests.Lobby.Notifications.TestPushes;

namespace Pendrake.Game.Tests.Lobby.Notifications;

public sealed class NotificationTapTests
{
    /// <summary>
    /// Id 57 is among the mail's own pushes and reports as UNIQUE, while id 9 has no starter yet
    /// still opens its popup. Data "ten" is not a number, so it opens nothing but leaves the
    /// starter intact.
    /// </summary>
    [Theory]
    [InlineData(4, "", "n_4_timed_bonus", "GENERIC", null)]
    [InlineData(57, "", "n_57", "UNIQUE", null)]
    [InlineData(57, "10", "n_57", "UNIQUE", PopupId.SETTINGS)]
    [InlineData(9, "10", "", "", PopupId.SETTINGS)]
    [InlineData(4, "ten", "n_4_timed_bonus", "GENERIC", null)]
    public void A_tap_reports_its_session_starter_at_the_first_mail_and_opens_the_popup_its_data_names_once(
        int id, string data, string starter, string source, PopupId? opened)
    {
        var tapped = new LocalNotification(id, "A title", "A body", new DateTime(2026, 3, 4, 11, 0, 0, DateTimeKind.Utc), data);
        using var game = TestMail.Bench(out _, mail =>
        {
            // The text closes the conditions list early and opens `localPushes`, leaving the
            // gift's template to close that second list.
            mail.Add(TestMail.Gift(1, 500, $"{Window(1, Tomorrow, Tomorrow.AddHours(6))}],'localPushes':[{Push(57)}"));
            new AnalyticsManager().Spawn();
            new LocalNotificationManager().Spawn();
        });
        var analytics = AnalyticsManager.instance;
        Assert.Equal("", analytics.SessionStarter);
        game.Notifications.Tap(tapped);
        game.Run(0.5f);

        Assert.Equal((starter, source), (analytics.SessionStarter, analytics.SessionSource));
        Assert.Equal(opened, PopupManager.instance.openPopups.SingleOrDefault()?.id);

        // The same tap, reported again as the game next comes to the front, is passed over.
        PopupManager.instance.closeAll();
        (analytics.SessionStarter, analytics.SessionSource) = ("", "");
        game.World.SetFocused(true);
        game.Run(0.5f);
        Assert.Equal(("", ""), (analytics.SessionStarter, analytics.SessionSource));
        Assert.DoesNotContain(PopupManager.instance.openPopups, popup => popup.active);
    }

    [Fact]
    public void Until_the_mail_has_been_fetched_once_a_tap_is_not_reported()
    {
        using var game = GameDriver.OnBench();
        new AnalyticsManager().Spawn();
        Start(game);
        game.Notifications.Tap(new LocalNotification(4, "", "", Clock.UtcNow, "10"));
        game.Run(0.5f);
        Assert.Equal(("", 4), (AnalyticsManager.instance.SessionStarter, game.Notifications.LastOpened?.Id));
        Assert.Empty(PopupManager.instance.openPopups);
    }
}
