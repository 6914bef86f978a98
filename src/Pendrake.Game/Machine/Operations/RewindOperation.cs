using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Reels;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Effects.Winlines;

namespace Pendrake.Game.Machine.Operations;

/// <summary>Shows each rewind that the engine awarded: the win again, the reels turning back onto it, and its coins paid.</summary>
public sealed class RewindOperation : MachineOperation
{
    const string ReelStopSound = "sfx_reelStop";
    const string BigWinSting = "sting_bigwin_1";
    const float SecondsBetweenStops = 0.25f;

    /// <summary>The reels turn back at minus this speed.</summary>
    [Tunable] float Speed;
    [Tunable] string _rewindAnticipationSound = "Feature_Replay_Rewind";
    [Tunable] string _rewindSpinSound = "Feature_Replay_Spin";
    [Tunable] EffectTemplate? _introAnimation;
    [Tunable] BaseWinlineAnimation? _winlineAnimation;
    [Tunable] BaseWinlineAnimation? _anticipationWinlineAnimation;
    [Tunable] EffectTemplate? _winAnimation;
    [Tunable] EffectTemplate? _bigWinAnimation;
    [Tunable] EffectTemplate? _rewindAnticipationEffect;
    [Tunable] EffectTemplate? _reelDimEffect;
    [Tunable] float _waitTimeBeforeStarting = 1;
    [Tunable] float _rewindSpinTime = 1.5f;
    [Tunable] float _waitTimeForAnticipation = 2;

    MachineAnimationObject? _initIntroAnimation;
    MachineAnimationObject? _rewindAnticipationRef;
    MachineAnimationObject? _reelDimRef;
    MachineAnimationObject? _winAnim;
    bool _bigwin;
    Spin? _rewindSpin;

    /// <summary>How many rewinds of this turn's spin have been paid, so that an ending pays each of the others once.</summary>
    int _creditedRewinds;

    public override void Init(MachineView view)
    {
        base.Init(view);
        _initIntroAnimation = OverReels(_introAnimation);
        _initIntroAnimation?.Hide();
        _winAnimation ??= GenericEffects.Load(WinOperation.WIN_DEFAULT_PATH);
        _bigWinAnimation ??= GenericEffects.Load(WinOperation.BIGWIN_DEFAULT_PATH);
        _rewindAnticipationRef = EffectOf(_rewindAnticipationEffect);
        _reelDimRef = OverReels(_reelDimEffect);
    }

    public override IEnumerator Process()
    {
        var spin = Machine.Spin!;
        var rewinds = spin.Result.AdditionalSpins;
        _creditedRewinds = 0;
        if (rewinds.Count == 0)
            yield break;

        var bet = SlotGame.instance.CurrentBet;
        var total = spin.AllWinnings().SumResource(Resource.DEFAULT_CREDITS_RESOURCE);
        _bigwin = Machine.IsBigWin(total);
        _winAnim = EffectOf(_bigwin ? _bigWinAnimation : _winAnimation);

        foreach (var rewind in rewinds)
        {
            _rewindSpin = RewindOf(spin, rewind);
            yield return Wait.Seconds(_waitTimeBeforeStarting);

            Animations.ResetAllActiveAnimations(ignoreMachineAnimations: true);
            SoundManager.instance.playMachineSound(_rewindAnticipationSound);
            _reelDimRef?.Show();
            Animations.WinAnimationStartedFunc(_winAnim, spin, _anticipationWinlineAnimation);
            yield return Wait.Seconds(_waitTimeForAnticipation);

            Animations.ResetAllActiveAnimations(ignoreMachineAnimations: true);
            _winAnim?.Hide();
            _rewindAnticipationRef?.Show();
            SoundManager.instance.playMachineSound(_rewindSpinSound);
            for (var r = View.Reels.Count - 1; r >= 0; r--)
                View.Reels[r].Spin(-Speed);
            _initIntroAnimation?.Show();
            yield return Wait.Seconds(_rewindSpinTime);

            for (var r = View.Reels.Count - 1; r >= 0; r--)
            {
                View.Reels[r].StopAt(rewind.FinalPositions[r]);
                SoundManager.instance.playMachineSound(ReelStopSound);
                yield return Wait.Seconds(SecondsBetweenStops);
            }
            yield return Wait.Until(() => View.Reels.All(reel => !reel.IsSpinning));
            ShowMysteryWilds();

            _reelDimRef?.Hide();
            _rewindAnticipationRef?.Hide();
            if (_bigwin)
                SoundManager.instance.playMachineSound(BigWinSting);
            else
                SoundManager.instance.playMachineWinSound((int)((float)total / bet));
            Animations.WinAnimationStartedFunc(_winAnim, spin, _winlineAnimation);
            CreditNextRewind(spin);
            yield return null;
        }
    }

    /// <summary>
    /// However the turn ends, every rewind is paid once, and no reel is left turning backwards under an effect that the
    /// rewind showed: a slam, or a skipping queue that passes over the operation, would otherwise drop what is still owed.
    /// </summary>
    public override void OnSkippedOrCompleted()
    {
        if (Machine.Spin is { } spin)
        {
            while (_creditedRewinds < spin.Result.AdditionalSpins.Count)
                CreditNextRewind(spin);
            foreach (var reel in View.Reels.Where(reel => reel.IsSpinning))
                reel.Halt(spin.Result.FinalPositions[reel.ReelIndex]);
            ShowMysteryWilds();
        }
        _initIntroAnimation?.Hide();
        _rewindAnticipationRef?.Hide();
        _reelDimRef?.Hide();
        if (WasSkipped)
            _winAnim?.Hide();
        (_creditedRewinds, _rewindSpin) = (0, null);
    }

    /// <summary>A replay stops on the strips, where a mystery symbol stands: the wild that the engine made of it stands again.</summary>
    void ShowMysteryWilds()
    {
        foreach (var wild in Machine.Config.FindFeature<MysteryWildFeature>()?.WildReplacements ?? [])
            View.Reels[wild.x].SetSymbolAtIndex(wild.y, new WeightedSymbol { Symbol = wild.Symbol });
    }

    /// <summary>Under the reels' own node, so that the winning symbols that a win lifts stay in front.</summary>
    MachineAnimationObject? OverReels(EffectTemplate? template) =>
        template is null ? null : Animations.InstantiateAnimation(template, View.Reels[0].Node.Parent);

    static Spin RewindOf(Spin spin, SpinResult rewind) =>
        new(rewind) { BetAmount = spin.BetAmount, SpinOptions = spin.SpinOptions, MachineName = spin.MachineName };

    /// <summary>Pays the next rewind as a feature win: the win is announced before the coins change.</summary>
    void CreditNextRewind(Spin spin)
    {
        var rewind = _rewindSpin ?? RewindOf(spin, spin.Result.AdditionalSpins[_creditedRewinds]);
        (_rewindSpin, _creditedRewinds) = (null, _creditedRewinds + 1);
        var credits = (ulong)rewind.GetCreditsAwarded();
        if (credits == 0)
            return;
        SlotGame.instance.CallBonusWinEvent(credits);
        UserInfo.instance.Coins += credits;
    }
}
