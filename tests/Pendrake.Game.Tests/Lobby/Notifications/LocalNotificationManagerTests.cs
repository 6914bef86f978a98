/*
 * Checks how LocalNotificationManager turns conditions and their pushes into scheduled
 * notifications. Most tests start the manager on a bench game, pass it records built from Window,
 * HighLevel and Push, and compare the pending list as text of the form "7 at 2026-03-05 18:00".
 * Times are built from Tomorrow, which is midnight at the start of 2026-03-05 in these
 * expectations. The last test lets the records arrive as mail instead.
 */
using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Game.Tests.Lobby.Mailbox;
using Pendrake.Platform.Services;
using static Pendrake.Game.Tests.Lobby.Notifications.TestPushes;

namespace Pendrake.Game.Tests.Lobby.Notifications;

public sealed class LocalNotificationManagerTests
{
    /// <summary>
    /// Offsets are in milliseconds and the window runs from 10:00 to 20:00. An hour before the
    /// beginning gives 09:00, and 90,000 after the end gives 20:01:30, shown as 20:01. An empty
    /// anchor counts as the end, and so does BEGIN, because the match is case-sensitive. A day
    /// before the beginning is 10:00 on 2026-03-04, already past, so nothing is scheduled.
    /// </summary>
    [Theory]
    [InlineData("begin", -3_600_000, "2026-03-05 09:00")]
    [InlineData("end", 0, "2026-03-05 20:00")]
    [InlineData("", 90_000, "2026-03-05 20:01")]
    [InlineData("BEGIN", 0, "2026-03-05 20:00")]
    [InlineData("begin", -86_400_000, null)]
    public void A_push_is_timed_from_the_start_or_the_end_of_its_window_and_not_at_all_when_that_is_past(
        string anchor, double offset, string? expected)
    {
        using var game = GameDriver.OnBench();
        var manager = Start(game);
        var window = Window(1, Tomorrow.AddHours(10), Tomorrow.AddHours(20));

        manager.handleConditionalizedContext([Record([window], Push(7, anchor, offset))]);

        Assert.Equal(expected is null ? "" : $"7 at {expected}", Pending(game.Notifications));
    }

    [Fact]
    public void Under_one_id_the_later_time_wins_whichever_condition_comes_first()
    {
        using var game = GameDriver.OnBench();
        var manager = Start(game);
        // The windows end at 12:00 and 18:00. Push 7 meets them in this order and push 8 in
        // reverse, and both must end up at 18:00.
        string[] noonThenEvening = [Window(1, Tomorrow, Tomorrow.AddHours(12)), Window(2, Tomorrow, Tomorrow.AddHours(18))];

        manager.handleConditionalizedContext([Record(noonThenEvening, Push(7))]);
        manager.handleConditionalizedContext([Record(noonThenEvening.Reverse(), Push(8))]);

        Assert.Equal("7 at 2026-03-05 18:00, 8 at 2026-03-05 18:00", Pending(game.Notifications));
        // 17:00 is earlier than the pending 18:00, so the call is refused with null and changes
        // nothing. 19:00 is later, so it replaces the entry, and 7 is then listed after 8.
        Assert.Null(manager.scheduleNotification(7, "", "", Tomorrow.AddHours(17), null, true));
        Assert.NotNull(manager.scheduleNotification(7, "Later", "", Tomorrow.AddHours(19), null, true));
        Assert.Equal("8 at 2026-03-05 18:00, 7 at 2026-03-05 19:00", Pending(game.Notifications));
    }

    [Fact]
    public void One_ineligible_condition_cancels_every_notification_of_its_record_and_of_any_record_that_shares_the_id()
    {
        using var game = GameDriver.OnBench();
        var manager = Start(game);
        var open = Window(1, Tomorrow, Tomorrow.AddHours(12));

        // The player does not meet HighLevel, so the first record loses both 7 and 8. The second
        // record is eligible by itself, yet 8 stays cancelled because the id is shared; only 9 is
        // left.
        manager.handleConditionalizedContext([
            Record([open, HighLevel(2)], Push(7), Push(8)),
            Record([open], Push(8)),
            Record([open], Push(9)),
        ]);
        Assert.Equal("9 at 2026-03-05 12:00", Pending(game.Notifications));

        // A record without conditions schedules nothing and cancels nothing, even when told to cancel all.
        var bare = Record([], Push(9));
        manager.handleConditionalizedContext([bare]);
        manager.cancelConditionalizedContext([bare]);
        Assert.Equal("9 at 2026-03-05 12:00", Pending(game.Notifications));
        // Cancelling goes by the push id: this record's condition differs from the one that
        // scheduled 9, and 9 is removed all the same.
        manager.cancelConditionalizedContext([Record([HighLevel(3)], Push(9))]);
        Assert.Equal("", Pending(game.Notifications));
    }

