/*
 * Builds the challenge list popup: a horizontal strip of cards, page dots, a badge count and an
 * empty-state node. Cards are not made here; the popup gets a function that builds them, and
 * updateDisplayItems calls it as needed. The dots are all made now and hidden.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengePopup
{
    const float Width = 1960;
    const float Height = 1100;
    /// <summary>
    /// Dots exist for 12 pages; a thirteenth challenge would get a card but no dot.
    /// </summary>
    const int MostPages = 12;

    internal const float PageWidth = 1660;
    internal const float PageHeight = 660;

    internal static TimedChallengePopup Build()
    {
        var popup = Kit.Popup<TimedChallengePopup>(Width, Height);
        // No gap between cards, so page i starts at exactly i times PageWidth.
        var pages = new Row(0).Named("Cards");
        var strip = ScrollView.Horizontal(pages).Sized(PageWidth, PageHeight).At(y: 40);
        popup._gridRect = pages.Node;
        popup._scrollRectSnap = strip.Node.Attach(new ScrollRectSnap(strip));
        // Captures this popup, so each card can close it or ask it for a new layout.
        popup._displayItemPrefab = () => TimedChallengeDisplayItem.Build(popup);
        for (var i = 0; i < MostPages; i++)
        {
            // The lit dot is a child of the unlit one, so hiding the page's dot hides both. It
            // must be added first, as the next line looks it up by index.
            popup._paginationSelectItems.Add(Kit.Piece("dot-on", 30, 30).Hidden().Node);
            popup._paginationItems.Add(Kit.Piece("dot-off", 30, 30).Add(popup._paginationSelectItems[i]).Hidden().Node);
        }
        popup.mainPanel.Add(
            Kit.Well(PageWidth + 40, PageHeight + 30).At(y: 40),
            strip,
            popup._noActiveChallenges = new Node("No challenges").At(y: 40).Hidden().Add(
                Kit.Glow(520, Palette.Lilac.WithAlpha(0.35f)).At(y: 100),
                Kit.Picture("art/challenges/stopwatch", 300, 300).At(y: 100),
                Kit.Heading("NO CHALLENGES RIGHT NOW", 64).At(y: -120),
                Kit.Body("New challenges start all the time. Come back soon!", 40).Sized(1300, 60).At(y: -200)),
            Kit.Row(Anchor.Bottom, y: 205, spacing: 8).Add(popup._paginationItems),
            Kit.Row(Anchor.Bottom, y: 110, spacing: 44).Add(
                popup._badgeAmountText = Kit.Body(NoBadgesText, 42).Sized(760, 70).OnOneLine()
                    .Aligned(Anchor.Right),
                Kit.Button(Tone.Gold, "MY BADGES", popup.onBadgeButtonClick, width: 420, height: 120)),
            Kit.Title("TIMED CHALLENGES", width: 1080),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
