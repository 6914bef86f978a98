/*
 * Lays out the out-of-credits video offer and wires its buttons to onWatchAdClicked and close. The
 * amount is built without a figure, since init writes the current reward at each opening, and the
 * close button's node is kept because open activates it.
 */
namespace Pendrake.Game.Commerce.Ads;

public sealed partial class WatchVideoPopup
{
    internal static WatchVideoPopup Build()
    {
        var popup = Kit.Prompt<WatchVideoPopup>(Kit.Title("FREE COINS"), Kit.Picture("art/commerce/video", 440, 440));
        popup.mainPanel.Add(
            Kit.PromptPage(
                "NEED MORE COINS?",
                new Node("Offer").Add(
                    Kit.Body("Watch a short video and get", size: 50).At(y: 125),
                    Kit.Amount(620, 190, out popup._watchRewardsText).At(y: -35)),
                Kit.Button(Tone.Go, "WATCH VIDEO", popup.onWatchAdClicked, width: 620)),
            popup._closeButton = Kit.CloseButton(popup.close).Node);
        return popup;
    }
}
