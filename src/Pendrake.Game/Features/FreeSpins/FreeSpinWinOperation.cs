/*
 * Shows how many free spins a result won, then runs the ordinary win celebration. Init obtains
 * both effects up front, and Process shows at most one of them before it hands over to the base
 * routine.
 */
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>The win celebration that first announces the free spins won.</summary>
public class FreeSpinWinOperation : WinOperation
{
    [Tunable] EffectTemplate? freeSpinTriggerAnimation;
    [Tunable] EffectTemplate? superFreeSpinTriggerAnimation;

    MachineAnimationObject? _freeSpinTriggerAnimation;
    MachineAnimationObject? _superFreeSpinTriggerAnimation;

    public override void Init(MachineView view)
    {
        base.Init(view);
        _freeSpinTriggerAnimation = EffectOf(freeSpinTriggerAnimation);
        _superFreeSpinTriggerAnimation = EffectOf(superFreeSpinTriggerAnimation);
    }

    public override IEnumerator Process()
    {
        var result = Machine.Spin!.Result;
        // Plain spins take precedence: a result with 8 plain and 5 super spins shows the plain
        // effect with 8. When both counts are 0 neither effect shows, and the base celebration
        // still runs.
        if (GetFreeSpins(result) is > 0 and var spins)
            _freeSpinTriggerAnimation?.Show(spins);
        else if (GetSuperFreeSpins(result) is > 0 and var superSpins)
            _superFreeSpinTriggerAnimation?.Show(superSpins);
        yield return base.Process();
    }

    public virtual double GetFreeSpins(SpinResult result) => result.FreeSpinsWon();

    public double GetSuperFreeSpins(SpinResult result) => result.SuperFreeSpinsWon();
}
