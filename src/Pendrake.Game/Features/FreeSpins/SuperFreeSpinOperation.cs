using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>The series that super free spins start, on their own strips.</summary>
public sealed class SuperFreeSpinOperation : FreeSpinOperation
{
    protected override FreeSpinFeature Feature => Machine.Config.FindFeature<SuperFreeSpinFeature>()!;

    public override double GetFreeSpins(SpinResult result) => result.SuperFreeSpinsWon();
}
