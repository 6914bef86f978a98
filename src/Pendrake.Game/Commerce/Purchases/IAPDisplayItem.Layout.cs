namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPDisplayItem
{
    const float Height = 780;

    /// <summary>A tall card; one that <paramref name="shines"/> has a gold rim and turning light behind its heap.</summary>
    internal static IAPDisplayItem Build(float width, bool shines)
    {
        var tile = new IAPDisplayItem();
        var inner = width - 44;
        var card = Kit.Tile(width, Height, highlighted: shines).Add(
            (shines ? Kit.Rays(380, Palette.Gold.WithAlpha(0.75f)) : Kit.Glow(360, Palette.Sky.WithAlpha(0.45f))).At(y: 135),
            tile.nameText = Kit.Number(size: 33).Sized(inner, 46).At(y: 306),
            tile.picture = Kit.Picture((Sprite?)null, width - 34, 260).At(y: 144),
            Kit.Sparkles(shines ? 4 : 1.2f).Sized(220, 180).At(y: 135),
            tile.BuildAmounts(inner).At(y: -62),
            Kit.Row(Anchor.Centre, y: -178, spacing: 8).Add(
                Kit.Picture("art/commerce/vip-points", 62, 62),
                tile.vipCreditsText = Fitted(Kit.Number(size: 40)),
                Fitted(Kit.Number("VIP", 30).Tinted(Palette.Sky))),
            tile.buyButton = Kit.Button(Tone.Go, tile.onClick, out var cost, width - 40, 130)
                .Named("Buy").At(Anchor.Bottom, y: 100),
            tile._bonusBgPlate = Kit.Picture("art/commerce/sale-burst", 124, 124)
                .At(width / 2 - 62, 226).Rotated(-12).Pulsing()
                .Add(tile._bonusMultiplierText = Kit.Heading(size: 52).Fill(margin: 22)).Node,
            tile.saleTag = Kit.Tag("red", "", out var value, width - 30, 60).At(Anchor.Bottom, y: 2).Node,
            tile.popularTag = Flag("blue", IAPContext.IAPTags.POPULAR, width),
            tile.valueTag = Flag("green", IAPContext.IAPTags.BESTVALUE, width));
        (tile.costText, tile.saleText) = (cost, value);
        cost.FontSize = 68;
        tile._bonusMultiplierText.Wrap = false;
        tile._objectsToHide.Add(card.Node);
        return tile.Sized(width, Height).Add(card);
    }

    /// <summary>
    /// A low card for a row of a list: the package's picture on the left, and its coins and points on the right. The row
    /// around it sells it, so it has no button of its own.
    /// </summary>
    internal static IAPDisplayItem BuildCompact(float width, float height)
    {
        var tile = new IAPDisplayItem();
        var side = width * 0.55f;
        var right = width / 2 - side / 2 - 14;
        var card = Kit.Tile(width, height, highlighted: true).Add(
            Kit.Glow(height * 0.9f, Palette.Gold.WithAlpha(0.5f)).At(x: -width / 2 + height / 2 - 6),
            tile.picture = Kit.Picture((Sprite?)null, width - side - 30, height - 40).Against(Anchor.Left, x: 14),
            tile.nameText = Kit.Number(size: 28).Sized(side, 36).At(Anchor.Top, x: right, y: -30),
            Kit.Well(side, 92).At(x: right, y: 2).Add(
                tile.originalCreditsText = Kit.Caption(size: 24).Sized(side - 20, 28).At(Anchor.Top, y: -14).Add(
                    Kit.Piece("rounded", side * 0.5f, 3).Tinted(Palette.Rose.WithAlpha(0.85f)).Rotated(3)),
                tile.creditsText = Kit.Heading(size: 44).Sized(side - 24, 52).OnOneLine().At(y: -12),
                tile.creditsTextNoSale = Kit.Heading(size: 48).Sized(side - 24, 58).OnOneLine().At(y: 2)),
            Kit.Row(Anchor.Bottom, x: right, y: 30, spacing: 6).Add(
                Kit.Picture("art/commerce/vip-points", 40, 40),
                tile.vipCreditsText = Fitted(Kit.Number(size: 30)),
                Fitted(Kit.Number("VIP", 24).Tinted(Palette.Sky))),
            tile._bonusBgPlate = Kit.Picture("art/commerce/sale-burst", 104, 104)
                .At(Anchor.TopLeft, 46, -40).Rotated(-12).Pulsing()
                .Add(tile._bonusMultiplierText = Kit.Heading(size: 40).Fill(margin: 20)).Node);
        tile._bonusMultiplierText.Wrap = false;
        tile._objectsToHide.Add(card.Node);
        return tile.Sized(width, height).Add(card);
    }

    Image BuildAmounts(float width) => Kit.Well(width, 148).Add(
        creditsTextNoSale = Amount(width).At(y: 22).Add(Kit.Caption("COINS", 32).At(Anchor.Bottom, y: -20)),
        creditsText = Amount(width).At(y: -22),
        originalCreditsText = Kit.Caption(size: 30).Sized(width - 30, 42).At(y: 40).Add(
            Kit.Piece("rounded", 220, 4).Tinted(Palette.Rose.WithAlpha(0.85f)).Rotated(4)));

    static Label Amount(float width)
    {
        var amount = Kit.Heading(size: 62).Sized(width - 26, 80).OnOneLine();
        return amount;
    }

    static Label Fitted(Label label)
    {
        label.FitWidth = true;
        return label.Sized(0, 56);
    }

    static Node Flag(string color, IAPContext.IAPTags tag, float width) =>
        Kit.Tag(color, tag.getDisplayString().Replace('\n', ' ').ToUpperInvariant(), out _, width - 8, 72)
            .At(Anchor.Top, y: -2).Pulsing(1.04f).Node;
}
