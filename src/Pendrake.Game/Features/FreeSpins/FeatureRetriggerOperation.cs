using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>Marks the place in a nested list that a bonus operation takes; it only runs when none was found.</summary>
public sealed class FeatureRetriggerOperation : MachineOperation
{
    public override IEnumerator Process()
    {
        Log.Error("WARNING: Bonus Feature was not properly injected into Operation Manager.  "
            + "Check if FreeSpinWithBonusTriggersOperation exists with proper injection");
        yield return null;
    }
}
