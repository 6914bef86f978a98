using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Effects.Winlines;

namespace Pendrake.Game.Machine.Operations;

/// <summary>Shows the win and the rewind's anticipation once more, then sounds a rewind that fails. It pays nothing.</summary>
/// <remarks>It acts only on a spin that won rewinds, so the failure is heard only after rewinds that did come.</remarks>
public sealed class RewindWinOperation : MachineOperation
{
    const string BigWinSting = "sting_bigwin_1";

    [Tunable] string _rewindAnticipationSound = "Feature_Replay_Rewind";
    [Tunable] string _rewindFailedSound = "Feature_Replay_Fail";
    [Tunable] EffectTemplate? winAnimation;
    [Tunable] EffectTemplate? bigWinAnimation;
    [Tunable] EffectTemplate? _reelDimEffect;
    [Tunable] BaseWinlineAnimation? _winlineAnimation;
    [Tunable] float _waitTimeBeforeStarting = 1;
    [Tunable] float _waitTimeForAnticipation = 2;

    MachineAnimationObject? _reelDim;
    MachineAnimationObject? _winAnim;

    public override void Init(MachineView view)
    {
        base.Init(view);
        winAnimation ??= GenericEffects.Load(WinOperation.WIN_DEFAULT_PATH);
        bigWinAnimation ??= GenericEffects.Load(WinOperation.BIGWIN_DEFAULT_PATH);
        // Under the reels' own node, so that the winning symbols that the win lifts stay in front.
        _reelDim = _reelDimEffect is null ? null : Animations.InstantiateAnimation(_reelDimEffect, View.Reels[0].Node.Parent);
    }

    public override IEnumerator Process()
    {
        var spin = Machine.Spin!;
        if (spin.Result.AdditionalSpins.Count == 0)
        {
            yield return null;
            yield break;
        }

        var bet = SlotGame.instance.CurrentBet;
        var total = spin.AllWinnings().SumResource(Resource.DEFAULT_CREDITS_RESOURCE);
        var bigWin = Machine.IsBigWin(total);
        if (bigWin)
            SoundManager.instance.playMachineSound(BigWinSting);
        else
            SoundManager.instance.playMachineWinSound((int)((float)total / bet));
        _winAnim = EffectOf(bigWin ? bigWinAnimation : winAnimation);
        yield return Wait.Seconds(_waitTimeBeforeStarting);

        SoundManager.instance.playMachineSound(_rewindAnticipationSound);
        Animations.ResetAllActiveAnimations();
        _reelDim?.Show();
        Animations.WinAnimationStartedFunc(_winAnim, spin, _winlineAnimation);
        yield return Wait.Seconds(_waitTimeForAnticipation);

        SoundManager.instance.playMachineSound(_rewindFailedSound);
        Animations.ResetAllActiveAnimations();
        yield return null;
    }

    /// <summary>A slam that ends the failed rewind must not leave the reels dimmed until the next spin starts.</summary>
    public override void OnSkippedOrCompleted()
    {
        if (WasSkipped && _reelDim is { IsActive: true })
            _reelDim.Hide();
    }
}
