/*
 * Builds the carousel's node tree: a sliding block with the scrolling strip, the dots and the two
 * arrows, plus a marker for the right edge. The strip starts empty, and init fills its row with
 * pages made by BuildPage.
 */
namespace Pendrake.Game.Lobby.Grid.Carousel;

public sealed partial class LobbyCarousel
{
    const int MostPages = 10;
    const float PageWidth = MainLobby.PillarWidth - 2 * _showingXPos;
    const float PageHeight = 640;
    const float _showingXPos = 20;
    /// <summary>
    /// Two page widths to the left: with a pillar of 500, pages would be 460 wide and hide at -920.
    /// </summary>
    const float _hidingXPos = -2 * PageWidth;
    const float _notchXBuffer = 60;

    internal static LobbyCarousel Build()
    {
        var carousel = new LobbyCarousel();
        var strip = ScrollView.Horizontal(carousel._gridRect = new Row(0).Node).Fill();
        for (var i = 0; i < MostPages; i++)
        {
            // The lit dot is a child of the dim one, so init can hide both through the outer node
            // while OnPageSelected switches the inner one.
            carousel._paginationSelectItems.Add(Kit.Piece("dot-on", 26, 26).Hidden().Node);
            carousel._paginationItems.Add(Kit.Piece("dot-off", 26, 26).Add(carousel._paginationSelectItems[i]).Node);
        }
        // The edge marker hangs on the carousel and not on the sliding block, so it stays put when
        // the block moves away.
        return carousel.With(carousel._canvas = new Canvas(Layer.Lobby), carousel._canvasGroup = new CanvasGroup()).Add(
            carousel._mainRect = new Node("Pages").Sized(PageWidth, PageHeight).Against(Anchor.Left).Add(
                strip.With(carousel._scrollRectSnap = new ScrollRectSnap(strip)),
                carousel._paginationGridObject = Kit.Row(Anchor.Bottom, y: -30, spacing: 4).Add(carousel._paginationItems).Node,
                carousel._leftArrowObject = Arrow("left", () => carousel.onLeftRightClick(-1)).At(Anchor.Left, x: 20),
                carousel._rightArrowObject = Arrow("right", () => carousel.onLeftRightClick(1)).At(Anchor.Right, x: -20)),
            carousel.rightAnchorPosition = new Node("Right edge").At(Anchor.Left, x: MainLobby.PillarWidth));
    }

    static Node Arrow(string icon, Action onClick) => Kit.RoundButton(Tone.Quiet, icon, onClick, size: 80).Node;

    static CarouselCard BuildPage()
    {
        var picture = Kit.Picture("art/lobby/card-back", PageWidth, PageHeight);
        var machine = Kit.Picture(sprite: null, PageWidth * 0.8f, PageWidth * 0.6f).At(y: -PageHeight / 5);
        var page = new CarouselCard(picture, machine).Sized(PageWidth, PageHeight).Add(picture, machine);
        return page.With(new Button(page.onClick));
    }
}
