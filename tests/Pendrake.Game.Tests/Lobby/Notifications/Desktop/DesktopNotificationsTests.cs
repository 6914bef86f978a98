/*
 * Checks that DesktopNotifications keeps its schedule in a file, delivers what comes due and shows
 * banners for it. Each test first makes a blank GameDriver, which supplies the data folder and the
 * clock that the due times are reckoned from. A restart of the game is imitated by calling Started
 * again: the new instance shares nothing with the earlier one but that folder, so whatever it
 * lists must have been written there.
 */
using Pendrake.Game.Lobby.Notifications.Desktop;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Lobby.Notifications.Desktop;

public sealed class DesktopNotificationsTests
{
    /// <summary>
    /// Initialize needs at least one channel before it takes effect; the last test passes an empty
    /// list to show the difference.
    /// </summary>
    static readonly NotificationChannel Channel = new("Default", "Default Game Channel", "Generic Notifications");

    [Fact]
    public void The_list_is_kept_in_the_data_folder_through_schedule_cancel_and_a_new_start()
    {
        using var game = GameDriver.Blank();
        var first = Started();
        first.Schedule(Note(1, minutes: 30), rescheduleOnForegrounding: true);
        first.Schedule(Note(2, minutes: 10), rescheduleOnForegrounding: false);
        first.Schedule(Note(3, minutes: 20, data: "4"), rescheduleOnForegrounding: true);
        // Id 1 is already pending at +30, so this call must replace that entry, not add a second
        // one. With 3 cancelled, the next instance finds 2 at +10 and 1 at +40.
        first.Schedule(Note(1, minutes: 40), rescheduleOnForegrounding: true);
        first.Cancel(3);

        var next = Started();
        Assert.Equal("2 +10 False, 1 +40 True", Describe(next.Pending));

        // The third instance reads the folder afresh, so this also proves that CancelAll reaches
        // the file and not only the list in memory.
        next.CancelAll();
        Assert.Empty(Started().Pending);
    }

    [Fact]
    public void What_came_due_while_the_game_was_closed_waits_delivered_without_a_banner_and_can_be_dismissed()
    {
        using var game = GameDriver.Blank();
        var first = Started();
        first.Schedule(Note(5, minutes: 1), true);
        first.Schedule(Note(6, minutes: 90), true);

        // Two minutes pass note 5 (due after 1) but not note 6 (due after 90). The clock moves
        // without a game step, so the new instance is the one that finds 5 overdue.
        game.Clock.Advance(TimeSpan.FromMinutes(2));
        var next = Started();
        var expired = 0;
        // The handler is attached before the first step, so an expiry raised by that step would be
        // counted; the expected count is 0.
        next.ExpiredInForeground += _ => expired++;
        game.Step();
        Assert.Equal((5, "6", 0), (Assert.Single(next.Delivered).Id, string.Join(" ", next.Pending.Select(note => note.Id)), expired));
        Assert.Null(next.Banner);

        next.Dismiss(5);
        Assert.Empty(Started().Delivered);
    }

    /// <summary>
    /// With rescheduling on, the note becomes both a banner and a delivered entry. With it off, the
    /// event is the only trace it leaves.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void One_due_in_front_raises_the_expiry_and_shows_only_when_it_is_to_be_rescheduled(bool reschedule, bool shows)
    {
        using var game = GameDriver.Blank();
        var notifications = Started();
        PendingNotification? expired = null;
        notifications.ExpiredInForeground += due => expired = due;
        notifications.Schedule(Note(7, minutes: 1), reschedule);

        // The note is due after 60 seconds, so 61 carries the game just past it.
        game.Run(61);

        Assert.Equal(7, expired?.Id);
        Assert.Equal(shows, notifications.Banner is not null);
        Assert.Equal(shows, notifications.Delivered.Any());
        // In the second case nothing was delivered, so Dismiss must also accept an id that it does
        // not hold.
        notifications.Dismiss(7);
        game.Run(1);
        Assert.Null(notifications.Banner);
    }

