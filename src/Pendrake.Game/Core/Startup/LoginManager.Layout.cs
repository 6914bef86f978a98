/*
 * Builds the loading screen in two forms. Build wires the canvas, group, bar and label into a real
 * LoginManager, while BuildLikeness puts the same Face on a bare canvas with no manager behind it.
 */
namespace Pendrake.Game.Core.Startup;

public sealed partial class LoginManager
{
    internal static LoginManager Build()
    {
        var screen = new LoginManager();
        return screen.With(screen.canvas = new Canvas(Layer.Loading), screen.canvasGroup = new CanvasGroup(), new HitArea())
            .Add(Face(out screen.fillRect, out screen.percentageText));
    }

    internal static void BuildLikeness()
    {
        new Canvas(Layer.Loading).Add(Face(out var fill, out _));
        // Nothing drives this copy's bar, so it is set to empty here.
        fill.setFillPercent(0);
    }

    static IElement[] Face(out RectSizeFill fill, out Label percentage) =>
    [
        Kit.Backdrop("art/loading/backdrop"),
        Kit.Sparkles().Sized(1700, 800).At(y: 130),
        Kit.Picture("art/loading/logo").At(y: 130).Scaled(1.1f).Pulsing(1.02f, 1.6f),
        Kit.ProgressBar(1200, 92, Tone.Gold, out fill).At(y: -380).Add(percentage = Kit.Number("0%", size: 52).Fill()),
        Kit.Caption("Free to play. Coins have no cash value.").At(y: -490),
    ];
}
