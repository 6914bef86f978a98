/*
 * Stands between the game and its server as an HTTP handler, so that tests can see which telemetry
 * records are sent. Requests to the history path are answered here and their batches kept, while
 * others pass on to the handler that was in use before. Records and Data combine the accepted
 * batches with the stored queue, in the order of logging.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Pendrake.Game.Tests.Core.Analytics;

/// <summary>Takes the place of the server for telemetry batches, and restarts the logger on an empty queue.</summary>
sealed class HistoryTap : DelegatingHandler
{
    readonly GameDriver game;

    public HistoryTap(GameDriver game, bool loggerOn = true)
        : base(game.World.FindService<HttpMessageHandler>() ?? new SocketsHttpHandler { UseProxy = false })
    {
        this.game = game;
        game.Step(2);
        game.World.Provide<HttpMessageHandler>(this);
        Prefs.DeleteKey(EventLoggerContext.PLAYER_PREF_KEY);
        RestartLogger(loggerOn);
    }

    /// <summary>
    /// While set, batches get a 503 reply and are not added to Batches, so the logger has to keep
    /// them.
    /// </summary>
    public bool Refuses { get; set; }
    public List<EventLoggerContext> Batches { get; } = [];
    public List<EventLog> Queued => StoredRecord.Load<EventLoggerContext>(EventLoggerContext.PLAYER_PREF_KEY).Logs;

    /// <summary>What the server took and then what still waits, once any request under way has ended.</summary>
    public List<EventLog> Records
    {
        get
        {
            game.Step();
            return [.. Batches.SelectMany(batch => batch.Logs), .. Queued];
        }
    }

    /// <summary>
    /// Matches the last tag of a record, so a record with several tags is found by its final one.
    /// </summary>
    public List<JsonNode> Data(string tag) =>
        [.. Records.Where(record => record.tags[^1] == tag).Select(record => JsonNode.Parse(record.data)!)];

    public void RestartLogger(bool on = true)
    {
        // The group range from -1 to 999 lets the player in whatever the test's user group is. An
        // empty list turns the logger off. The stored queue is left alone here, so a test can
        // check what the next logger makes of it.
        ExperimentManager.instance.experiments = on ? [new() { id = EventLogger.EXPERIMENT_KEY, ug_min = -1, ug_max = 999 }] : [];
        EventLogger.instance.Destroy();
        new EventLogger().Spawn();
        game.Step(2);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        if (!request.RequestUri!.AbsolutePath.EndsWith("/history/"))
            return await base.SendAsync(request, token);
        if (Refuses)
            return new(HttpStatusCode.ServiceUnavailable) { Content = new StringContent("") };
        Batches.Add(Json.Read<EventLoggerContext>(await request.Content!.ReadAsStringAsync(token)));
        return new(HttpStatusCode.OK) { Content = new StringContent("""{"success":true}""") };
    }
}