    [Fact]
    public void The_banner_leaves_out_what_its_typeface_cannot_draw_and_keeps_the_rest()
    {
        using var game = GameDriver.Blank();
        var notifications = Started();
        // Due in one second, so the run of 1.5 seconds ends while the banner is up.
        notifications.Schedule(new LocalNotification(4, "**FREE CREDITS**", "💰 Your hourly bonus is ready to collect! 💰",
            Clock.UtcNow.AddSeconds(1)), true);

        game.Run(1.5f);

        // The emoji go together with the spaces that set them off, while the asterisks of the
        // title stay as plain characters.
        var texts = notifications.Banner!.Node.GetAllBelow<Label>().Select(label => label.Text);
        Assert.Equal(["Pendrake Slots · now", "**FREE CREDITS**", "Your hourly bonus is ready to collect!"], texts);
    }

    /// <summary>
    /// Id 8 is in the file, so the tap carries its data, 10. Id 9 is not, so LastOpened is still
    /// set, with that id and null data.
    /// </summary>
    [Theory]
    [InlineData(8, "10", "10")]
    [InlineData(9, null, null)]
    public void A_start_from_a_notification_taps_the_one_the_folder_keeps_or_one_with_no_data(int id, string? kept, string? data)
    {
        using var game = GameDriver.Blank(new GameSetup { Options = new LaunchOptions { Notification = id } });
        // The file has to exist before Started, because the list is read during Initialize.
        File.WriteAllText(Path.Combine(game.DataFolder, DesktopNotifications.FileName),
            $$"""{"pending":[{"id":8,"title":"T","body":"B","deliveryTime":"2026-03-05T10:00:00Z","data":"{{kept}}"}]}""");

        var notifications = Started();

        Assert.Equal((id, data), (notifications.LastOpened?.Id, notifications.LastOpened?.Data));
        // Tapping takes the note out of the pending list: started from 8 the list is empty,
        // started from 9 note 8 still waits.
        Assert.Equal(id != 8, notifications.Pending.Any());
        // A soft restart starts the stand-in again, and the tap of the start is not made twice.
        notifications.Tap(Note(1, minutes: 0));
        Initialize(notifications);
        Assert.Equal(1, notifications.LastOpened?.Id);
    }

    [Fact]
    public void An_unreadable_file_is_put_aside_and_the_list_starts_empty()
    {
        using var game = GameDriver.Blank();
        var path = Path.Combine(game.DataFolder, DesktopNotifications.FileName);
        // This is well-formed JSON whose id is a word where a number belongs, so it fails on its
        // content and not on its syntax.
        File.WriteAllText(path, """{"pending":[{"id":"four"}]}""");

        var notifications = Started();

        Assert.Empty(notifications.Pending);
        Assert.True(File.Exists(path + ".unreadable"));
        Assert.Contains(game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("put aside"));
    }

    [Fact]
    public void Without_a_channel_nothing_starts_and_nothing_is_kept()
    {
        using var game = GameDriver.Blank();
        var notifications = new DesktopNotifications();
        // Initialize is driven by hand here because Started asserts IsInitialized.
        var steps = notifications.Initialize([]);
        while (steps.MoveNext()) { }

        Assert.Null(notifications.Schedule(Note(1, minutes: 5), true));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, DesktopNotifications.FileName)));
    }

    static DesktopNotifications Started()
    {
        var notifications = new DesktopNotifications();
        Initialize(notifications);
        Assert.True(notifications.IsInitialized);
        return notifications;
    }

    /// <summary>
    /// Initialize hands back its work as steps. The loop takes them all at once, without a game
    /// step between them, so the instance is ready on return.
    /// </summary>
    static void Initialize(DesktopNotifications notifications)
    {
        var steps = notifications.Initialize([Channel]);
        while (steps.MoveNext()) { }
    }

    /// <summary>
    /// The due time is fixed when the note is made, so advancing the clock afterwards brings it
    /// nearer.
    /// </summary>
    static LocalNotification Note(int id, double minutes, string? data = null) =>
        new(id, $"Title {id}", $"Body {id}", Clock.UtcNow.AddMinutes(minutes), data);

    /// <summary>
    /// Gives id, whole minutes from now and the reschedule flag, so "2 +10 False" is note 2, due in
    /// ten minutes and not to be rescheduled.
    /// </summary>
    static string Describe(IEnumerable<PendingNotification> pending) => string.Join(", ", pending.Select(note =>
        $"{note.Id} +{(note.Notification.DeliveryTime - Clock.UtcNow).TotalMinutes:0} {note.RescheduleOnForegrounding}"));
}
