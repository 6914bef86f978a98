/*
 * Builds the node tree of the gift popup: title and picture, then a page with the text, a recess
 * for the amount and the collect button. The label and the button are kept in the popup's fields,
 * because open fills and enables them before showing it.
 */
namespace Pendrake.Game.Commerce.Rewards.Promos;

public sealed partial class NewUIPromoPopup
{
    internal static NewUIPromoPopup Build()
    {
        var popup = Kit.Prompt<NewUIPromoPopup>(Kit.Title("A NEW LOBBY!"), Kit.Picture("art/commerce/gift", 380, 380));
        popup.mainPanel.Add(Kit.PromptPage(
            "A GIFT TO CELEBRATE",
            new Node().Add(
                Kit.Body("The lobby has a new look.\nHere is something to try it with.", size: 46)
                    .Across(Anchor.Top, height: 150),
                Kit.Well(840, 180, goldRim: true).At(Anchor.Bottom, y: 115).Add(
                    Kit.Coin(120).At(Anchor.Left, x: 100),
                    popup.rewardText = Kit.Heading(size: 104).Fill(margin: 20, left: 180, right: 40))),
            popup.collectButton = Kit.Button(Tone.Go, "COLLECT", popup.OnCollectClickedCallback, width: 520)));
        return popup;
    }
}
