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
        var card = Kit.Tile(width, FeaturedHeight, highlighted: true).Add(
            Kit.Rays(420, Palette.Gold.WithAlpha(0.8f)).At(y: 150),
            tile.nameText = Kit.Number(size: 36).Sized(inner, 50).At(y: 334),
            tile.picture = Kit.Picture((Sprite?)null, width - 60, 270).At(y: 160),
            Kit.Sparkles(5).Sized(260, 200).At(y: 150),
            Kit.Well(inner, 170, goldRim: true).At(y: -60).Add(
                tile.originalCreditsText = Kit.Caption(size: 34).Sized(inner - 30, 46).OnOneLine().At(y: 46),
                tile.creditsTextNoSale = Kit.Heading(size: 74).Sized(inner - 30, 90).OnOneLine().At(y: -22)),
            Kit.Row(Anchor.Centre, y: -186, spacing: 10).Add(
                Kit.Picture("art/commerce/vip-points", 58, 58),
                tile.vipCreditsText = Fitted(Kit.Number(size: 38))),
            tile.buyButton = Kit.Button(Tone.Go, tile.onClick, out var cost, width - 40, 140)
                .Named("Buy").At(Anchor.Bottom, y: 104),
            tile._bonusBgPlate = Kit.Picture("art/commerce/sale-burst", 170, 170)
                .At(width / 2 - 70, FeaturedHeight / 2 - 70).Rotated(-12).Pulsing()
                .Add(tile._bonusMultiplierText = Kit.Heading(size: 66).Fill(margin: 28)).Node,
            tile.saleTag = Kit.Tag("red", "", out var value, width - 30, 64).At(Anchor.Bottom, y: 4).Node);
        (tile.costText, tile.saleText) = (cost, value);
        cost.FontSize = 72;
        tile._bonusMultiplierText.Wrap = false;
        tile._objectsToHide.Add(card.Node);
        return tile.Sized(width, FeaturedHeight).Add(card);
    }
}
