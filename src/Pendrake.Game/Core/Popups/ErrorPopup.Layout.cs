/*
 * Builds the message box's tree and fills the fields that showMessage writes to later; the cancel
 * and close buttons share one handler.
 */
namespace Pendrake.Game.Core.Popups;

public sealed partial class ErrorPopup
{
    internal static ErrorPopup Build()
    {
        var popup = Kit.Popup<ErrorPopup>(width: 1300, height: 780);
        // The confirm button alone goes unkept, since nothing hides it later.
        popup.mainPanel.Add(
            popup.titleRect = Kit.Title("", out popup.titleText).Node,
            popup.messageText = Kit.Body(size: 60).Fill(margin: 130, bottom: 250),
            Kit.Row(Anchor.Bottom, y: 155).Add(
                popup.cancelButton = Kit.Button(Tone.Quiet, popup.onCancelClick, out popup.cancelText),
                Kit.Button(Tone.Go, popup.onConfirmClick, out popup.confirmText)),
            popup.closeButton = Kit.CloseButton(popup.onCancelClick));
        return popup;
    }
}
