namespace Pendrake.Game.Core.Analytics.Telemetry;

/// <summary>The telemetry queue as it is stored, which is also the body of a batch on its way to the server.</summary>
public sealed class EventLoggerContext
{
    public const string PLAYER_PREF_KEY = "eventlogs";

    [Stored] List<EventLog> logs = [];
    [Stored] SpinBatch _currentSpinBatch = new();
    [Stored] double _nextBatchUTC;

    /// <summary>Oldest first.</summary>
    public List<EventLog> Logs { get => logs; init => logs = value; }

    public SpinBatch currentSpinBatch => _currentSpinBatch;

    /// <summary>The time, in Unix milliseconds, from which even a short queue is sent.</summary>
    public double nextBatchUTC { get => _nextBatchUTC; set => _nextBatchUTC = value; }

    public DateTime nextBatchDateTime => Utils.FromUnixTimeMilliseconds(_nextBatchUTC);

    public void addLog(EventLog log, bool popQueue)
    {
        if (popQueue && logs.Count > 0)
            logs.RemoveAt(0);
        logs.Add(log);
        save();
    }

    public void load()
    {
        StoredRecord.LoadInto(PLAYER_PREF_KEY, this);
        // A batch whose two lists do not pair up would fail every spin and every record from now on.
        if (_currentSpinBatch.bets.Count != _currentSpinBatch.betBatches.Count)
            _currentSpinBatch.reset();
    }

    public void save() => StoredRecord.Save(PLAYER_PREF_KEY, this);

    public void reset()
    {
        logs.Clear();
        _nextBatchUTC = Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddMinutes(EventLogger.BATCH_MAX_SECONDS));
        save();
    }
}
