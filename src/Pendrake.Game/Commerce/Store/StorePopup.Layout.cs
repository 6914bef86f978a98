/*
 * Builds the everyday and the sale store from one generic layout, which differ only in view type,
 * title, backdrop and theme key.
 */
namespace Pendrake.Game.Commerce.Store;

public sealed partial class StorePopup
{
    internal static StorePopup Build() => Build<StorePopupView>("COIN STORE", "store-backdrop", ThemeManager.NORMAL_STORE_BG_ID);

    internal static StorePopup BuildSale() =>
        Build<SaleStorePopupView>("COIN SALE!", "sale-backdrop", ThemeManager.SALE_STORE_BG_ID);

    static StorePopup Build<TView>(string title, string backdrop, string themeKey) where TView : StorePopupView, new()
    {
        var popup = ShopWindow.Build<StorePopup>(title, $"art/commerce/{backdrop}", out var background);
        // Six tiles of 326 with five gaps of 10 take 2006, which fits the 2130-wide window. The
        // same array goes to the view and to the row, so the tiles a store state fills are the
        // ones on screen.
        IAPDisplayItem[] tiles =
            [.. Enumerable.Range(0, MAXIMUM_IAP_DISPLAY_COUNT).Select(index => IAPDisplayItem.Build(326, shines: index == 0))];
        var view = new TView
        {
            DisplayItems = tiles,
            _themeBackground = background,
            _themeableTexture = background.Node.Attach(new ThemeableAssetTexture2D(themeKey)),
            _storeBannerObj = Kit.Sparkles(6).Across(Anchor.Top, 90, y: -40, margin: 120).Node,
        };
        // Present reads the tiles and binds the theme through this field, so it must be set before
        // the popup opens.
        popup.view = popup.Node.Attach(view);
        popup.mainPanel.Add(
            view._storeBannerObj,
            Kit.Row(Anchor.Centre, y: 8, spacing: 10).Add(tiles),
            Kit.Pill(1080, 76).At(Anchor.Bottom, y: 88).Add(
                Kit.Body("<sprite name=\"vip\"> Every purchase earns VIP points for bigger bonuses!", 36)
                    .Fill(margin: 8, left: 30, right: 30)),
            Kit.CloseButton(popup.onCloseClicked));
        return popup;
    }
}
