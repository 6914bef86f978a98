/*
 * Builds one covered tile, a pressable well that holds the cover picture and an empty spot where
 * bindPrize later puts the emblem.
 */
namespace Pendrake.Game.Events.PickBonus;

public sealed partial class PickBonusPickerItem
{
    internal static PickBonusPickerItem Build(PickBonusEventGamePopup popup, float size, Sprite? picture)
    {
        // The popup is set at creation because onClick asks it whether picks are accepted.
        var item = new PickBonusPickerItem { _pickBonusGamePopup = popup };
        item._pickerImage = new Image(picture) { PreserveAspect = true }.Sized(size * 0.96f);
        item._prizeSpot = new Node("Prize").Sized(size);
        var body = Kit.Well(size, size).Named("Tile").Add(item._pickerImage, item._prizeSpot);
        Kit.Pressable(body, item.onClick);
        return new Node("Picker item").Sized(size).With(item).Add(body).Get<PickBonusPickerItem>()!;
    }
}
