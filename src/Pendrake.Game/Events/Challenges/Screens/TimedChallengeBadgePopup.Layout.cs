/*
 * Builds the node tree of the badge list popup: a scrolling grid, and a "no badges" node that
 * starts hidden. Build also hands the popup the grid's node and the function that makes one item,
 * and init later uses both to fill the list. No items are made here, so the grid stays empty until
 * init has run.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeBadgePopup
{
    const float Width = 1900;
    const float Height = 1090;
    const int Columns = 5;

    internal static TimedChallengeBadgePopup Build()
    {
        var popup = Kit.Popup<TimedChallengeBadgePopup>(Width, Height);
        // Five items and the four gaps of 24 between them give the width; the height starts at 0,
        // with FitHeight set.
        var grid = new Grid(Columns, spacing: 24) { FitHeight = true, Alignment = Anchor.Top, Padding = new Vector2(0, 16) }
            .Sized(Columns * TimedChallengeBadgeDisplayItem.Width + (Columns - 1) * 24, 0);
        var scroll = ScrollView.Vertical(grid).Fill(left: 96, right: 96, top: 150, bottom: 66);
        (popup._gridRect, popup._displayItemPrefab) = (grid.Node, TimedChallengeBadgeDisplayItem.Build);
        popup.mainPanel.At(y: -14).Add(
            Kit.Well(0, 0).Fill(left: 80, right: 80, top: 136, bottom: 52),
            scroll,
            popup._noBadges = new Node("No badges").At(y: -40).Hidden().Add(
                Kit.Glow(520, Palette.Lilac.WithAlpha(0.35f)).At(y: 110),
                Kit.Picture("art/challenges/empty-badge", 320, 320).At(y: 110),
                Kit.Heading("NO BADGES YET", 64).At(y: -120),
                Kit.Body("Finish the levels of a timed challenge to earn its badge.", 40).Sized(1300, 60).At(y: -200)),
            Kit.Title("MY BADGES"),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
