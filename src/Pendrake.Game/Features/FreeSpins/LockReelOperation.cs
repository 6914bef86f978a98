/*
 * Plays a trigger's stored respins one after another on the visible reels while the reel at
 * lockedReelIndex stands still. Process announces the feature, lays the frame's symbol over the
 * locked one, runs SpinAndStop and ShowWin for each respin, and then puts the real symbol view
 * back. _lockedSpin is the respin being shown: the reels, the win effects and displayCredits read
 * it, so it must be set first. Subclasses shape the sequence through Announce, Enter,
 * BetweenRespins, Exit and CountsDownBeforeWin.
 */
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Effects.Winlines;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>Replays the locked-reel respins that the engine stored with their trigger, in the machine's own reels, and pays each.</summary>
public partial class LockReelOperation : MachineOperation
{
    /// <summary>
    /// Start of the effect names: reel 2 gets anticipation_anim_2, and its strong effect
    /// anticipation_anim_2-RESPIN.
    /// </summary>
    public const string ANTICIPATION_KEY = "anticipation_anim_";

    const string RespinLogLabel = "Free Spin";
    const string StrongAnticipationSuffix = "-RESPIN";
    const string ReelStopSound = "sfx_reelStop";
    const string StrongAnticipationSound = "sfx_anticipation_buildup2s_3";
    const float StopGap = 0.25f;
    const float StrongAnticipationDelay = 0.25f;

    [Tunable] protected int lockedReelIndex = 1;
    [Tunable] protected float Speed;
    [Tunable] EffectTemplate? _winAnimation;
    [Tunable] EffectTemplate? _bigWinAnimation;
    [Tunable] BaseWinlineAnimation? _winlineAnimation;
    [Tunable] EffectTemplate? _reelAnticipationTemplate;
    [Tunable] EffectTemplate? _symbolAnticipationTemplate;
    [Tunable] EffectTemplate? _introAnimation;
    [Tunable] bool _showBonusSpinsDisplay;
    [Tunable] string? _winSound;
    [Tunable] string? _bigWinSound;
    [Tunable] string? _lockedReelActivatedSound;
    [Tunable] float _lockedReelIntroAnimationTime = 1.5f;
    [Tunable] string? _respinAnticipationSound = "sfx_anticipation_buildup2s_4";
    [Tunable] string? _respinEndedSound;
    [Tunable] float _waitTimeBeforeStarting = 1;
    [Tunable] float _waitTimeForSpin = 1.5f;
    [Tunable] float _waitTimeForWin = 1;
    [Tunable] float _waitTimeForBigWin = 2;
    [Tunable] float _additionalTimeForAnticipations;

    MachineAnimationObject? _introAnimationRef;
    MachineAnimationObject? _winAnimationRef;
    /// <summary>
    /// The effect last shown on each reel, by reel index, kept so that it can be hidden when that
    /// reel stops.
    /// </summary>
    readonly Dictionary<int, MachineAnimationObject> _reelAnticipationRefs = [];
    Spin? _lockedSpin;
    /// <summary>
    /// The moment, on the Time.Elapsed clock, at which the reels of the current respin may begin to
    /// stop.
    /// </summary>
    double spinStop;

    public override void Init(MachineView view)
    {
        base.Init(view);
        InitFrame(view);
        if (_introAnimation is not null)
            _introAnimationRef = Animations.InstantiateAnimation(_introAnimation, view);
    }

