/*
 * Builds the lobby tile with its picture, caption, lock shade and unread badge, and sends taps to
 * onClick whether or not the shade shows.
 */
namespace Pendrake.Game.Events.Hub;

public sealed partial class CollectionEventButton
{
    internal static CollectionEventButton Build(float width, float height)
    {
        var button = new CollectionEventButton();
        // Neither the shade nor the badge is hidden here; bind, first called from OnFirstFrame,
        // leaves exactly one of them active.
        var tile = Kit.Tile(width, height).Named("EVENTS").Add(
            Kit.Picture("art/lobby/events", height * 0.62f, height * 0.62f).At(x: -width * 0.26f, y: 4),
            Kit.Number("EVENTS", size: 38).Fill(left: width * 0.44f, right: 16, top: 20, bottom: 24).OnOneLine(),
            button._lockedDisplayContainer = new Node("Locked").Fill().Add(
                Kit.Piece("rounded", 0, 0).Tinted(Palette.Night.WithAlpha(0.55f)).Fill(margin: 12),
                Kit.Icon("lock", 64).At(Anchor.TopRight, -34, -30)),
            button._unreadContainer = Kit.Badge("!", out button._unreadCountText, size: 62)
                .At(Anchor.TopRight, -14, -14).Named("New event").Node);
        Kit.Pressable(tile, button.onClick);
        return button.Sized(width, height).Add(tile);
    }
}
