/*
 * Holds the shared colours as static fields, which initialise from top to bottom, so the named
 * colours must stay above the shade and particle lists built from them.
 */
namespace Pendrake.Game.Look;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex("#0e0322");
    /// <summary>
    /// TextStyles.OnButton repeats this hex as its fallback rim, so a change here alone leaves
    /// Quiet buttons with the old one.
    /// </summary>
    public static readonly Color Plum = Color.Hex("#2a0450");
    public static readonly Color Lilac = Color.Hex("#c9a4ff");
    public static readonly Color Cream = Color.Hex("#fff6e0");
    public static readonly Color Gold = Color.Hex("#ffd23e");
    public static readonly Color Lime = Color.Hex("#8dff4a");
    public static readonly Color Sky = Color.Hex("#6fd8ff");
    public static readonly Color Rose = Color.Hex("#ff5c8a");

    /// <summary>What darkens the screen behind a popup.</summary>
    public static readonly Color Shade = Night.WithAlpha(0.72f);

    public static readonly IReadOnlyList<Color> Confetti = [Gold, Rose, Sky, Lime, Cream];
    public static readonly IReadOnlyList<Color> Sparks = [Color.White, Cream, Gold];
}
