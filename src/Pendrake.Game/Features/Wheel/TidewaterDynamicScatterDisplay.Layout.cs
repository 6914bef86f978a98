using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

public sealed partial class TidewaterDynamicScatterDisplay
{
    const float PlaqueWidth = 1340;
    const float PlaqueHeight = 210;

    /// <summary>A plaque over the title, which the free spins do not need: a shell, "EACH SHELL PAYS" and the coins.</summary>
    /// <remarks>Over the title it stays on the screen at every shape, where the sides of the reels do not.</remarks>
    void Layout(MachineStage stage)
    {
        Node.Named("Shell prize").Sized(PlaqueWidth, PlaqueHeight).At(y: stage.Description.Title.Y).Add(
            Image.Of(stage.Art("wheel/plaque")).Sized(PlaqueWidth, PlaqueHeight),
            Image.Of(stage.Art("wheel/shell")).Sized(150, 150).At(-500, 6).Pulsing(1.08f, 0.9f),
            Kit.Body("EACH SHELL PAYS", 60).Sized(560, 90).OnOneLine().At(-130, 4),
            amountText = Kit.Heading("", 100).Sized(420, 120).OnOneLine().At(370, 6),
            (featureBetActiveText = Kit.Caption("with the feature bet", 30).Sized(360, 40).At(0, -70).Node));
    }
}
