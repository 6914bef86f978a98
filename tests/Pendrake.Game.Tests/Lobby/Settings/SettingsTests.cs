/*
 * Plays the settings popup, and the notification and e-mail popups reached from it, in a driven
 * game that stands in the lobby. xUnit builds a new instance of the class for each test, so each
 * starts with a game of its own and the settings already open, and Dispose ends that game. The
 * tests act through Choose and then read the result from the user, the stored preferences or the
 * pending notifications. A switch flips from its present state, so the order and number of choices
 * decide what a test proves.
 */
using Pendrake.Platform.Services;
using Pendrake.Game.Tests.Events;

namespace Pendrake.Game.Tests.Lobby.Settings;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the lobby is up when the
    /// constructor chooses the settings.
    /// </summary>
    readonly GameDriver game = GameDriver.InLobby(new GameSetup { Challenges = true });

    public SettingsTests() => Choose("Settings");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sound_and_the_battery_saver_change_at_once_and_are_kept_over_a_restart()
    {
        // A caption names the present state, not the action: choosing "Sound On" turns the sound
        // off, and choosing "Battery Saver Off" turns the saver on.
        Choose("Sound On");
        Choose("Battery Saver Off");
        Assert.True(game.Shows("Lowering Game Performance for Longer Battery Life") && game.Shows("V1.0.0"));

        // The game is killed rather than quit, so both choices must have been stored when they
        // were made. The frame rate is read before the settings open again, which shows that the
        // start itself applies it.
        game.KillAndRelaunch();
        game.RunToLobby();
        Assert.Equal(30, App.TargetFrameRate);
        Choose("Settings");
        Assert.True(game.Shows("Sound Off"));
        Choose("Battery Saver On");
        Assert.True(game.Shows("Highest Game Performance Enabled") && game.Shows("Battery Saver Off"));
        Assert.Equal(60, App.TargetFrameRate);
    }

    [Fact]
    public void Notification_switches_set_the_players_flags_and_challenges_start_off_every_time()
    {
        Choose("Notifications");
        Choose("Support Messages");
        Choose("Mailbox");
        // What remains once the two choices above have taken their flags away; the challenges'
        // flag is missing because opening the popup cleared it.
        const PushNotifFlags Untouched = PushNotifFlags.EVENTS | PushNotifFlags.HOURLY_BONUS;
        Assert.Equal(Untouched, UserInfo.instance.Collections.localPushNotifFlags);
        Assert.Contains("\"opt_out\":true", Prefs.GetString("PushNotificationSettings"));
        // The timed challenges' switch is off at every opening, and a flag set elsewhere goes at the next one.
        Assert.False(Switch("Timed Challenges").toggled);
        UserInfo.instance.addPushNotifFlag(PushNotifFlags.TIMED_CHALLENGES);

        Choose("Close");
        PushNotificationSettingsPopup.open();
        Assert.Equal(Untouched, UserInfo.instance.Collections.localPushNotifFlags);
    }

    [Fact]
    public void The_timed_challenge_switch_schedules_the_next_windows_notifications_and_cancels_them_all()
    {
        var challenges = TimedChallengeManager.instance.context.challenges;
        // Sorted here and in the comparisons below, so the order of scheduling does not matter but
        // a missing or doubled id does.
        var reminders = challenges.SelectMany(challenge => challenge.LocalPushes).Select(push => push.id).Order().ToList();
        // With no reminders the comparisons below would hold between empty lists and prove
        // nothing.
        Assert.NotEmpty(reminders);
        // Reads the pending notifications afresh at each call and leaves out those of other kinds.
        List<PendingNotification> Scheduled() => [.. game.Notifications.Pending.Where(pending => reminders.Contains(pending.Id))];
        // A new player has every kind switched on, so the challenges' start scheduled them.
        Assert.Equal(reminders, Scheduled().Select(pending => pending.Id).Order());
        Choose("Notifications");
        // Opening the page has just switched the challenges off, so this first choice turns them
        // on, the second off and the third on again.
        Choose("Timed Challenges");
        Assert.True(UserInfo.instance.hasPushNotifFlag(PushNotifFlags.TIMED_CHALLENGES));

        Choose("Timed Challenges");
        Assert.False(UserInfo.instance.hasPushNotifFlag(PushNotifFlags.TIMED_CHALLENGES));
        Assert.Empty(Scheduled());

        Choose("Timed Challenges");
        Assert.Equal(reminders, Scheduled().Select(pending => pending.Id).Order());
        // Each greets its challenge's next window, the latest of its times that has not passed, and opens the challenges.
        foreach (var pending in Scheduled())
        {
            var challenge = challenges.Single(challenge => challenge.LocalPushes.Exists(push => push.id == pending.Id));
            Assert.Equal(challenge.Conditions[^1].startDateTime, pending.Notification.DeliveryTime);
            Assert.Equal($"{(int)PopupId.TIMED_CHALLENGE}", pending.Notification.Data);
        }
    }

    [Fact]
    public void The_hourly_bonus_switch_schedules_and_cancels_its_notification_for_the_next_collect()
    {
        // Puts the next collect 50 minutes ahead, a time still to come at which the notification
        // can be due.
        UserInfo.instance.NextCollect = Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddMinutes(50));
        Choose("Notifications");
        Choose("Hourly Bonus");
        Assert.DoesNotContain(game.Notifications.Pending, pending => pending.Id == 4);

        Choose("Hourly Bonus");
        // Single also shows that switching on again leaves one notification and no duplicate.
        var pending = Assert.Single(game.Notifications.Pending, pending => pending.Id == 4).Notification;
        Assert.Equal((4, "Free credits", "Your hourly bonus is ready to collect!"), (pending.Id, pending.Title, pending.Body));
        Assert.Equal(UserInfo.instance.nextCollectDateTime, pending.DeliveryTime);
    }

    [Fact]
    public void The_opt_in_needs_an_address_and_a_tick_pays_nothing_and_returns_to_the_settings()
    {
        var (user, coins) = (UserInfo.instance, UserInfo.instance.Coins);
        Assert.True(DotShows());
        Choose("E-mail News");
        var submit = game.The<OptInPopup>().Node.Find("SUBMIT")!.Get<Button>()!;
        // The address is completed in two steps: "ada@example" is refused, and ".org" is typed on
        // behind it. The tick is there from the start, so the first choice of Consent removes it
        // and the second restores it.
        game.Click(game.The<TextField>());
        game.Type("ada@example");
        Assert.False(submit.Interactable);
        game.Type(".org");
        Choose("Consent");
        Assert.False(submit.Interactable);
        Choose("Consent");
        Choose("SUBMIT");

        Assert.Equal(("ada@example.org", true, coins), (user.Email, user.OptIn, user.Coins));
        Assert.True(game.Shows("Sound On") && !game.Shows("E-mail News"));
        Choose("Close");
        Assert.False(DotShows());
    }

    [Fact]
    public void A_message_that_replaces_the_opt_in_is_not_closed_by_the_returning_settings()
    {
        Choose("E-mail News");
        // Closing the opt-in normally brings the settings back; here they must not come up beside
        // the message or in its place.
        ErrorPopup.showMessage("NEWS", "Read me");
        game.Run(1);
        Assert.IsType<ErrorPopup>(Assert.Single(PopupManager.instance.openPopups));
    }

    [Fact]
    public void The_events_switch_cancels_and_schedules_the_notifications_of_the_events()
    {
        // The timestamps are in milliseconds, so the event lasts one hour. Its push has offset 0
        // from the beginning and is therefore due at 14:00 exactly.
        var start = Utils.ConvertToUnixTimestamp(new DateTime(2026, 3, 4, 14, 0, 0, DateTimeKind.Utc));
        TestEvents.Add(EventType.Generic, "spring", when: $"'utcStartAt':{start},'utcEndAt':{start + 3_600_000}",
            more: "'localPushes':[{'anchor':'begin','title':'Sale','message':'Now on','id':61,'offset':0}]");
        Choose("Notifications");
        Choose("Events");
        Assert.DoesNotContain(game.Notifications.Pending, pending => pending.Id == 61);

        Choose("Events");
        var pending = Assert.Single(game.Notifications.Pending, pending => pending.Id == 61).Notification;
        Assert.Equal((61, "Sale", "2026-03-04 14:00"), (pending.Id, pending.Title, $"{pending.DeliveryTime:yyyy-MM-dd HH:mm}"));
    }

    /// <summary>
    /// The dot stays in the tree while hidden, so its active state is what counts.
    /// </summary>
    bool DotShows() => game.The<SettingsButton>().Node.Find("Settings dot")!.Active;

    void Choose(string control) => game.ClickAndSettle(control);

    ToggleButton Switch(string name) => game.All<ToggleButton>().Single(toggle => toggle.Node.Name == name);
}
