namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>The open chest of a full milestone, with its coins and the button that collects them.</summary>
public sealed class RazaVivUzoraruChestDialog : Component
{
    // Set by the template.
    internal Button rewardButton = null!;
    internal Label chestDialogText = null!;
}
