using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.Jackpots;

/// <summary>Pulses the amount of the scatter jackpot that a spin won; the payout credits it with the spin's other wins.</summary>
public sealed class MultiScatterJackpotOperation : MachineOperation
{
    public MultiScatterJackpotView? MultiScatterJackpotView { get; private set; }

    public override void Init(MachineView view)
    {
        base.Init(view);
        MultiScatterJackpotView ??= view.Node.GetAllBelow<MultiScatterJackpotView>().FirstOrDefault();
    }

    public override IEnumerator Process()
    {
        MultiScatterJackpotView?.TriggerVFX();
        yield break;
    }
}
