using Pendrake.Engine.Spinning;

namespace Pendrake.Testing.Soak;

/// <summary>Finds a spin that does not end.</summary>
sealed class SpinWatch(SoakReport report)
{
    /// <summary>For the paid spin, and again for each free one.</summary>
    const float LongestSeconds = 25;

    int framesLeft;

    public void OnSpin(Spin spin) =>
        framesLeft = (int)((1 + spin.Result.AdditionalSpins.Count) * LongestSeconds / GameDriver.FrameSeconds);

    public void Check()
    {
        // A jackpot's reward rightly holds the spin until it is collected; the lobby check sees that it can be.
        if (SlotGame.existing is not { spinning: true } slots
            || PopupManager.existing?.isPopupOpenAndActive(PopupId.PROGRESSIVE_JACKPOT_REWARD) == true)
            return;
        if (--framesLeft == 0)
            report.AddStall(
                $"A spin does not end, in {slots.CurrentMachine?.MachineView.opManager.CurrentOperation?.GetType().Name}.");
    }
}