    public override IEnumerator Process()
    {
        // Without a spin or stored respins it gives up one frame and ends, raising neither the
        // start nor the finish event.
        if (Machine.Spin is not { Result.AdditionalSpins.Count: > 0 } trigger)
        {
            yield return null;
            yield break;
        }
        // The win effect is chosen once, from the trigger's winnings, and serves all the respins;
        // ShowWin picks sound and waiting time from each respin's own credits.
        var big = Machine.IsBigWin(trigger.AllWinnings().SumResource(Resource.DEFAULT_CREDITS_RESOURCE));
        _winAnimationRef = EffectOf(big ? _bigWinAnimation : _winAnimation);

        yield return Announce(trigger);
        if (_introAnimationRef is { } intro)
        {
            intro.Show();
            yield return Wait.Seconds(_lockedReelIntroAnimationTime);
            intro.Hide();
        }
        displayLockedReelSymbol(trigger.Result);
        yield return Enter();

        // For display only. Three respins raise 3 at the start, then 2, 1 and 0, whichever side of
        // the win the countdown falls on.
        var counter = trigger.Result.AdditionalSpins.Count;
        RaiseCounter(counter);
        foreach (var respin in trigger.Result.AdditionalSpins)
        {
            // A separate spin with the trigger's bet and options, so Machine.Spin stays on the
            // trigger throughout.
            _lockedSpin = new Spin(respin) { BetAmount = trigger.BetAmount, SpinOptions = trigger.SpinOptions };
            yield return Wait.Seconds(_waitTimeBeforeStarting);
            yield return SpinAndStop(respin);
            if (CountsDownBeforeWin)
                RaiseCounter(--counter);
            yield return ShowWin();
            if (!CountsDownBeforeWin)
            {
                yield return BetweenRespins();
                RaiseCounter(--counter);
            }
            Animations.ResetAllActiveAnimations(ignoreMachineAnimations: true);
        }

        yield return Exit();
        // Comes after Exit, so the frame's view is still in the reel while the exit plays. The
        // frame itself stays until the next spin starts, unless it was set to hide earlier.
        PutBackLockedReelSymbol();
        SlotGame.existing?.SpinStartEvent.Subscribe(this, hideLockedReelSymbol);
        SoundManager.instance.playMachineSound(_respinEndedSound);
        InvokeEventFinished();
        yield return null;
    }

    /// <summary>A slam ends the spinning wait of the respin being shown; the queue never abandons the respins.</summary>
    public override bool Skip()
    {
        // Ends the wait at its next check. A slam before the reels turn has no lasting effect,
        // because SpinAndStop then sets a new time.
        spinStop = Time.Elapsed;
        return false;
    }

    /// <summary>Pays the respin being shown: the event first, then the coins.</summary>
    public void displayCredits()
    {
        // Needs a respin to have been set by Process. An award of 0 raises no event and logs
        // nothing.
        var credits = (ulong)_lockedSpin!.GetCreditsAwarded();
        if (credits == 0)
            return;
        SlotGame.existing?.CallBonusWinEvent(credits);
        UserInfo.instance.Coins += credits;
        BonusGameOperation.LogWin(credits, RespinLogLabel);
        OnRespinCredited(credits);
    }

    /// <summary>Whether the counter falls as soon as the reels stop, or only after the win has shown.</summary>
    protected virtual bool CountsDownBeforeWin => true;

    /// <summary>Raises the start event and does what comes before the locked reel's frame.</summary>
    protected virtual IEnumerator Announce(Spin trigger)
    {
        // This is no iterator, so the event is raised at the call itself, while the sound waits
        // until the returned routine runs.
        InvokeEventStarted();
        return AnnounceWithoutStart();
    }

    /// <summary>
    /// For an override that wants the activation sound but raises the start event itself or at
    /// another moment.
    /// </summary>
    protected IEnumerator AnnounceWithoutStart()
    {
        SoundManager.instance.playMachineSound(_lockedReelActivatedSound);
        yield break;
    }

    /// <summary>The entry between the frame and the first respin.</summary>
    protected virtual IEnumerator Enter()
    {
        yield break;
    }

    protected virtual IEnumerator BetweenRespins()
    {
        yield break;
    }

    /// <summary>The exit after the last respin, before the replaced symbol view goes back.</summary>
    protected virtual IEnumerator Exit()
    {
        yield break;
    }

    protected virtual void OnRespinCredited(ulong credits) { }

