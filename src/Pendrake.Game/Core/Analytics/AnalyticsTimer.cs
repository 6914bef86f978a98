/*
 * Gathers frame time in OnUpdate until a second is full, then lets countOneSecond add one tick to
 * the totals. Between StartSlotTimers and EndSlotTimers that tick also goes to either the active
 * or the inactive machine time. The lifetime total starts from the player's record in OnCreated
 * and is written back, in minutes, with each tick.
 */
namespace Pendrake.Game.Core.Analytics;

/// <summary>Counts play time in whole seconds: over all runs, in this run, and active or idle inside a machine.</summary>
public sealed class AnalyticsTimer : Singleton<AnalyticsTimer>
{
    const int DefaultInactiveSeconds = 60;

    static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    UserInfo _userInfo = null!;
    TimeSpan _timeSinceLastAction;
    int _inActiveThreshold;
    float _runningTime;
    bool _inSlotSession;

    public TimeSpan TotalGameTime { get; private set; }
    public TimeSpan CurrentSessionTime { get; private set; }
    public TimeSpan ActiveSlotSessionTime { get; private set; }
    public TimeSpan InactiveSlotSessionTime { get; private set; }

    /// <summary>To two decimals, a midpoint going to the even one.</summary>
    public static float RoundedMinutes(TimeSpan time) => (float)Math.Round(time.TotalMinutes, 2, MidpointRounding.ToEven);

    public void StartSlotTimers() => _inSlotSession = true;

    /// <summary>
    /// Read the two machine times before this call, because it sets both back to zero.
    /// </summary>
    public void EndSlotTimers()
    {
        _inSlotSession = false;
        ResetLastActionTimer();
        ActiveSlotSessionTime = InactiveSlotSessionTime = TimeSpan.Zero;
    }

    public void ResetLastActionTimer() => _timeSinceLastAction = TimeSpan.Zero;

    protected override void OnCreated()
    {
        _userInfo = UserInfo.instance;
        if (Predecessor is { } older)
        {
            // The replaced timer may be ahead of the record, so the larger total wins. This has to
            // come before TotalGameTime is read from the record below.
            _userInfo.TotalSessionDuration = Math.Max(_userInfo.TotalSessionDuration, (float)older.TotalGameTime.TotalMinutes);
            older.Destroy();
        }
        this.KeepAcrossScenes();
        // The stored total may come from a server, and a time span has its limits.
        TotalGameTime = TimeSpan.FromMinutes(Math.Clamp(_userInfo.TotalSessionDuration, 0, int.MaxValue));
        var configured = DownloadManager.existing?.downloadContext.inactiveThreshold ?? 0;
        _inActiveThreshold = configured > 0 ? configured : DefaultInactiveSeconds;
    }

    protected override void OnUpdate()
    {
        _runningTime += Time.Delta;
        if (_runningTime >= Tick.TotalSeconds)
        {
            _runningTime = 0;
            countOneSecond();
        }
        if (_inSlotSession && Pointer.WasLifted)
            ResetLastActionTimer();
    }

    void countOneSecond()
    {
        TotalGameTime += Tick;
        CurrentSessionTime += Tick;
        _userInfo.TotalSessionDuration = (float)TotalGameTime.TotalMinutes;
        if (!_inSlotSession)
            return;
        // Tested before the idle time grows: with a threshold of 60, the first 60 ticks after an
        // action (idle 0 to 59) are active and the 61st is inactive.
        if (_timeSinceLastAction.TotalSeconds < _inActiveThreshold)
            ActiveSlotSessionTime += Tick;
        else
            InactiveSlotSessionTime += Tick;
        _timeSinceLastAction += Tick;
    }
}
