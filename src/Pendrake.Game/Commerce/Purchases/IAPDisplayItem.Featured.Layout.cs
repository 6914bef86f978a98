namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPDisplayItem
{
    const float FeaturedHeight = 820;

    /// <summary>
    /// The one card of an offer: a gold rim, turning light behind its heap, the package's own coins struck through by the
    /// text's markup above what the offer pays, and the offer's multiplier in a burst at its corner.
    /// </summary>
    internal static IAPDisplayItem BuildFeatured(float width)
    {
        var tile = new IAPDisplayItem();
        var inner = width - 44;
        return tile.Card(width, FeaturedHeight, shines: true,
            light: Kit.Rays(420, Palette.Gold.WithAlpha(0.8f)), lightY: 150, sparkles: (5, 260, 200),
            name: Kit.Number(size: 36).Sized(inner, 50).At(y: 334),
            picture: (width - 60, 270, 160),
            amounts: Kit.Well(inner, 170, goldRim: true).At(y: -60).Add(
                tile.originalCreditsText = Kit.Caption(size: 34).Sized(inner - 30, 46).OnOneLine().At(y: 46),
                tile.creditsTextNoSale = Kit.Heading(size: 74).Sized(inner - 30, 90).OnOneLine().At(y: -22)),
            points: tile.Points(y: -186, spacing: 10, icon: 58, size: 38),
            button: (width - 40, 140, 104), costSize: 72,
            burst: (170, width / 2 - 70, FeaturedHeight / 2 - 70), bonus: [tile.Multiplier(size: 66, margin: 28)],
            sale: (64, 4));
    }
}