    IEnumerator SpinAndStop(SpinResult respin)
    {
        Animations.ResetAllActiveAnimations();
        foreach (var reel in UnlockedReels)
        {
            if (_reelAnticipationTemplate is not null)
                Record(reel.ReelIndex, Animations.InstantiateAnimation(_reelAnticipationTemplate, reel, ANTICIPATION_KEY + reel.ReelIndex));
            // All unlocked reels start in the same frame; only their stops are staggered.
            reel.Spin(Speed, _lockedSpin);
        }
        SoundManager.instance.playMachineSound(_respinAnticipationSound);
        spinStop = Time.Elapsed + _waitTimeForSpin;
        while (Time.Elapsed < spinStop)
            yield return null;

        foreach (var reel in UnlockedReels)
        {
            // The ordinary effect goes before a strong one may take its place on the same reel.
            HideAnticipation(reel.ReelIndex);
            if (HasAnticipationReel(reel.ReelIndex, respin))
            {
                _reelAnticipationRefs.Clear();
                ActivateBigAnticipation(reel.ReelIndex, respin);
                yield return Wait.Seconds(_additionalTimeForAnticipations);
            }
            // Final positions are indexed by reel number over all reels, so the locked reel's
            // entry is simply passed over.
            reel.StopAt(respin.FinalPositions[reel.ReelIndex]);
            SoundManager.instance.stopCurrentSound(alternateAudio: false);
            SoundManager.instance.playMachineSound(ReelStopSound);
            PlayLandingEffect(reel, respin);
            // Four unlocked reels therefore take at least 1 second to stop, plus the extra time
            // for each reel with a strong anticipation.
            yield return Wait.Seconds(StopGap);
        }
        // A strong effect is recorded after its reel's own hide above, so the last reel's would
        // otherwise still be showing when the win starts.
        HideAnticipation(View.Reels.Count - 1);
        _reelAnticipationRefs.Clear();
    }

    IEnumerator ShowWin()
    {
        // A respin without credits takes one frame and shows no win effect.
        var credits = _lockedSpin!.AllWinnings().SumResource(Resource.DEFAULT_CREDITS_RESOURCE);
        if (credits == 0)
        {
            yield return null;
            yield break;
        }
        Animations.WinAnimationStartedFunc(_winAnimationRef, _lockedSpin, _winlineAnimation);
        displayCredits();
        var big = Machine.IsBigWin(credits);
        SoundManager.instance.playMachineSound(big ? _bigWinSound : _winSound);
        // Holds the sequence so that the win can be seen before the next respin; by default 2
        // seconds for a big win and 1 for others.
        yield return Wait.Seconds(big ? _waitTimeForBigWin : _waitTimeForWin);
    }

    void RaiseCounter(int counter)
    {
        if (_showBonusSpinsDisplay)
            SlotGame.instance.CallBonusSpinsEvent(counter);
    }

    /// <summary>
    /// Filters the reels afresh at each use. The locked reel is neither spun nor stopped by the
    /// loops that use it, which is what keeps its symbol in place.
    /// </summary>
    IEnumerable<SlotReel> UnlockedReels => View.Reels.Where(reel => reel.ReelIndex != lockedReelIndex);

    /// <summary>
    /// Only schedules the effect and returns at once; the caller's extra wait is what gives it time
    /// to show before the reel stops.
    /// </summary>
    public void ActivateBigAnticipation(int reel, SpinResult respin) => Tween.After(this, StrongAnticipationDelay, () =>
    {
        if (_reelAnticipationTemplate is not null)
            Record(reel, Animations.InstantiateAnimation(
                _reelAnticipationTemplate, View.Reels[reel], ANTICIPATION_KEY + reel + StrongAnticipationSuffix));
        SoundManager.instance.playMachineSound(StrongAnticipationSound);
    });

    /// <summary>
    /// A respin without anticipation results counts as having none.
    /// </summary>
    public static bool HasAnticipationReel(int reel, SpinResult respin) => respin.AnticipationResults?.Reels.Contains(reel) == true;

    public void PlayLandingEffect(SlotReel reel, SpinResult respin)
    {
        if (_symbolAnticipationTemplate is null || respin.AnticipationResults is not { Symbols.Count: > 0 } anticipation)
            return;
        foreach (var (i, point) in anticipation.Symbols.Index())
        {
            // In each point x is the reel and y the cell within it. The running number i goes into
            // the effect's name, so two symbols landing on one reel get different names.
            if ((int)point.x == reel.ReelIndex && reel.GetSymbolAtIndex((int)point.y) is { } view)
                Animations.InstantiateAnimation(_symbolAnticipationTemplate, view, reel.Node.Name + i + StrongAnticipationSuffix).Show();
        }
    }

    void Record(int reel, MachineAnimationObject effect)
    {
        // Replaces the reel's earlier entry without hiding that effect, so hide it first if it
        // should go.
        _reelAnticipationRefs[reel] = effect;
        effect.Show();
    }

    void HideAnticipation(int reel)
    {
        // A reel with no recorded effect, such as the locked one, is passed over.
        if (_reelAnticipationRefs.TryGetValue(reel, out var effect))
            Animations.HideAnimation(effect);
    }
}
