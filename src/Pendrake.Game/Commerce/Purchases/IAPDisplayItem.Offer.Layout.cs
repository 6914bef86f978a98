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
        var card = Kit.Tile(width, Height, highlighted: true).Add(
            Kit.Rays(380, Palette.Gold.WithAlpha(0.75f)).At(y: 150),
            tile.nameText = Kit.Number(size: 33).Sized(inner, 46).At(y: 306),
            tile.picture = Kit.Picture((Sprite?)null, width - 60, 210).At(y: 165),
            Kit.Sparkles(4).Sized(220, 180).At(y: 150),
            Kit.Well(inner, OfferWellHeight).At(y: -60).Add(
                tile.originalCreditsText = Kit.Caption(size: 28).Sized(inner - 30, 70).At(Anchor.Top, y: -42),
                tile.creditsTextNoSale = Kit.Heading(size: 62).Sized(inner - 26, 80).OnOneLine().At(y: -12),
                tile.creditsText = Kit.Heading(size: 62).Sized(inner - 26, 80).OnOneLine().At(y: -12),
                Kit.Caption("COINS", 30).At(Anchor.Bottom, y: 28)),
            Kit.Row(Anchor.Centre, y: -205, spacing: 8).Add(
                Kit.Picture("art/commerce/vip-points", 58, 58),
                tile.vipCreditsText = Fitted(Kit.Number(size: 38)),
                Fitted(Kit.Number("VIP", 28).Tinted(Palette.Sky))),
            tile.buyButton = Kit.Button(Tone.Go, tile.onClick, out var cost, width - 40, 130)
                .Named("Buy").At(Anchor.Bottom, y: 100),
            tile._bonusBgPlate = Kit.Picture("art/commerce/sale-burst", 132, 132)
                .At(width / 2 - 62, 236).Rotated(-12).Pulsing()
                .Add(tile._bonusMultiplierText = Kit.Heading(size: 50).Fill(margin: 24)).Node,
            tile.saleTag = Kit.Tag("red", "", out var value, width - 30, 60).At(Anchor.Bottom, y: 2).Node);
        (tile.costText, tile.saleText) = (cost, value);
        cost.FontSize = 68;
        tile._bonusMultiplierText.Wrap = false;
        tile._objectsToHide.Add(card.Node);
        return tile.Sized(width, Height).Add(card);
    }
}
