/*
 * Gives the reels their stop orders one at a time and holds the step until the last has had time
 * to land. Process sends an order, SetNextStopTime works out _nextTime, and isSpinning holds the
 * loop until then; CheckBigAnticipation lengthens the wait if the next reel is teased. Landings
 * come back through OnReelStopped, which adds sound, effect and stop curve. A slam makes
 * isSpinning ignore _nextTime, except after the last order.
 */
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Operations;

/// <summary>Stops the reels on the outcome from left to right, lingering before those that could bring a prize.</summary>
public partial class StopAllReelsOperation : MachineOperation
{
    public const string ANTICIPATION_NAME = "anticipation_on_reel_";

    /// <summary>How long a tease plays before a slam may cut it short.</summary>
    const float UnskippableTeaseSeconds = 0.5f;

    [Tunable] Curve? _stopCurve;
    [Tunable] bool _autoSpinAdjust = true;
    [Tunable] float _timeBetweenStops = 0.5f;
    [Tunable] float _anticipationWaitTime = 1;
    [Tunable] EffectTemplate? _reelAnticipationTemplate;
    [Tunable] EffectTemplate? _symbolAnticipationTemplate;
    [Tunable] string? _anticipationSound = "sfx_anticipationBuildup";
    [Tunable] bool _showAnticipationEvenOnSlam = true;

    protected SpinResult? _curResult;
    protected int _lastStoppedIndex;
    protected double _nextTime;
    /// <summary>
    /// Guards a tease against slams. It is true from the start of the step until a tease has played
    /// for UnskippableTeaseSeconds, and again when the next tease begins.
    /// </summary>
    bool _playingAnticipation = true;
    int _playingAnticipationID;

    protected float StopCurveTime => _stopCurve?.Duration ?? 0;

    bool LastReelOrdered => _lastStoppedIndex + 1 == View.Reels.Count;

    public override IEnumerator Process()
    {
        var result = _curResult = Machine.Spin!.Result;
        foreach (var reel in View.Reels)
            reel.ReelStoppedEvent.Subscribe(OnReelStopped);
        _lastHitPlayedIndex = 0;

        // A display mechanic can stop the reels elsewhere than on the outcome, as
        // ShiftingSymbolsOperation does with the window before the shift. An empty list counts as
        // none.
        var positions = result.CurrentDisplayMechanic?.PositionOverrides is { Count: > 0 } overrides
            ? overrides
            : result.FinalPositions;
        for (var r = 0; r < View.Reels.Count; r++)
        {
            // Set before SetNextStopTime, which looks one reel past it for a tease.
            _lastStoppedIndex = r;
            View.Reels[r].StopAt(positions[r]);
            // With three reels, unadjusted default times and a tease on reel 2, the orders go out
            // at 0, 0.5 and 1.5 s.
            SetNextStopTime();
            while (isSpinning())
                yield return null;
        }
        Animations.ResetAllActiveAnimations();
        yield return null;
    }

    /// <summary>Never ends the step: a slam only gives the remaining reels their stop orders at once.</summary>
    public override bool Skip()
    {
        // With teased reels in the result, a slam is refused even before the first tease, unless
        // _showAnticipationEvenOnSlam is off.
        var teasing = HasAnyAnticipationReel() && _showAnticipationEvenOnSlam && _playingAnticipation;
        if (!teasing && !WasSkipped)
            WasSkipped = _playingAnticipation = true;
        return false;
    }

    public override void OnSkippedOrCompleted()
    {
        // A tease whose timer is still pending must not light up after the step.
        Tween.CancelAll(this);
        _curResult = null;
        _playingAnticipation = true;
        SoundManager.instance.stopAlternateSound();
    }

    /// <summary>Whether the next stop order must still wait.</summary>
    protected virtual bool isSpinning() => Time.Elapsed < _nextTime && (!WasSkipped || LastReelOrdered);

    protected virtual void CheckBigAnticipation()
    {
        var teased = _lastStoppedIndex + 1;
        if (!HasAnticipationReel(teased))
            return;
        _playingAnticipation = true;
        // Replaces the normal gap rather than adding to it.
        _nextTime = Time.Elapsed + _anticipationWaitTime;
        // A timer left from the tease before would end this one's protection too early.
        Tween.Cancel(_playingAnticipationID);
        _playingAnticipationID = Tween.After(this, UnskippableTeaseSeconds, () => _playingAnticipation = false).Id;
        // The tease waits for the length of the stop curve, so that the reel just ordered can
        // settle first.
        Tween.After(this, StopCurveTime, () => ShowTease(teased));
    }

    protected virtual void OnReelStopped(SlotReel reel)
    {
        // Process subscribes anew on each spin, so a handler left in place would run twice on the
        // next one.
        reel.ReelStoppedEvent.Unsubscribe(OnReelStopped);
        PlayLandingSound(View.Reels.IndexOf(reel));
        PlayLandingEffect(reel);
        if (_stopCurve is null)
            return;
        // Once the last order is out, each landing moves the end of the step on, so that its curve
        // can play out.
        if (LastReelOrdered)
            _nextTime = Time.Elapsed + StopCurveTime;
        reel.FollowCurve(_stopCurve);
        foreach (var view in reel.SymbolViews)
            view.IsSpinning = false;
    }

    /// <summary>
    /// Falls back on the machine's spin because _curResult is set only while the step runs.
    /// </summary>
    protected virtual bool HasAnticipationReel(int resultReel) =>
        (_curResult ?? Machine.Spin?.Result)?.AnticipationResults?.Reels.Contains(resultReel) == true;

    protected virtual bool HasAnyAnticipationReel() => Enumerable.Range(0, View.Reels.Count).Any(HasAnticipationReel);

    void SetNextStopTime()
    {
        _nextTime = Time.Elapsed + Paced(_timeBetweenStops, _autoSpinAdjust);
        // Where nothing holds the next order anyway, as after a slam, the time is cleared; a
        // teased reel gets its own time below.
        if (!HasAnticipationReel(_lastStoppedIndex + 1) && !isSpinning())
            _nextTime = 0;
        CheckBigAnticipation();
    }

    void ShowTease(int reel)
    {
        if (_reelAnticipationTemplate is not null)
            Animations.InstantiateAnimation(_reelAnticipationTemplate, View.Reels[reel], ANTICIPATION_NAME + reel).Show();
        if (string.IsNullOrEmpty(_anticipationSound))
            return;
        SoundManager.instance.stopAlternateSound();
        SoundManager.instance.playMachineSound(_anticipationSound, alternate: true);
    }
}
