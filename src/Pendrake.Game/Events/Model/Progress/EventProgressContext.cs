namespace Pendrake.Game.Events.Model.Progress;

/// <summary>
/// A player's progress in one run of a content event: its currencies and flags. It is stamped with the version of the payload
/// that it belongs to, and a new version starts the progress over.
/// </summary>
public class EventProgressContext
{
    [Flags]
    public enum EngagementFlags { NONE = 0, OPENED_EVENT = 1, GAINED_CURRENCY = 2, MAIN_ACTION = 4 }

    [Flags]
    public enum ProgressFlags { NONE = 0, GAVE_INITIAL_CURRENCY = 1 }

    [Stored] List<long> _c = [];
    [Stored] string _md5 = "";
    [Stored] EngagementFlags _engagementFlags;
    [Stored] ProgressFlags _progressFlags;
    [Stored] double _lastMainEngagementUTC;
    [Stored] bool _seenIntroPopup;

    /// <summary>"" while the record belongs to no run.</summary>
    public string md5 { get => _md5; set => _md5 = value; }

    public ProgressFlags progressFlags => _progressFlags;
    public EngagementFlags engagementFlags => _engagementFlags;
    public double lastMainEngagementUTC { get => _lastMainEngagementUTC; set => _lastMainEngagementUTC = value; }
    public bool seenIntroPopup { get => _seenIntroPopup; set => _seenIntroPopup = value; }

    public TimeSpan timeSinceLastMainEngagement => _lastMainEngagementUTC > 0
        ? Clock.UtcNow - Utils.FromUnixTimeMilliseconds(_lastMainEngagementUTC)
        : TimeSpan.Zero;

    public int currencyCount => _c.Count;

    public long getCurrencyAmount(int currencyIndex) => currencyIndex >= 0 && currencyIndex < _c.Count ? _c[currencyIndex] : 0;

    /// <summary>Adds a signed amount, growing the list with zeros up to the index, and tells the registry's listeners.</summary>
    public void addCurrency(EventType eventType, int currencyIndex, long amount)
    {
        if (currencyIndex < 0)
            return;
        while (_c.Count <= currencyIndex)
            _c.Add(0);
        _c[currencyIndex] += amount;
        EventManager.existing?.notifyEventProgressUpdated(eventType);
    }

    public virtual void addEngagementFlag(EngagementFlags flags)
    {
        if ((_engagementFlags & flags) != flags)
            _engagementFlags |= flags;
    }

    public virtual void markOpened(EventBasePayloadContext? payload) => addEngagementFlag(EngagementFlags.OPENED_EVENT);

    public virtual bool hasOpenedEvent(EventBasePayloadContext? payload) => _engagementFlags.HasFlag(EngagementFlags.OPENED_EVENT);

    public virtual void addProgressFlag(ProgressFlags flags)
    {
        if ((_progressFlags & flags) != flags)
            _progressFlags |= flags;
    }

    /// <summary>Empties the currencies and flags and takes the run's stamp away; the time of the last action stays.</summary>
    public virtual void reset()
    {
        _c.Clear();
        _engagementFlags = EngagementFlags.NONE;
        _progressFlags = ProgressFlags.NONE;
        _seenIntroPopup = false;
        _md5 = "";
    }

    /// <summary>Called when the payload's version differs from the record's; a record of no run has nothing to reset.</summary>
    public virtual void onNewEventProgress()
    {
        if (_md5.Length > 0)
            reset();
    }

    public virtual bool completelyFinished() => false;

    public static bool isNullOrEmpty(EventProgressContext? record) => record is null || record._md5.Length == 0;
}
