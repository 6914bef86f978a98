/*
 * Builds the popup's window: three discount tiles in a row, of which only the middle one shines,
 * with sparkles above. The tiles hold no real package until setUpPackages fills them on opening.
 */
namespace Pendrake.Game.Commerce.Offers;

public sealed partial class ThreeItemStorePopup
{
    const float TileWidth = 470;

    internal static ThreeItemStorePopup Build()
    {
        var popup = ShopWindow.Build<ThreeItemStorePopup>("HOT DEALS!", "art/commerce/sale-backdrop", out _);
        popup._iapDisplays = [.. Enumerable.Range(0, 3).Select(order => IAPDisplayItem.BuildDiscounted(TileWidth, shines: order == 1))];
        popup.mainPanel.Add(
            Kit.Sparkles(7).Across(Anchor.Top, 90, y: -40, margin: 120),
            Kit.Row(Anchor.Centre, y: -40, spacing: 70).Add(popup._iapDisplays),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
