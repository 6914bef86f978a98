/*
 * Waits for _waitSeconds, as Paced adjusts it, and then one frame more.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Operations;

/// <summary>A pause, which a slam ends.</summary>
public sealed class WaitOperation : MachineOperation
{
    [Tunable] float _waitSeconds;
    [Tunable] bool _autoSpinAdjust;

    public override IEnumerator Process()
    {
        yield return Wait.Seconds(Paced(_waitSeconds, _autoSpinAdjust));
        yield return null;
    }
}
