/*
 * Builds the piggybank popup: the pig on the left, and on the right the savings, a value tag and
 * the button that breaks the bank. Parts that depend on the piggybank's state are stored in the
 * popup's fields, to be filled in later.
 */
namespace Pendrake.Game.Commerce.Rewards.Piggybank;

public sealed partial class PiggybankPopup
{
    internal static PiggybankPopup Build()
    {
        var popup = Kit.Popup<PiggybankPopup>(width: 1860, height: 980);
        // The normal and the full pig lie over each other and both start active, so one must be
        // chosen before the popup is seen. The value tag, by contrast, starts hidden and without
        // text.
        popup.mainPanel.Add(
            Kit.Spotlit(820,
                popup._piggyImage = Kit.Picture("art/commerce/piggybank", 680, 680).Node,
                popup._piggyImageFull = Kit.Picture("art/commerce/piggybank-full", 680, 680).Add(
                    Kit.Tag("red", "FULL!", out _, 300, 96).At(Anchor.Bottom, y: 10).Rotated(4)).Node).At(x: -460, y: 10),
            Kit.Title("PIGGY BANK"),
            Kit.Heading("YOU HAVE SAVED", size: 66).At(x: 385, y: 290),
            Kit.Amount(840, 190, out popup._coinsSavedAmountText).At(x: 385, y: 130),
            popup._valueTab = Kit.Tag("red", "", out popup._valueText, 400, 84).At(x: 385, y: 18).Pulsing().Hidden().Node,
            Kit.Body("Every spin saves more coins.\nBreak it open to get them all!", size: 46)
                .Sized(820, 180).At(x: 385, y: -125),
            Kit.Button(Tone.Go, popup.OnBreakClicked, out popup._costText, 840, 160).Named("Break").At(x: 385, y: -315),
            popup._closeButton = Kit.CloseButton(popup.close).Node);
        return popup;
    }
}
