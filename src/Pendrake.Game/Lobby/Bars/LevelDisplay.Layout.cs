namespace Pendrake.Game.Lobby.Bars;

public sealed partial class LevelDisplay
{
    const float _slideStartPosition = 280;
    const float _slideEndPosition = 0;

    internal static LevelDisplay Build()
    {
        var display = new LevelDisplay();
        return display.Sized(470, 80).Add(
            // The panel comes out from under the bar's lower edge.
            new Node("Level-up window").Sized(560, 290).Pivoted(Anchor.Top).At(y: -71).With(new Clip()).Add(
                display._levelUpSlider = Kit.Tile(480, 310, highlighted: true).Pivoted(new(0.5f, 0.87f)).At(Anchor.Top).Add(
                    Kit.Glow(420, Palette.Rose.WithAlpha(0.35f)).Sized(460, 280),
                    Kit.Heading("LEVEL BONUS", size: 44).At(y: 74),
                    display._coinPlosionPoint = Kit.Coin(70).At(x: -165, y: 0).Node,
                    display._sliderCreditsText = Amount(Palette.Gold, y: 0),
                    Kit.Picture("art/commerce/vip-points", 70, 70).At(x: -165, y: -80),
                    display._sliderVipText = Amount(Palette.Sky, y: -80)).Hidden().Node),
            Kit.Pill(470, 80),
            Bar("fill-blue"),
            Bar("fill-gold").With(display._fillBrightCanvasGroup = new CanvasGroup { Alpha = 0 }),
            Kit.Piece("star", 122, 122).At(Anchor.Left, x: -6, y: 5),
            display._levelText = Kit.Number(size: 46).Fill(left: 60, right: 30));

        Image Bar(string piece)
        {
            var bar = Kit.Piece(piece, 0, 0).Fill(margin: 9);
            bar.Material = display.fillMaterial;
            return bar;
        }

        static Label Amount(Color color, float y) =>
            Kit.Number(size: 54).Tinted(color).Sized(310, 70).At(x: 45, y: y).Aligned(Anchor.Left);
    }
}
