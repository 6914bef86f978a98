/*
 * Checks the way from a server reply to playable content. A reply is stored by EventSaveContext in
 * Prefs and loaded from there, addEvents merges that copy into the manager's registry, and
 * downloadEventDependencies fetches an event's file into the cache. A download first tells its
 * start callback whether a request is running, then ends in DownloadFinishedEvent or the failure
 * callback. Requests in progress are kept in downloadRequests by event name, which is what
 * prevents a second fetch. CountingHandler and FreeSpace stand in for services of the game's
 * World.
 */
using System.Text.Json.Nodes;
using Pendrake.Platform.Http;
using Pendrake.Platform.Services;
using static Pendrake.Game.Tests.Events.RazaVivUzoraruEvents;
using static Pendrake.Game.Tests.Events.TestEvents;

namespace Pendrake.Game.Tests.Events;

/// <summary>The stored feed, its merge into the registry, and the downloads of content events' files.</summary>
public sealed class EventSourceTests
{
    const string Feed = "EventSaveContext";

    static EventManager Events => EventManager.instance;

    [Fact]
    public void The_stored_feed_keeps_a_replys_events_by_name_in_its_order_and_reads_back_the_same()
    {
        using var game = GameDriver.Blank();
        // The name "b" comes twice: the later event replaces the earlier one but keeps its first
        // place, hence the order b, a and the popup under "b".
        var reply = new EventMessageResponse
        {
            events = [Make(EventType.Sales, "b"), Make(EventType.Theme, "a"), Make(EventType.Popup, "b", "41")],
        };
        new EventSaveContext().updateEvents(reply);

        var stored = JsonNode.Parse(Prefs.GetString(Feed))!.AsObject();
        Assert.Equal(["_events"], stored.Select(member => member.Key));
        Assert.Equal("""["b","a"]""", stored["_events"]!["_keys"]!.ToJsonString());
        var loaded = new EventSaveContext();
        loaded.load();
        Assert.Equal("b a", Names(loaded.events.Values));
        Assert.True(loaded.events["b"] is { Type: EventType.Popup, Payload: "41" });
    }

    /// <summary>
    /// Covers a player with nothing stored and a text cut off in the middle, as after an
    /// interrupted write. Neither may throw.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"_events\":{\"_keys\":[\"a\"],\"_val")]
    public void Without_a_readable_stored_feed_the_copy_stays_empty(string? text)
    {
        using var game = GameDriver.Blank();
        if (text is not null)
            Prefs.SetString(Feed, text);
        var copy = new EventSaveContext();
        copy.load();
        Assert.Empty(copy.events);
    }

    [Fact]
    public void The_merge_drops_what_the_feed_no_longer_has_but_the_games_own_and_puts_the_feeds_events_in_their_places()
    {
        using var game = GameDriver.Blank();
        new EventManager().Spawn().events.Clear();
        foreach (var name in new[] { "A", "B" })
            Add(EventType.Sales, name);
        Add(EventType.WatchToEarn, "L", more: "'isLocal':true");
        var (storedA, storedC) = (Make(EventType.Theme, "A"), Make(EventType.Sales, "C"));
        // The registry holds A, B and the local L, the feed A and C. B goes because the feed lacks
        // it, L stays as the game's own, A is swapped for the feed's object in its old place, and
        // C joins at the end.
        Events.eventSaveContext.events.Add("A", storedA);
        Events.eventSaveContext.events.Add("C", storedC);

        Events.addEvents();
        Assert.Equal("A L C", Names(Events.events.Values));
        Assert.Same(storedA, Events.events["A"]);
    }

    [Fact]
    public void A_registry_made_on_a_device_reads_the_stored_feed_without_merging_it()
    {
        using var game = GameDriver.Blank();
        new EventSaveContext().updateEvents(new() { events = [Make(EventType.Sales, "fromFeed")] });
        new EventManager().Spawn();
        Assert.Equal("fromFeed", Names(Events.eventSaveContext.events.Values));
        // Loading and merging are separate steps: stored events stay out of the registry until
        // addEvents is called.
        Assert.False(Events.events.ContainsKey("fromFeed"));
    }