    [Fact]
    public void The_hourly_bonus_has_id_4_and_the_default_texts_when_the_content_gives_none_and_is_not_scheduled_at_start()
    {
        // The next collection is set an hour after midnight, which is where the expected 01:00
        // comes from.
        using var game = GameDriver.OnBench(new GameSetup { Player = player => player.NextCollect = Ms(Tomorrow.AddHours(1)) });
        var manager = Start(game);
        Assert.Empty(game.Notifications.Pending);

        manager.handleHourlyBonusNotifications();
        var pending = Assert.Single(game.Notifications.Pending).Notification;
        Assert.Equal(
            (4, "**FREE CREDITS**", "💰 Your hourly bonus is ready to collect! 💰", "2026-03-05 01:00", null),
            (pending.Id, pending.Title, pending.Body, Time(pending.DeliveryTime), pending.Data));

        // With the flag gone, the two calls must leave nothing pending, including the notification
        // scheduled above.
        UserInfo.instance.removePushNotifFlag(PushNotifFlags.HOURLY_BONUS);
        manager.scheduleHourlyBonusNotification();
        manager.handleHourlyBonusNotifications();
        Assert.Empty(game.Notifications.Pending);
    }

    [Fact]
    public void Nothing_is_scheduled_in_the_past_nor_before_the_system_has_started()
    {
        using var game = GameDriver.OnBench();
        // Spawned without a step, the manager cannot schedule yet, so even a time in the future
        // gives null. After one step the same id is accepted.
        var manager = new LocalNotificationManager().Spawn();
        Assert.Null(manager.scheduleNotification(5, "", "", Tomorrow, null, true));

        game.Step();
        // One second either side of now marks the border between refused and scheduled.
        Assert.Null(manager.scheduleNotification(5, "", "", Clock.UtcNow.AddSeconds(-1), null, true));
        Assert.NotNull(manager.scheduleNotification(5, "", "", Clock.UtcNow.AddSeconds(1), null, true));
        Assert.Single(game.Notifications.Pending);
    }

    [Fact]
    public void Switching_the_mailbox_off_cancels_the_pushes_of_every_message_with_a_condition()
    {
        // Bench runs this callback before it spawns the MailboxManager and waits for a fetch, so
        // the notification manager is already there when the messages arrive.
        using var game = TestMail.Bench(out _, mail =>
        {
            mail.Add(TestMail.Gift(1, 500, Window(1, Tomorrow, Tomorrow.AddHours(6)) + Pushes(31)));
            mail.Add(TestMail.Gift(2, 500, Window(2, Tomorrow, Tomorrow.AddHours(8)) + Pushes(32)));
            // This message has a push but no condition, so 33 is missing from the first expected
            // list.
            mail.Add(TestMail.Gift(3, 500, Pushes(33)));
            new LocalNotificationManager().Spawn();
        });
        var manager = LocalNotificationManager.instance;
        Assert.Equal("31 at 2026-03-05 06:00, 32 at 2026-03-05 08:00", Pending(game.Notifications));
        // Scheduled by hand under the id that the third message uses. Its survival shows that
        // switching off passes over messages without conditions.
        manager.scheduleNotification(33, "Kept", "", Tomorrow, null, true);

        // The flag is removed first, because handleMailboxNotifications acts on its state at the
        // time of the call.
        UserInfo.instance.removePushNotifFlag(PushNotifFlags.MAILBOX);
        manager.handleMailboxNotifications();

        Assert.Equal("33 at 2026-03-05 00:00", Pending(game.Notifications));

        // Conditions sit in a list that the message template closes, so the pushes follow them.
        static string Pushes(int id) => $"],'localPushes':[{Push(id)}";
    }
}
