namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPDisplayItem
{
    const float DiscountTileHeight = 850;

    /// <summary>
    /// A tall card of a discount offer: the discount in a burst at its corner, the coins in a well, and the price before the
    /// discount struck through above the button. The middle one that <paramref name="shines"/> has a gold rim and turning light.
    /// </summary>
    internal static IAPDisplayItem BuildDiscounted(float width, bool shines)
    {
        var tile = new IAPDisplayItem();
        var inner = width - 44;
        return tile.Card(width, DiscountTileHeight, shines,
            light: shines ? Kit.Rays(420, Palette.Gold.WithAlpha(0.8f)) : Kit.Glow(380, Palette.Sky.WithAlpha(0.5f)),
            lightY: 175, sparkles: (shines ? 5 : 2, 260, 200),
            name: Kit.Number(size: 36).Sized(inner - 120, 50).At(Anchor.Top, x: -50, y: -44),
            picture: (width - 60, 270, 180),
            amounts: Kit.Well(inner, 150, goldRim: shines).At(y: -38).Add(
                tile.creditsText = Kit.Heading(size: 66).Sized(inner - 26, 84).OnOneLine().At(y: 22),
                Kit.Caption("COINS", 32).At(Anchor.Bottom, y: 24)),
            points: tile.Points(y: -152, spacing: 10, icon: 56, size: 36),
            extras: [
                Kit.Row(Anchor.Centre, y: -222, spacing: 14).Add(
                    Fitted(Kit.Caption("WAS", 34)),
                    tile.originalCreditsText = Fitted(Kit.Number(size: 44).Tinted(Palette.Rose)))],
            button: (width - 44, 130, 92), costSize: 68,
            burst: (176, width / 2 - 70, DiscountTileHeight / 2 - 64),
            bonus: [
                Kit.Row(Anchor.Centre, y: 16, spacing: 0).Add(
                    tile._bonusMultiplierText = Fitted(Kit.Heading(size: 62)),
                    Fitted(Kit.Heading("%", 40))),
                Kit.Heading("OFF", 32).Sized(120, 40).At(y: -36)]);
    }
}
