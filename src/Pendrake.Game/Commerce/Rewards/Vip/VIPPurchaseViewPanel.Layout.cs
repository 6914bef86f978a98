/*
 * Builds the node tree of the offer and stores the labels and nodes that bindUI fills later. The
 * buttons call the popup directly, since the popup and not this panel decides which view follows.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

public sealed partial class VIPPurchaseViewPanel
{
    internal static VIPPurchaseViewPanel Build(VIPPopup popup)
    {
        // Made before the tree, because the out arguments and assignments inside the tree write to
        // its fields.
        var view = new VIPPurchaseViewPanel();
        return view.Add(Kit.Panel(1900, 1000).At(y: -20).Add(
            Kit.Title("JOIN THE VIP CLUB", out view._titleText, width: 1200).Add(
                view._titleTextUpgrade = Kit.Heading(size: 72).Fill(left: 130, right: 130, top: 22, bottom: 52)),
            Kit.Spotlit(800, view.card = VIPCard.Build().Rotated(6)).At(x: -500, y: 70),
            Kit.Button(Tone.Blue, "ALL VIP TIERS", popup.onPurchaseInfoButtonClicked, 520, 130)
                .Named("VIP info").At(x: -500, y: -340),
            Kit.Column(Anchor.Centre, x: 370, y: 70, spacing: 16).Add(
                Perk("commerce/coins-4", "", out view._bonusCreditsText),
                Perk("commerce/hourly-bonus", "", out view._hourlyBonusText),
                Perk("commerce/gift", "", out view._purchaseBonusText),
                view._exclusiveMachinesText = Perk("commerce/vip-points", "<color=yellow>EXCLUSIVE</color> VIP SLOTS", out _)),
            Kit.Button(Tone.Go, popup.onPurchaseJoinButtonClicked, out view._purchaseAmountText, 760, 160)
                .Named("Join").At(x: 370, y: -335),
            Kit.CloseButton(popup.onCloseButtonClicked)));
    }

    /// <summary>
    /// Returns the row's node and hands out its label separately. Three rows keep the label, whose
    /// text bindUI sets; the slots row has fixed text, so it drops the label and keeps the node,
    /// which bindUI shows or hides.
    /// </summary>
    static Node Perk(string picture, string text, out Label label) => Kit.Tile(940, 130).Add(
        Kit.Picture($"art/{picture}", 140, 116).At(Anchor.Left, x: 95),
        label = Kit.Number(text, size: 50).Aligned(Anchor.Left).Fill(left: 190, right: 36)).Node;
}
