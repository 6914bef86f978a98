/*
 * Lays out the first-purchase offer: the coins and headings on the left, the package's tile in the
 * middle and the VIP points on the right. The fixed texts are written here, while open hands the
 * package to the tile through init at each opening. The close button goes through onCloseClicked
 * to close, which runs the opener's callback.
 */
namespace Pendrake.Game.Commerce.Offers;

public sealed partial class FirstTimePurchasePopup
{
    const float Width = 1720;
    const float Height = 960;
    const float TileWidth = 440;

    internal static FirstTimePurchasePopup Build()
    {
        var popup = Kit.Popup<FirstTimePurchasePopup>(Width, Height);
        popup._iapDisplay = IAPDisplayItem.BuildOffer(TileWidth);
        // FirstTimeIAPItemState.bindUI leaves this text alone, so it is set here. The same
        // constant feeds the right-hand column and getFinalVIPAmount, so a change to it moves all
        // three; 6000 reads "+6,000" where commas group digits.
        popup._iapDisplay.vipCreditsText?.Text = $"+{FirstTimeIAPItemState.VipPoints:n0}";
        popup.mainPanel.Add(
            Kit.Spotlit(620, Kit.Picture("art/commerce/coins-6", 520, 420)).At(Anchor.Left, x: 330, y: 60),
            Kit.Column(Anchor.Left, x: 330, y: -300, spacing: 6).Add(
                popup.bonusText = Kit.Heading("WELCOME OFFER!", 64).Sized(560, 80).OnOneLine(),
                popup.wasText = Kit.Body("Only for your first purchase", 38).Sized(560, 52).OnOneLine()),
            popup._iapDisplay.At(x: 120, y: -10),
            Kit.Column(Anchor.Right, x: -280, y: 20, spacing: 30).Add(
                Kit.Picture("art/commerce/vip-points", 190, 190).Pulsing(1.05f, 0.9f),
                popup.vipText = Kit.Heading($"+{FirstTimeIAPItemState.VipPoints:n0}\nVIP POINTS", 54).Sized(420, 150),
                Kit.Body("Climb the VIP tiers\nfor bigger bonuses", 36).Sized(420, 100)),
            Kit.Sparkles(5).Across(Anchor.Top, 90, y: -110, margin: 160),
            Kit.Title("FIRST PURCHASE SPECIAL", 1120),
            Kit.CloseButton(popup.onCloseClicked));
        return popup;
    }
}
