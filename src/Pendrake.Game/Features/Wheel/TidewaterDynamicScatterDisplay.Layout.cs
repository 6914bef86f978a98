using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

public sealed partial class TidewaterDynamicScatterDisplay
{
    const float PlaqueWidth = 330;
    const float PlaqueHeight = 400;
    const float Margin = 40;

    /// <summary>A plaque to the left of the reels: a shell, "PAYS", the coins and "EACH".</summary>
    void Layout(MachineStage stage)
    {
        var window = stage.Window;
        var x = -window.TotalWidth / 2 - Margin - PlaqueWidth / 2;
        Node.Named("Shell prize").Sized(PlaqueWidth, PlaqueHeight).At(x, window.Y).Add(
            Image.Of(stage.Art("wheel/plaque")).Sized(PlaqueWidth, PlaqueHeight),
            Image.Of(stage.Art("wheel/shell")).Sized(120, 120).At(y: 110).Pulsing(1.08f, 0.9f),
            Kit.Body("EACH SHELL PAYS", 34).Sized(280, 50).At(y: 20),
            amountText = Kit.Heading("", 70).Sized(290, 90).OnOneLine().At(y: -50),
            (featureBetActiveText = Kit.Caption("with the feature bet", 28).Sized(280, 40).At(y: -130).Node));
    }
}
