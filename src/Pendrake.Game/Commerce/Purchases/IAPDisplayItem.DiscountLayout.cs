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
        var card = Kit.Tile(width, DiscountTileHeight, highlighted: shines).Add(
            (shines ? Kit.Rays(420, Palette.Gold.WithAlpha(0.8f)) : Kit.Glow(380, Palette.Sky.WithAlpha(0.5f))).At(y: 175),
            tile.nameText = Kit.Number(size: 36).Sized(inner - 120, 50).At(Anchor.Top, x: -50, y: -44),
            tile.picture = Kit.Picture((Sprite?)null, width - 60, 270).At(y: 180),
            Kit.Sparkles(shines ? 5 : 2).Sized(260, 200).At(y: 175),
            Kit.Well(inner, 150, goldRim: shines).At(y: -38).Add(
                tile.creditsText = Kit.Heading(size: 66).Sized(inner - 26, 84).OnOneLine().At(y: 22),
                Kit.Caption("COINS", 32).At(Anchor.Bottom, y: 24)),
            Kit.Row(Anchor.Centre, y: -152, spacing: 10).Add(
                Kit.Picture("art/commerce/vip-points", 56, 56),
                tile.vipCreditsText = Fitted(Kit.Number(size: 36))),
            Kit.Row(Anchor.Centre, y: -222, spacing: 14).Add(
                Fitted(Kit.Caption("WAS", 34)),
                tile.originalCreditsText = Fitted(Kit.Number(size: 44).Tinted(Palette.Rose))),
            tile.buyButton = Kit.Button(Tone.Go, tile.onClick, out var cost, width - 44, 130)
                .Named("Buy").At(Anchor.Bottom, y: 92),
            tile._bonusBgPlate = Kit.Picture("art/commerce/sale-burst", 176, 176)
                .At(width / 2 - 70, DiscountTileHeight / 2 - 64).Rotated(-12).Pulsing()
                .Add(
                    Kit.Row(Anchor.Centre, y: 16, spacing: 0).Add(
                        tile._bonusMultiplierText = Fitted(Kit.Heading(size: 62)),
                        Fitted(Kit.Heading("%", 40))),
                    Kit.Heading("OFF", 32).Sized(120, 40).At(y: -36)).Node);
        tile.costText = cost;
        cost.FontSize = 68;
        tile._objectsToHide.Add(card.Node);
        return tile.Sized(width, DiscountTileHeight).Add(card);
    }
}
