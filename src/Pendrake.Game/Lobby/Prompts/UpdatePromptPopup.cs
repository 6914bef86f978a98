/*
 * Shows the notice that matches the kind of update and sends the player to the store. Opening
 * picks the page, stores the callback and records when the prompt was shown. The update button
 * leaves the popup open, while closing logs a click and runs the callback.
 */
namespace Pendrake.Game.Lobby.Prompts;

/// <summary>Tells the player of a newer version, which may be offered, rewarded or required.</summary>
public sealed partial class UpdatePromptPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.UPDATE_PROMPT, Build) { ignoreCloseAll = true };

    Node _promptContainer = null!;
    Node _rewardedContainer = null!;
    Node _forceContainer = null!;
    Button closeButton = null!;
    UpdateType _updateType;
    Action? _onClose;

    public enum UpdateType { PROMPT, REWARDED, FORCE }

    public static void open(UpdateType updateType, Action? onClose = null) =>
        PopupManager.instance.openPopup<UpdatePromptPopup>(PopupId.UPDATE_PROMPT, popup =>
        {
            (popup._updateType, popup._onClose) = (updateType, onClose);
            popup._promptContainer.Active = updateType == UpdateType.PROMPT;
            popup._rewardedContainer.Active = updateType == UpdateType.REWARDED;
            popup._forceContainer.Active = updateType == UpdateType.FORCE;
            // A required update hides the close button, which leaves the update button as the one
            // control on show.
            popup.closeButton.Node.Active = updateType != UpdateType.FORCE;
            popup.show(true);
            // The time is stamped at the showing, so a prompt that the player ignores counts too.
            UserInfo.instance.Collections.lastUpdatePrompt = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
            UserInfo.instance.save();
        });

    public override void close()
    {
        EventLogger.instance.logClick("UpdatePrompt Close");
        hideThenClose(() => Utils.runOnce(ref _onClose));
    }

    void onUpdateClicked()
    {
        // The reward is paid at a later start, once the server finds the game up to date.
        if (_updateType == UpdateType.REWARDED)
        {
            // The flag is set and saved before the store opens, since the player may leave the
            // game from there.
            UserInfo.instance.Collections.rewardUpdate = true;
            UserInfo.instance.save(force: true);
        }
        EventLogger.instance.logClick($"UpdatePrompt {_updateType}");
        AppStoreManager.instance.OpenAppStore();
    }
}
