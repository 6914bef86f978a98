/*
 * Tests the analytics side of the game: start-up of the service, deep links and install
 * attribution, sending of queued records, and play-time counting. Tests of the service and the
 * timer spawn their objects in a blank game, while the others run a launched game or one in the
 * lobby. Results are read from what leaves the code under test, such as analytics events, user
 * properties, stored records and the batches caught by HistoryTap. Work is posted or spread over
 * frames, so many checks need the game to be stepped first.
 */
using Pendrake.Game.Events.Hub;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Core.Analytics;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Looked up on each use, so a test gets the manager that is current at that moment.
    /// </summary>
    static AnalyticsManager Manager => AnalyticsManager.instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Events_are_dropped_until_the_dependencies_are_there(bool fixable)
    {
        using var game = GameDriver.Blank();
        var service = new ServiceInNeedOfRepair(fixable);
        var announcements = 0;
        // The fake must be provided before the managers are spawned, so that they find it when
        // they look for the service.
        game.World.Provide<IAnalyticsService>(service);
        game.ExpectError("Analytics stay off");
        new AnalyticsSdkManager().Spawn().SdkAvailableEvent.Subscribe(() => announcements++);
        new AnalyticsManager().Spawn();

        game.Step();
        // Logged while the service is still unavailable. It must be dropped and not queued, as
        // "early" is missing from the result even when the repair works.
        Manager.LogEvent("early");
        Manager.LogConversionEvent("FTD", null);
        game.Step(5);
        Manager.LogEvent("late");
        Manager.SetUserProperty("level", "2");

        Assert.Equal(fixable ? ["late", "level"] : [], service.Received);
        Assert.Equal(fixable ? 1 : 0, announcements);
        // The conversion was logged as early as the dropped event, but telemetry must have it
        // whether or not the repair succeeds.
        Assert.Contains(game.Telemetry, entry => entry is { Kind: TelemetryKind.Conversion, Name: "FTD" });
    }

    [Fact]
    public void The_logger_is_on_in_time_for_the_records_of_the_start()
    {
        using var game = GameDriver.Launched();
        game.RunUntil(() => LoginManager.instance.state == LoginManager.LoadingState.SCENE);
        // With the server gone before the lobby loads, the start records stay in the stored queue,
        // where their order can be read.
        game.StopServer();
        game.RunToLobby();

        var queued = StoredRecord.Load<EventLoggerContext>(EventLoggerContext.PLAYER_PREF_KEY).Logs;
        Assert.Equal(["ui_override_manager_initialized", "lobby_load", "login"], queued.Select(record => record.tags[0]));
    }

    [Fact]
    public void Speed_and_zoom_become_user_properties()
    {
        using var game = GameDriver.InLobby();

        MainGame.instance.settingsContext.gameSpeed = SettingsContext.GameSpeeds.FAST;
        MainGame.instance.settingsContext.autoZoom = true;

        Assert.Equal(("FAST", "True"), (game.UserProperty("game_speed"), game.UserProperty("auto_zoom")));
    }

    [Fact]
    public void The_launch_link_waits_for_the_player_and_is_delivered_once()
    {
        // The quotes in the link would break any JSON text that was put together without escaping.
        using var game = GameDriver.Launched(new() { Options = new() { DeepLink = "say \"hi\"" } });
        game.Step(4);
        Assert.False(Manager.PendingDeepLink);

        game.RunToLobby();
        game.Step(2);
        Assert.Equal("dl_say \"hi\"", Manager.SessionStarter);
        Assert.Single(game.AnalyticsEvents("local_attribution"));

        // A second manager in the same run still sees the launch option, but must not take the
        // link up again.
        new AnalyticsManager().Spawn();
        game.Step(5);
        Assert.False(Manager.PendingDeepLink);
    }

    /// <summary>
    /// The install source starts empty and is filled on the first login, or later if the payload
    /// has is_first_launch as "true". So an organic payload gives ORGANIC at login 1 and nothing at
    /// login 2. A non-organic one gives its campaign "c" and also leaves a link pending. A null
    /// campaign, an array, cut-off JSON or the number 3 as is_first_launch must change nothing and
    /// must not throw.
    /// </summary>
    [Theory]
    [InlineData(1, """{"af_status":"Organic","campaign":"c"}""", "ORGANIC", false)]
    [InlineData(2, """{"af_status":"Organic"}""", "", false)]
    [InlineData(1, """{"af_status":"Non-organic","campaign":"c","deep_link_value":"shop"}""", "c", true)]
    [InlineData(2, """{"af_status":"Non-organic","campaign":"c","deep_link_value":"shop","is_first_launch":"true"}""", "c", true)]
    [InlineData(2, """{"af_status":"Non-organic","campaign":"c","deep_link_value":"shop","is_first_launch":3}""", "", false)]
    [InlineData(1, """{"af_status":"Non-organic","campaign":null,"deep_link_value":"shop"}""", "", false)]
    [InlineData(1, "[1]", "", false)]
    [InlineData(1, "{", "", false)]
    public void Conversion_data_names_the_install_source(int logins, string payload, string installSource, bool counted)
    {
        using var game = GameDriver.InLobby();
        (UserInfo.instance.Logins, UserInfo.instance.InstallSource) = (logins, "");

        Manager.onConversionDataSuccess(payload);

        Assert.Equal((installSource, counted), (UserInfo.instance.InstallSource, Manager.PendingDeepLink));
        // None of the payloads has a short link, and the event then carries the text "null".
        Assert.Equal(counted ? ["null"] : [], game.AnalyticsEvents("local_conversion").Select(sent => sent["shortlink"]));
    }

    /// <summary>
    /// Three sample payloads arrive: two before the link is handled and one after. They must add up
    /// to two session_starter records but one local_attribution event, with no link pending at the
    /// end.
    /// </summary>
    [Fact]
    public void A_campaign_counts_again_once_its_link_is_handled_but_the_link_does_not()
    {
        using var game = GameDriver.InLobby();
        var server = new HistoryTap(game);
        (UserInfo.instance.Logins, UserInfo.instance.InstallSource) = (1, "ORGANIC");

        Manager.onConversionDataSuccess(AnalyticsManager.TestSamplePayload());
        Manager.onAppOpenAttribution(AnalyticsManager.TestSamplePayload());
        Assert.Empty(game.AnalyticsEvents("local_attribution"));
        Manager.HandleDeepLinkAction();
        Manager.onAppOpenAttribution(AnalyticsManager.TestSamplePayload());

        Assert.Single(game.AnalyticsEvents("local_attribution"));
        Assert.Equal(2, server.Data("session_starter").Count);
        // The source was ORGANIC beforehand, and a campaign must not replace a source that is
        // already set.
        Assert.Equal(("ORGANIC", false), (UserInfo.instance.InstallSource, Manager.PendingDeepLink));
    }

    [Fact]
    public void A_machine_link_finds_only_what_the_lobby_shows()
    {
        using var game = GameDriver.InLobby();
        var shown = DownloadManager.instance.machines["Shown"] = new();
        DownloadManager.instance.hiddenMachines["Hidden"] = new();

        // The first link is good, the second names a hidden machine, and the third lacks the
        // "machine_" prefix, so the last two give null.
        string[] links = ["machine_Shown", "machine_Hidden", "Shown"];

        Assert.Equal([shown, null, null], links.Select(AnalyticsManager.linkedMachine));
    }

    [Fact]
    public void The_event_link_names_the_level_at_which_the_first_event_opens()
    {
        using var game = GameDriver.InLobby();
        var events = EventManager.instance;
        // The shipped content events go first, so that the two added below decide the level.
        // ToList makes a copy, because removing entries during the enumeration would disturb it.
        foreach (var shipped in events.events.Values.Where(entry => entry.isContentEvent).ToList())
            events.removeEvent(shipped);
        Assert.StartsWith("New event coming soon", AnalyticsManager.eventLinkMessage());

        events.addEvent(new() { Name = "a", Type = EventType.RazaVivUzoraru, Conditions = { new() { MinLevel = 30 } } });
        events.addEvent(new() { Name = "b", Type = EventType.RorurIvezud, Conditions = { new() { MinLevel = 12 } } });

        // Of the levels 30 and 12 the lower one counts, although its event was added second.
        Assert.EndsWith("level 12.  Keep playing to level up!", AnalyticsManager.eventLinkMessage());
    }

    [Fact]
    public void Launched_by_the_event_link_the_lobby_opens_the_hub_on_the_running_event()
    {
        using var game = GameDriver.InLobby(new() { Options = new() { DeepLink = "event" } });

        // The popup opens before its content is there, so the wait goes on until the content
        // object exists.
        game.RunUntil(() => PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT) is { currentContentObject: not null },
            seconds: 20);
        game.Run(1);
        game.Screenshot("event-link");

        Assert.False(Manager.PendingDeepLink);
        Assert.Equal(EventType.RazaVivUzoraru, PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT)!.currentEvent?.Type);
    }

    [Fact]
    public void The_real_server_takes_the_queue_and_nothing_is_tried_while_disconnected()
    {
        using var game = GameDriver.InLobby();
        var stored = () => StoredRecord.Load<EventLoggerContext>(EventLoggerContext.PLAYER_PREF_KEY).Logs;
        Assert.Contains(stored(), record => record.tags is ["login"]);

        // Six minutes exceed the logger's five-minute wait, so the next record sends the queue,
        // the login record included.
        game.Clock.Advance(TimeSpan.FromMinutes(6));
        EventLogger.instance.logOutOfCoins();
        game.Step(2);
        Assert.Empty(stored());

        game.StopServer();
        // The game has to notice the loss first, since the test is about the DISCONNECTED state
        // and not about a request that fails. The wait then runs out again, yet the record must
        // stay stored.
        MainGame.instance.checkInternetStatus();
        game.RunUntil(() => MainGame.instance.internetStatus == MainGame.InternetStatus.DISCONNECTED);
        game.Clock.Advance(TimeSpan.FromMinutes(6));
        EventLogger.instance.logOutOfCoins();
        Assert.Single(stored());
    }

    [Fact]
    public void A_review_request_opens_the_store_and_a_social_login_is_cancelled()
    {
        using var game = GameDriver.InLobby();
        var server = new HistoryTap(game);
        var outcome = "";

        AppStoreManager.instance.RequestAppReview();
        FacebookManager.instance.loginWithFacebook(() => outcome += "complete", () => outcome += "cancel");

        string? page = null;
        // Assert.Single checks that one link was opened and also returns it. Fetching it shows
        // that the server has a page at that address.
        CorvalenWebServices.instance.getData(Assert.Single(game.Desktop.OpenedLinks), true, (_, reply) => page = reply.Text);
        game.RunUntil(() => page is not null);
        Assert.Contains("Rating the game", page);
        Assert.Single(server.Data("rate_app"));
        Assert.Equal("cancel", outcome);
    }

    /// <summary>
    /// Of the first 70 seconds 60 count as active and 10 as idle. The click makes the last 5 active
    /// again, which gives 65 and 10. The total of 75 seconds is stored in minutes, as 1.25.
    /// </summary>
    [Fact]
    public void The_timer_stops_counting_an_idle_player_as_active_until_the_next_click()
    {
        using var game = GameDriver.Blank();
        var timer = new AnalyticsTimer().Spawn();
        timer.StartSlotTimers();

        PassSeconds(game, 70);
        game.ClickAt(Vector2.Zero);
        PassSeconds(game, 5);

        Assert.Equal((65, 10), (timer.ActiveSlotSessionTime.TotalSeconds, timer.InactiveSlotSessionTime.TotalSeconds));
        Assert.Equal(1.25f, UserInfo.instance.TotalSessionDuration);
    }

    /// <summary>
    /// The older timer has counted 60 seconds. A restored total of 0 minutes is smaller, so 60
    /// stays, while 3 minutes are larger and give 180. The current session starts from zero in both
    /// cases, and the older timer must be gone so that time is not counted twice.
    /// </summary>
    [Theory]
    [InlineData(0f, 60)]
    [InlineData(3f, 180)]
    public void A_new_timer_takes_over_the_larger_total(float restoredMinutes, int totalSeconds)
    {
        using var game = GameDriver.Blank();
        var older = new AnalyticsTimer().Spawn();
        PassSeconds(game, 60);
        UserInfo.instance.TotalSessionDuration = restoredMinutes;

        var timer = new AnalyticsTimer().Spawn();
        game.Step();

        Assert.Equal((totalSeconds, 0), (timer.TotalGameTime.TotalSeconds, timer.CurrentSessionTime.TotalSeconds));
        Assert.False(older.Exists());
    }

    /// <summary>Each takes 1.2 s of frames, since the timer drops the part above a second.</summary>
    static void PassSeconds(GameDriver game, int seconds)
    {
        for (var frame = 0; frame < seconds * 4; frame++)
            game.World.Step(0.3f);
    }

    /// <summary>
    /// A service that starts out unavailable and can be repaired or not. Its callbacks are posted
    /// instead of being called at once, so the caller has to cope with answers that arrive later.
    /// </summary>
    sealed class ServiceInNeedOfRepair(bool fixable) : IAnalyticsService
    {
        DependencyStatus status = DependencyStatus.UnavailableOther;

        public List<string> Received { get; } = [];

        /// <summary>
        /// The status is read when the posted action runs, so a repair made in between is already
        /// seen.
        /// </summary>
        public void CheckDependencies(Action<DependencyStatus> onDone) => App.Post(() => onDone(status));

        public void FixDependencies(Action onDone)
        {
            // A repair that fails also calls back, and the caller learns the outcome only by
            // checking the status again.
            status = fixable ? DependencyStatus.Available : status;
            App.Post(onDone);
        }

        public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters) => Received.Add(name);

        public void SetUserProperty(string name, string value) => Received.Add(name);
    }
}