    [Fact]
    public void An_events_files_are_fetched_once_at_a_time_verified_by_the_store_and_then_need_no_update()
    {
        using var game = GameDriver.InLobby();
        // Has to be in place before the first download, since it counts only what is sent through
        // it.
        var counter = new CountingHandler(game);
        var (started, finished) = (new List<bool>(), new List<string>());
        Events.DownloadFinishedEvent.Subscribe(entry => finished.Add(entry.Name));
        Assert.True(Shipped.dependenciesNeedUpdate);

        HttpRequest? inFlight = null;
        // The request is picked up inside the start callback, which shows that it is registered
        // before the caller is told.
        Events.downloadEventDependencies(Shipped, now =>
        {
            started.Add(now);
            inFlight = Events.downloadRequests.GetValueOrDefault(Shipped.Name);
        }, () => finished.Add("failed"));
        // Asked again while the first is in flight: the caller also hears true, but joins the
        // running request, as the unchanged downloadRequests entry shows.
        Events.downloadEventDependencies(Shipped, started.Add, () => finished.Add("failed"));
        Assert.Equal([true, true], started);
        Assert.NotNull(inFlight);
        Assert.Same(inFlight, Assert.Single(Events.downloadRequests).Value);

        game.RunUntil(() => finished.Count > 0);
        // Completion is announced once for the event, not once per caller, so both callers are
        // served by the same announcement.
        Assert.Equal(["RazaVivUzoraru"], finished);
        Assert.Equal(1, counter.Count("/events/razavivuzoraru"));
        Assert.Empty(Events.downloadRequests);
        Assert.False(Shipped.dependenciesNeedUpdate);
        Assert.Equal(Shipped.getPayload<EventBasePayloadContext>()!.dependencyMd5, CacheManager.instance.getFileMd5("razavivuzoraru"));

        // With the file in place there is nothing to fetch; the waiting still ends, a frame later.
        Events.downloadEventDependencies(Shipped, started.Add, () => finished.Add("failed"));
        // False means that no request was started, not that something failed; the finish is still
        // announced, so callers can wait in the same way in both cases.
        Assert.Equal([true, true, false], started);
        game.Step(2);
        Assert.Equal(["RazaVivUzoraru", "RazaVivUzoraru"], finished);

        // Removing the cached file is enough to make the next call fetch again. That call passes
        // null for the failure callback, which is optional.
        CacheManager.instance.deleteFile("razavivuzoraru");
        Events.downloadEventDependencies(Shipped, started.Add, null);
        Assert.Equal([true, true, false, true], started);
        game.RunUntil(() => finished.Count > 2);
        Assert.Equal(2, counter.Count("/events/razavivuzoraru"));
    }

    /// <summary>
    /// The first row is served a file that does not match the digest, the second asks for one that
    /// is not served. Both have to end in the same state.
    /// </summary>
    [Theory]
    [InlineData("00000000000000000000000000000000", "razavivuzoraru")]
    [InlineData("", "razavivuzoraru-card.png.missing")]
    public void A_download_that_fails_is_forgotten_reported_and_stores_nothing(string digest, string served)
    {
        using var game = GameDriver.InLobby();
        var moon = Replace(Payload(more:
            $",'_dependencyMd5':'{digest}','_dependenciesUrl':'{CorvalenWebServices.AddressOf("events/" + served)}','_dependenciesFilename':'moon'"));
        var heard = new List<string>();
        Events.DownloadFinishedEvent.Subscribe(_ => heard.Add("finished"));

        Events.downloadEventDependencies(moon, now => heard.Add($"{now}"), () => heard.Add("failed"));
        game.RunUntil(() => heard.Count > 1);
        // More frames after the failure, so that a late finish would still land in the list.
        game.Step(2);
        // The start is reported before the outcome is known, so true promises only an attempt.
        Assert.Equal(["True", "failed"], heard);
        Assert.Empty(Events.downloadRequests);
        Assert.False(moon.dependenciesAreDownloaded);
        Assert.False(File.Exists(Path.Combine(CacheManager.cacheDirectoryPath, "moon")));
    }

