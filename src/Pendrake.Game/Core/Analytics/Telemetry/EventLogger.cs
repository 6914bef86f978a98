using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pendrake.Game.Core.Analytics.Telemetry;

/// <summary>Records what the player does in a stored queue, and sends the queue to the game server in batches.</summary>
/// <remarks>It is off, storing and sending nothing, unless its experiment is active for the player when it starts.</remarks>
public sealed partial class EventLogger : Singleton<EventLogger>
{
    public const string EXPERIMENT_KEY = "event_logger";
    public const int BATCH_AMOUNT = 10;
    public const int BATCH_MAX = 500;
    public const int SPIN_BATCH_MAX = 50;

    /// <summary>The interval between batches, which despite the name is in minutes.</summary>
    public const int BATCH_MAX_SECONDS = 5;

    static readonly JsonSerializerOptions DataForm = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly EventLoggerContext _context = new();

    public bool Initialized { get; private set; }

    static UserInfo Player => UserInfo.instance;

    public void log(string[] eventTags, object data, bool addPlayerStats) =>
        log(eventTags, data, tryCatchLog: false, addPlayerStats);

    /// <param name="tryCatchLog">A record that cannot be built becomes an "exception" record, and nothing is thrown.</param>
    public void log(string[] eventTags, object data, bool tryCatchLog, bool addPlayerStats)
    {
        if (!Initialized)
            return;
        if (eventTags is not [SpinTag, ..])
            sendCurrentSpinBatch();
        try
        {
            var record = new EventLog
            {
                timeStampUTC = Utils.ConvertToUnixTimestamp(Clock.UtcNow),
                tags = eventTags,
                data = JsonSerializer.Serialize(data, DataForm),
                playerData = addPlayerStats ? JsonSerializer.Serialize(playerSnapshot(), DataForm) : "",
            };
            _context.addLog(record, popQueue: _context.Logs.Count >= BATCH_MAX);
            trySendBatch();
        }
        catch (Exception exception) when (tryCatchLog)
        {
            logException(exception);
        }
    }

    protected override void OnFirstFrame()
    {
        var value = "";
        if (!ExperimentManager.instance.GetExperimentValue(EXPERIMENT_KEY, ref value))
            return;
        _context.load();
        Initialized = true;
    }

    static object playerSnapshot() => new
    {
        level = Player.Level,
        vipTier = Player.VipTier,
        coins = Player.Coins,
        version = Player.Version,
        Player.platform,
        udid = UUIDManager.device,
        payerStatus = Player.purchaserStatus.ToString(),
        nonOrganicUser = Player.hasTag(AnalyticsManager.NON_ORGANIC_TAG),
        totalPlayTime = AnalyticsTimer.RoundedMinutes(AnalyticsTimer.instance.TotalGameTime),
        currentSessionTime = AnalyticsTimer.RoundedMinutes(AnalyticsTimer.instance.CurrentSessionTime),
        sessionStarter = AnalyticsManager.existing?.SessionStarter,
        source = AnalyticsManager.existing?.SessionSource,
    };

    void log(string tag, object data) => log([tag], data, addPlayerStats: true);
}
