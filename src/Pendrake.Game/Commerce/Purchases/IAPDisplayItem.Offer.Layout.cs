namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPDisplayItem
{
    const float OfferWellHeight = 210;

    /// <summary>
    /// The tall gold card of an offer that sells one package: beside the coins it has room for the struck-out amount they
    /// replace, on two lines above them.
    /// </summary>
    internal static IAPDisplayItem BuildOffer(float width)
    {
        var tile = new IAPDisplayItem();
        var inner = width - 44;
        return tile.Card(width, Height, shines: true,
            light: Kit.Rays(380, Palette.Gold.WithAlpha(0.75f)), lightY: 150, sparkles: (4, 220, 180),
            name: Kit.Number(size: 33).Sized(inner, 46).At(y: 306),
            picture: (width - 60, 210, 165),
            amounts: Kit.Well(inner, OfferWellHeight).At(y: -60).Add(
                tile.originalCreditsText = Kit.Caption(size: 28).Sized(inner - 30, 70).At(Anchor.Top, y: -42),
                tile.creditsTextNoSale = Kit.Heading(size: 62).Sized(inner - 26, 80).OnOneLine().At(y: -12),
                tile.creditsText = Kit.Heading(size: 62).Sized(inner - 26, 80).OnOneLine().At(y: -12),
                Kit.Caption("COINS", 30).At(Anchor.Bottom, y: 28)),
            points: tile.Points(y: -205, spacing: 8, icon: 58, size: 38, vipSize: 28),
            button: (width - 40, 130, 100), costSize: 68,
            burst: (132, width / 2 - 62, 236), bonus: [tile.Multiplier(size: 50, margin: 24)],
            sale: (60, 2));
    }
}
