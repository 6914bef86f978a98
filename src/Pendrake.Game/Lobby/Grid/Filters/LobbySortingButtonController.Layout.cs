/*
 * Builds the filter control: a centred column of pressable tiles, with a normal and a gold sprite
 * loaded for each one. A press runs the click handler given to its tile.
 */
namespace Pendrake.Game.Lobby.Grid.Filters;

public sealed partial class LobbySortingButtonController
{
    internal static LobbySortingButtonController Build()
    {
        var control = new LobbySortingButtonController();
        // Highlight compares a tile's index with the numeric value of the filter, so the order
        // here must follow the values of FilterType.
        control._buttonImages =
        [
            Choice("home", "ALL SLOTS", control.onClickHome),
            Choice("star-on", "FAVORITES", control.onClickFavorites),
            Choice("crown", "VIP ROOM", control.onClickVIP),
        ];
        // Both sprite arrays are sized from the buttons, because Highlight indexes all three
        // alike.
        control._clickableSprites = [.. control._buttonImages.Select(_ => Resources.Sprite("art/kit/tile"))];
        control._clickedSprites = [.. control._buttonImages.Select(_ => Resources.Sprite("art/kit/tile-gold"))];
        return control.Add(control._container = Kit.Column(Anchor.Centre, spacing: 8).Add(control._buttonImages).Node);
    }

    static Image Choice(string icon, string caption, Action onClick)
    {
        var tile = Kit.Tile(252, 124).Add(
            Kit.Icon(icon, 66).At(y: 22),
            Kit.Number(caption, size: 32).Across(Anchor.Bottom, height: 40, y: 15, margin: 20));
        Kit.Pressable(tile, onClick);
        return tile;
    }
}
