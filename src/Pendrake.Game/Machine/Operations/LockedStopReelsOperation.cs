/*
 * Adds a dwell to the usual reel stop when the result holds additional spins. Once the reel at
 * lockedReelIndex has stopped, it follows a settle curve chosen by its respin symbols, an effect
 * is shown on it, and the next stop is held back by a fixed time. The next reel's stop hides the
 * effect again. In all other cases the base class decides.
 */
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Operations;

/// <summary>The stop step of a machine with locked-reel respins: it dwells on the reel that is about to lock.</summary>
public sealed class LockedStopReelsOperation : StopAllReelsOperation
{
    const string LockingEffectId = "locking_reel_anim";
    const string RespinTag = "Respin";

    [Tunable] float _lockingWaitTime = 2;

    /// <summary>From the last backwards: the settle curve for none, one, two... respin symbols below the centre.</summary>
    [Tunable] List<Curve> _lockedReelCurves = [];
    [Tunable] int lockedReelIndex = 1;
    [Tunable] EffectTemplate? _lockedReelAnticipationTemplate;
    [Tunable] string? _lockedReelAnticipationSound;

    MachineAnimationObject? _LockedReelAnticipationRef;

    /// <summary>
    /// From the locked reel's stop until a reel beyond its neighbour has stopped, the clock alone
    /// decides.
    /// </summary>
    protected override bool isSpinning() =>
        IsLocked(_lastStoppedIndex) || IsLocked(_lastStoppedIndex - 1) ? Time.Elapsed < _nextTime : base.isSpinning();

    protected override void CheckBigAnticipation()
    {
        if (!IsLocked(_lastStoppedIndex))
        {
            base.CheckBigAnticipation();
            return;
        }
        if (_lockedReelAnticipationTemplate is { } template)
            _LockedReelAnticipationRef = Animations.InstantiateAnimation(template, View.Reels[lockedReelIndex], LockingEffectId);
        _LockedReelAnticipationRef?.Show();
        // The wait applies even without a template: the settle curve's time plus, by default, 2
        // seconds.
        _nextTime = Time.Elapsed + StopCurveTime + _lockingWaitTime;
    }

    protected override void OnReelStopped(SlotReel reel)
    {
        base.OnReelStopped(reel);
        if (!IsLocked(reel.ReelIndex))
            return;
        reel.FollowCurve(CurveForSymbol(reel));
        SoundManager.instance.playMachineSound(_lockedReelAnticipationSound);
        // A locked reel at the far end has no next reel, and then nothing is subscribed.
        View.Reels.ElementAtOrDefault(reel.ReelIndex + 1)?.ReelStoppedEvent.Subscribe(CleanUpLockingReel);
    }

    bool IsLocked(int reel) => reel == lockedReelIndex && _curResult is { AdditionalSpins.Count: > 0 };

    Curve CurveForSymbol(SlotReel reel)
    {
        var below = reel.SymbolViews.Skip(reel.CenterSymbolIndex + 2);
        // Counting ends at the first view without the tag or without a symbol. No match gives ^1,
        // the last curve, and two give ^3, so the list needs at least one curve more than the
        // highest possible count.
        return _lockedReelCurves[^(1 + below.TakeWhile(view => view.WeightedSymbol?.Symbol?.HasTag(RespinTag) == true).Count())];
    }

    void CleanUpLockingReel(SlotReel reel)
    {
        Animations.HideAnimation(_LockedReelAnticipationRef);
        // Subscribed anew at each lock, so it must leave after one call or the handlers would pile
        // up.
        reel.ReelStoppedEvent.Unsubscribe(CleanUpLockingReel);
    }
}
