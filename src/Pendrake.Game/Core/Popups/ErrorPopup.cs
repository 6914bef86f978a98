/*
 * Fills one popup, kept and reused between messages, with the texts and callbacks given to
 * showMessage. Each button leads to Answer, which takes only the first click, runs the matching
 * callback and then closes the box unless closeOnComplete is false. A message shown while the box
 * is still open replaces the old one in the same box.
 */
namespace Pendrake.Game.Core.Popups;

/// <summary>
/// The shared message box: a title, a message, a confirm button and, when there is something to cancel, two more.
/// </summary>
public sealed partial class ErrorPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.ERROR, Build);

    Node titleRect = null!;
    Label titleText = null!;
    Label messageText = null!;
    Label confirmText = null!;
    Label cancelText = null!;
    Button cancelButton = null!;
    Button closeButton = null!;
    Action<ErrorPopup>? onConfirm;
    Action<ErrorPopup>? onCancel;
    bool answered;

    public bool closeOnComplete { get; set; } = true;

    public static void showMessage(
        string title, string message, string? confirm = null, string? cancel = null,
        Action<ErrorPopup>? onConfirm = null, Action<ErrorPopup>? onCancel = null) =>
        PopupManager.instance.openPopup<ErrorPopup>(PopupId.ERROR, popup =>
        {
            (popup.onConfirm, popup.onCancel, popup.answered) = (onConfirm, onCancel, false);
            popup.titleRect.Active = !string.IsNullOrEmpty(title);
            popup.titleText.Text = title;
            popup.messageText.Text = message;
            popup.confirmText.Text = string.IsNullOrEmpty(confirm) ? "OK!" : confirm;
            popup.cancelText.Text = string.IsNullOrEmpty(cancel) ? "CANCEL" : cancel;
            // A cancel label without onCancel brings up no cancel button.
            popup.ShowCancel(onCancel is not null);
            popup.show(true);
        });

    public void onConfirmClick() => Answer(onConfirm);

    public void onCancelClick() => Answer(onCancel);

    /// <summary>
    /// Close-all comes through here as well, so a box swept away that way runs neither callback.
    /// </summary>
    public override void close() => hideThenClose();

    public override void reset() => ShowCancel(false);

    void ShowCancel(bool shown) => cancelButton.Node.Active = closeButton.Node.Active = shown;

    void Answer(Action<ErrorPopup>? callback)
    {
        if (answered)
            return;
        // Set before the callback, because a showMessage inside it clears the mark; setting it
        // afterwards would close the new message.
        answered = true;
        Log.Guard(() => callback?.Invoke(this));
        // A callback that showed the next message has cleared the mark, and that message stays.
        if (answered && closeOnComplete)
            close();
    }
}
