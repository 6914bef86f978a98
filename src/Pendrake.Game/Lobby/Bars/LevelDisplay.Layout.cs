/*
 * Builds the level bar and, in a clipped window below it, the panel for a level-up. The window is
 * added before the pill, so the bar lies over it. Build keeps the label, overlay, panel, amounts
 * and coin in fields, which PlayExpUp and PlayLevelUp animate later.
 */
namespace Pendrake.Game.Lobby.Bars;

public sealed partial class LevelDisplay
{
    /// <summary>
    /// The panel's height in its window, from 280 down to 0. Pivoted at 0.9 of its 470, it still
    /// has 47 above the window's upper edge at 0, which the clip cuts off, so it seems to hang from
    /// the bar.
    /// </summary>
    const float _slideStartPosition = 280;
    const float _slideEndPosition = 0;

    internal static LevelDisplay Build()
    {
        var display = new LevelDisplay();
        return display.Sized(470, 80).Add(
            // The panel comes out from under the bar's lower edge, leaning left, where the screen has more room.
            new Node("Level-up window").Sized(820, 500).Pivoted(Anchor.Top).At(x: -130, y: -71).With(new Clip()).Add(
                display._levelUpSlider = Kit.Tile(740, 470, highlighted: true).Pivoted(new(0.5f, 0.9f)).At(Anchor.Top).Add(
                    Kit.Rays(760, Palette.Gold.WithAlpha(0.45f)).At(y: 10),
                    Kit.Glow(620, Palette.Rose.WithAlpha(0.4f)).Sized(700, 420),
                    Burst(),
                    Kit.Heading("LEVEL UP!", size: 88).At(y: 108),
                    Kit.Heading("LEVEL BONUS", size: 44).At(y: 30),
                    display._coinPlosionPoint = Kit.Coin(100).At(x: -190, y: -58).Node,
                    display._sliderCreditsText = Amount(Palette.Gold, y: -58),
                    Kit.Picture("art/commerce/vip-points", 90, 90).At(x: -190, y: -158),
                    display._sliderVipText = Amount(Palette.Sky, y: -158)).Hidden().Node),
            Kit.Pill(470, 80),
            Bar("fill-blue"),
            Bar("fill-gold").With(display._fillBrightCanvasGroup = new CanvasGroup { Alpha = 0 }),
            Kit.Piece("star", 122, 122).At(Anchor.Left, x: -6, y: 5),
            display._levelText = Kit.Number(size: 46).Fill(left: 60, right: 30));

        Image Bar(string piece)
        {
            // The margin keeps the fill 9 inside the pill. The gold bar lies over the blue one and
            // shows only as its canvas group's alpha rises from 0.
            var bar = Kit.Piece(piece, 0, 0).Fill(margin: 9);
            bar.Material = display.fillMaterial;
            return bar;
        }

        // Aligned left, so the number keeps its start beside the icon while it counts up.
        static Label Amount(Color color, float y) =>
            Kit.Number(size: 84).Tinted(color).Sized(400, 100).At(x: 70, y: y).Aligned(Anchor.Left);

        // Bursts each time the panel is let down, for it is shown afresh for every level-up.
        static ParticleSystem Burst()
        {
            // On top of the steady 6 a second come 40 at once and 24 after 0.35 seconds, when the
            // slide in ends.
            var sparkles = Kit.Sparkles(perSecond: 6).Sized(720, 420);
            sparkles.Bursts = [new Burst(0, 40), new Burst(0.35f, 24)];
            return sparkles;
        }
    }
}
