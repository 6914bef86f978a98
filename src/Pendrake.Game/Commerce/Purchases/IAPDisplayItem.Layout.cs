namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPDisplayItem
{
    const float Height = 780;

    /// <summary>A tall card; one that <paramref name="shines"/> has a gold rim and turning light behind its heap.</summary>
    internal static IAPDisplayItem Build(float width, bool shines)
    {
        var tile = new IAPDisplayItem();
        var inner = width - 44;
        return tile.Card(width, Height, shines,
            light: shines ? Kit.Rays(380, Palette.Gold.WithAlpha(0.75f)) : Kit.Glow(360, Palette.Sky.WithAlpha(0.45f)),
            lightY: 135, sparkles: (shines ? 4 : 1.2f, 220, 180),
            name: Kit.Number(size: 33).Sized(inner, 46).At(y: 306),
            picture: (width - 34, 260, 144),
            amounts: tile.BuildAmounts(inner).At(y: -62),
            points: tile.Points(y: -178, spacing: 8, icon: 62, size: 40, vipSize: 30),
            button: (width - 40, 130, 100), costSize: 68,
            burst: (124, width / 2 - 62, 226), bonus: [tile.Multiplier(size: 52, margin: 22)],
            sale: (60, 2),
            flags: [
                tile.popularTag = Flag("blue", IAPContext.IAPTags.POPULAR, width),
                tile.valueTag = Flag("green", IAPContext.IAPTags.BESTVALUE, width)]);
    }

    /// <summary>
    /// Lays out a tall card as every one of them is laid out, back to front: the <paramref name="light"/> behind the heap with
    /// sparkles in it, the package's name and picture, its <paramref name="amounts"/> and VIP <paramref name="points"/>, the
    /// card's own <paramref name="extras"/>, the buy button, the burst that carries the <paramref name="bonus"/>, and, on a
    /// card that has them, the <paramref name="sale"/> tag and <paramref name="flags"/>. Sizes are the card's pixels; a
    /// picture's, button's, burst's and tag's y is that of their anchor.
    /// </summary>
    IAPDisplayItem Card(
        float width, float height, bool shines, Image light, float lightY, (float PerSecond, float Width, float Height) sparkles,
        Label name, (float Width, float Height, float Y) picture, IElement amounts, IElement points,
        (float Width, float Height, float Y) button, float costSize, (float Size, float X, float Y) burst, IElement[] bonus,
        (float Height, float Y)? sale = null, IElement[]? extras = null, IElement[]? flags = null)
    {
        List<IElement> parts =
        [
            light.At(y: lightY),
            nameText = name,
            this.picture = Kit.Picture((Sprite?)null, picture.Width, picture.Height).At(y: picture.Y),
            Kit.Sparkles(sparkles.PerSecond).Sized(sparkles.Width, sparkles.Height).At(y: lightY),
            amounts,
            points,
        ];
        parts.AddRange(extras ?? []);
        parts.Add(buyButton = Kit.Button(Tone.Go, onClick, out var cost, button.Width, button.Height)
            .Named("Buy").At(Anchor.Bottom, y: button.Y));
        parts.Add(_bonusBgPlate = Kit.Picture("art/commerce/sale-burst", burst.Size, burst.Size)
            .At(burst.X, burst.Y).Rotated(-12).Pulsing().Add(bonus).Node);
        if (sale is { } tag)
        {
            parts.Add(saleTag = Kit.Tag("red", "", out var value, width - 30, tag.Height).At(Anchor.Bottom, y: tag.Y).Node);
            saleText = value;
        }
        parts.AddRange(flags ?? []);
        var card = Kit.Tile(width, height, highlighted: shines).Add(parts);
        costText = cost;
        cost.FontSize = costSize;
        _objectsToHide.Add(card.Node);
        return this.Sized(width, height).Add(card);
    }

    /// <summary>The row of the VIP points that a package pays, with the word "VIP" after them when it has a <paramref name="vipSize"/>.</summary>
    Row Points(float y, float spacing, float icon, float size, float vipSize = 0) =>
        Kit.Row(Anchor.Centre, y: y, spacing: spacing).Add([
            Kit.Picture("art/commerce/vip-points", icon, icon),
            vipCreditsText = Fitted(Kit.Number(size: size)),
            .. vipSize > 0 ? [Fitted(Kit.Number("VIP", vipSize).Tinted(Palette.Sky))] : Array.Empty<IElement>()]);

    /// <summary>The bonus's multiplier, filling the burst on one line.</summary>
    Label Multiplier(float size, float margin)
    {
        _bonusMultiplierText = Kit.Heading(size: size).Fill(margin: margin);
        _bonusMultiplierText.Wrap = false;
        return _bonusMultiplierText;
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
