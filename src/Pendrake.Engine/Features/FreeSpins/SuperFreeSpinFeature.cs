namespace Pendrake.Engine.Features.FreeSpins;

/// <summary>A second kind of free spins, with its own trigger rows and its own machine.</summary>
public sealed class SuperFreeSpinFeature(EngineContext context) : FreeSpinFeature(context)
{
    public override double GetFreeSpinCount(SpinResult result) => SpinsWon(result, Resource.SUPER_FREE_SPIN_RESOURCE);
}
