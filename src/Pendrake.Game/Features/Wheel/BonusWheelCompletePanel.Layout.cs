namespace Pendrake.Game.Features.Wheel;

public sealed partial class BonusWheelCompletePanel
{
    /// <summary>As wide as the swatch, so that a slice's coins on one line keep their size as an upright multiplier does.</summary>
    const float SliceTextWidth = 300;

    /// <summary>A panel over the wheel: the slice won, bet times multiplier, and the total in gold.</summary>
    internal static BonusWheelCompletePanel Build(Color accent, string note = "Paid with the spin's wins")
    {
        var panel = new BonusWheelCompletePanel();
        var swatch = Kit.Glow(300, Color.White).At(-360, 40);
        swatch.Additive = false;
        panel.mainPanel = Kit.Panel(1240, 700).Add(
            Kit.Title("WHEEL WIN", 760),
            panel.wheelResultSliceImage = swatch,
            panel.wheelSliceText = Kit.Heading("", 64).Sized(SliceTextWidth, 420).At(-360, 40),
            Kit.Body("BET", 44).Sized(300, 60).At(-40, 150),
            panel.betMultiplierText = Kit.Number("", 70).Sized(340, 90).At(-40, 80),
            Kit.Heading("×", 90).Sized(120, 120).At(170, 80),
            Kit.Body("WHEEL", 44).Sized(300, 60).At(380, 150),
            panel.wheelResultText = Kit.Number("", 70).Sized(300, 90).At(380, 80),
            Kit.Amount(760, 150, out var total).At(150, -130),
            Kit.Caption(note, 36).Sized(760, 60).At(150, -250)).Node;
        panel.totalResultText = total;
        panel.particles = new Node("Celebration").Add(Kit.Rays(1800, accent.WithAlpha(0.5f)), Kit.Sparkles(30).Sized(1300, 700));
        return new Node("Wheel result").With(panel, panel.canvasGroup = new CanvasGroup())
            .Add(panel.particles, panel.mainPanel).Get<BonusWheelCompletePanel>()!;
    }
}