    /// <summary>
    /// The rows cover climbing out of the folder, an absolute path, a drive prefix, the parent
    /// folder alone and no name. Each is refused on the name itself, before a request is made.
    /// </summary>
    [Theory]
    [InlineData("../device-id")]
    [InlineData("Cache/../../device-id")]
    [InlineData("/tmp/moon")]
    [InlineData("C:moon")]
    [InlineData("..")]
    [InlineData("")]
    public void A_file_name_that_is_no_plain_name_fails_at_once_and_nothing_is_asked_or_written(string fileName)
    {
        using var game = GameDriver.InLobby();
        var counter = new CountingHandler(game);
        var moon = Replace(Payload(more:
            $",'_dependenciesUrl':'{CorvalenWebServices.AddressOf("events/razavivuzoraru")}','_dependenciesFilename':'{fileName}'"));
        // The first two names aim at this file, so its content is compared before and after to
        // show that nothing was written over it.
        var deviceId = File.ReadAllText(Path.Combine(game.DataFolder, "device-id"));
        var heard = new List<string>();

        Events.downloadEventDependencies(moon, now => heard.Add($"{now}"), () => heard.Add("failed"));
        // Both callbacks have already run when the call returns, unlike a failed download, which
        // reports frames later.
        Assert.Equal(["False", "failed"], heard);
        game.Run(1);
        Assert.Empty(Events.downloadRequests);
        Assert.Equal(0, counter.Count("/events/"));
        Assert.Equal(deviceId, File.ReadAllText(Path.Combine(game.DataFolder, "device-id")));
    }

    [Fact]
    public void Too_little_room_on_the_disk_is_told_and_nothing_is_fetched()
    {
        using var game = GameDriver.InLobby();
        // Replaces the disk service with one that reports 30MB, below the 50MB that the message
        // asks for.
        game.World.Provide<IDiskSpace>(new FreeSpace(30));
        var started = new List<bool>();

        Events.downloadEventDependencies(Shipped, started.Add, null);
        game.Run(1);
        game.Screenshot("event-download-no-space");
        Assert.Equal([false], started);
        Assert.Empty(Events.downloadRequests);
        Assert.True(game.Shows("You need at least 50MB!") && game.Shows("You only have 30MB right now..") && game.Shows("GOT IT!"));
        // The message is laid out with markup, and a tag shown to the player as plain text would
        // contain this sign.
        Assert.False(game.Shows("<"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void New_content_offers_a_restart_only_in_a_quiet_lobby_and_is_always_announced(bool quiet)
    {
        using var game = GameDriver.InLobby();
        var heard = new List<string>();
        Events.EventContentBecameActiveEvent.Subscribe(entry => heard.Add(entry.Name));
        // Being in a machine is the case that is not quiet: listeners still hear of the content,
        // but the player's game is not interrupted by a popup.
        if (!quiet)
            game.EnterMachine("CherryParlor");

        Events.notifyEventContentBecameActive(Shipped);
        game.Run(1);
        Assert.Equal(["RazaVivUzoraru"], heard);
        Assert.Equal(quiet, game.Shows("NEW EVENTS JUST BECAME ACTIVE!"));
        if (!quiet)
            return;
        game.Screenshot("event-new-content");
        Assert.True(game.Shows("NEW CONTENT") && game.Shows("Let's refresh the game so we can see everything!"));
        game.Click("OK!");
        // The button leads straight to a restart, which is why the offer is kept out of a running
        // machine.
        Assert.True(MainGame.instance.restarting);
    }

    sealed class FreeSpace(long megabytes) : IDiskSpace
    {
        /// <summary>
        /// Shifting by 20 bits turns megabytes into bytes: 30 becomes 31,457,280. The folder plays
        /// no part, so every path has the same room.
        /// </summary>
        public long FreeBytes(string folder) => megabytes << 20;
    }

    /// <summary>Counts the requests that reach the network, by path.</summary>
    sealed class CountingHandler : DelegatingHandler
    {
        readonly List<string> paths = [];

        /// <summary>
        /// Wraps the handler already registered, or a plain socket handler if there is none, and
        /// then takes its place, so requests still reach their destination after being counted.
        /// </summary>
        public CountingHandler(GameDriver game)
            : base(game.World.FindService<HttpMessageHandler>() ?? new SocketsHttpHandler { UseProxy = false }) =>
            game.World.Provide<HttpMessageHandler>(this);

        /// <summary>
        /// Matches part of the path, so "/events/" counts requests for any event file. The lock is
        /// needed because requests may be sent from other threads while the test reads.
        /// </summary>
        public int Count(string path)
        {
            lock (paths)
                return paths.Count(sent => sent.Contains(path));
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // Recorded before sending, so a request that later fails is counted too. The lock is
            // released before the send and never held while waiting for the network.
            lock (paths)
                paths.Add(request.RequestUri!.AbsolutePath);
            return base.SendAsync(request, token);
        }
    }
}
