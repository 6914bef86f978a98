namespace Pendrake.Game.Look;

public static partial class Kit
{
    /// <summary>Something on show: it breathes in turning rays of light, among sparkles.</summary>
    public static Node Spotlit(float size, params IEnumerable<IElement> pictures) => new Node("Showpiece").Add(
        Rays(size, Palette.Gold.WithAlpha(0.4f)),
        Glow(size * 0.94f, Palette.Rose.WithAlpha(0.45f)),
        Sparkles(size / 100).Sized(size * 0.8f),
        new Node("Pictures").Add(pictures).Pulsing(1.04f, 1.3f));

    /// <summary>A sum of coins in gold, in a recess with a coin at its left end.</summary>
    public static Image Amount(float width, float height, out Label amount)
    {
        amount = Heading(size: height * 0.6f).Fill(left: height * 0.95f, right: height * 0.25f).OnOneLine();
        return Well(width, height, goldRim: true).Add(Coin(height * 0.72f).At(Anchor.Left, x: height * 0.55f), amount);
    }
}
