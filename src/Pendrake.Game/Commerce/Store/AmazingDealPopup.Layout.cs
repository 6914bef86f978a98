/*
 * Builds the deal's popup with its art, pitch and one featured package tile.
 */
namespace Pendrake.Game.Commerce.Store;

public sealed partial class AmazingDealPopup
{
    const float TileWidth = 560;

    internal static AmazingDealPopup Build()
    {
        var popup = Kit.Popup<AmazingDealPopup>(width: 1800, height: 1040);
        // The pitch stays empty here, because Present composes it from the tile's multiplier and
        // package name once the tile is set up. The close button runs the override of close, which
        // also runs the opener's callback.
        popup.mainPanel.Add(
            Kit.Sparkles(5).Across(Anchor.Top, 120, y: -60, margin: 160),
            Kit.Title("AMAZING DEAL!", 1100),
            Kit.Spotlit(620, Kit.Picture("art/commerce/coins-6", 520, 420)).At(x: -400, y: 90),
            Kit.Heading("FOR A LIMITED TIME", size: 62).Sized(820, 80).OnOneLine().At(x: -400, y: -250),
            (popup._pitchText = Kit.Body(size: 44)).Sized(820, 130).At(x: -400, y: -360),
            (popup._iapDisplay = IAPDisplayItem.BuildFeatured(TileWidth)).At(x: 460, y: -36),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
