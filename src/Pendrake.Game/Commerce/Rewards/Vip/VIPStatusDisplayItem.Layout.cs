/*
 * Lays out one row of the tier table and the headings above it. Both take their column positions
 * from the same constants, so moving a column here moves its heading and its cells together.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

public sealed partial class VIPStatusDisplayItem
{
    const float RowWidth = 1180;
    const float RowHeight = 104;
    const float NameX = -450;
    const float PointsX = -40;
    const float CreditsX = 210;
    const float BonusX = 455;

    internal static VIPStatusDisplayItem Build()
    {
        // The row starts with empty texts and no gem; it belongs to no tier until bindUI gives it
        // one.
        var row = new VIPStatusDisplayItem();
        return row.Sized(RowWidth, RowHeight).Add(
            Kit.Well(RowWidth, RowHeight),
            row._highlightImage = Kit.Tile(RowWidth + 16, RowHeight + 12, highlighted: true),
            row._gemImage = Kit.Picture(sprite: null, 92, 92).At(x: -515),
            row._nameText = Cell(NameX).Aligned(Anchor.Left),
            row._pointsText = Cell(PointsX),
            row._creditsText = Cell(CreditsX),
            row._bonusText = Cell(BonusX));

        static Label Cell(float x) => Kit.Number(size: 46).At(x);
    }

    /// <summary>
    /// Static, because the table has one line of headings however many rows it holds.
    /// </summary>
    internal static Node Headings() => new Node("Headings").Sized(RowWidth, 60).Add(
        Kit.Caption("TIER").Aligned(Anchor.Left).At(NameX),
        Kit.Caption("POINTS").At(PointsX),
        Kit.Caption("PURCHASES").At(CreditsX),
        Kit.Caption("BONUSES").At(BonusX));
}
