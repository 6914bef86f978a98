/*
 * Runs one popup in two modes. As a prompt, continue triggers the system's question and a routine
 * polls for the answer, stores it, then thanks the player or closes. From the settings, it shows
 * the current answer and reads it again whenever the focus returns. Closing runs the caller's
 * callback unless the close is forced.
 */
using Pendrake.Platform.Services;
using Status = Pendrake.Game.Lobby.Prompts.AppTrackingTransparency.AuthorizationTrackingStatus;

namespace Pendrake.Game.Lobby.Prompts;

/// <summary>Leads up to the system's question about tracking or, from the settings, shows the answer that was given.</summary>
public sealed partial class ATTPromptPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.IOS_ATT_PROMPT, Build) { destroyOnClose = true };

    const float StatusDelaySeconds = 2;
    const float RequestDelaySeconds = 1;
    const float WatchSeconds = 1;

    Node _promptPanel = null!;
    Node _responsePanel = null!;
    Node _settingsPanel = null!;
    Node _choicePanel = null!;
    Node _continuePanel = null!;
    Node _closeButton = null!;
    Node _statusLoadingIndicator = null!;
    Label _currentStatusText = null!;
    Label _titleText = null!;
    Action? _onClose;
    bool _fromSettingsPopup;

    /// <summary>The game never asks of its own accord.</summary>
    public static bool shouldShowPopup => false;

    public static void open(Action? onClose, bool fromSettingsPopup = false) =>
        PopupManager.instance.openPopup<ATTPromptPopup>(PopupId.IOS_ATT_PROMPT, popup =>
        {
            (popup._onClose, popup._fromSettingsPopup) = (onClose, fromSettingsPopup);
            (popup._promptPanel.Active, popup._responsePanel.Active) = (true, false);
            popup._titleText.Text = fromSettingsPopup ? "APP TRACKING" : "CHECK IT OUT~";
            // Only the settings mode has a close button; the prompt is left through its continue
            // button.
            popup._closeButton.Active = popup._settingsPanel.Active = fromSettingsPopup;
            popup._choicePanel.Active = !fromSettingsPopup;
            if (fromSettingsPopup)
                popup.UpdateStatusText();
            popup.show(true);
        });

    public override void close()
    {
        // The hiding starts first, so that a callback which opens another popup finds this one already on its way out.
        hideThenClose();
        if (!isForceClosing)
            Utils.runOnce(ref _onClose);
    }

    /// <summary>
    /// The player may have changed the answer in the device settings, so coming back reads it anew.
    /// </summary>
    protected override void OnFocus(bool focused)
    {
        if (focused && _fromSettingsPopup)
            UpdateStatusText();
    }

    /// <summary>
    /// Every status but AUTHORIZED is shown in red under its own name, with underscores as spaces:
    /// NOT_DETERMINED reads "NOT DETERMINED".
    /// </summary>
    static string Describe(Status status)
    {
        var (color, name, meaning) = status == Status.AUTHORIZED
            ? ("green", "ACCEPTED", "(You will see ads that are tailored to your interests!)")
            : ("red", $"{status}".Replace('_', ' '), "(You will still see ads, but they won't be relevant to your interests)");
        return $"<b><size=+20><color=#FFFFFF>CURRENT STATUS: </color><color={color}>{name}</color></size></b>\n{meaning}";
    }

    static void onSettingsClicked() => ITrackingConsent.Current?.OpenSettings();

    /// <summary>
    /// The spinner stands in for the text for 2 seconds, and the status is read only at the end of
    /// that wait.
    /// </summary>
    void UpdateStatusText()
    {
        (_currentStatusText.Node.Active, _statusLoadingIndicator.Active) = (false, true);
        Utils.setTimeout(this, StatusDelaySeconds, () =>
        {
            _currentStatusText.Text = Describe(AppTrackingTransparency.GetAuthorizationTrackingStatus());
            (_currentStatusText.Node.Active, _statusLoadingIndicator.Active) = (true, false);
        });
    }

    /// <summary>
    /// Hiding the button keeps a second press from starting another routine and another request.
    /// The watch starts now, while the request follows after 1 second.
    /// </summary>
    void onContinueClicked()
    {
        (_statusLoadingIndicator.Active, _continuePanel.Active) = (true, false);
        StartRoutine(WatchStatus());
        Utils.setTimeout(this, RequestDelaySeconds, AppTrackingTransparency.RequestAuthorizationTracking);
    }

    IEnumerator WatchStatus()
    {
        Status status;
        // Waits before each check, so even an answer that already exists takes a second to be
        // noticed. The loop goes on for as long as the status is NOT_DETERMINED.
        do
            yield return Wait.Seconds(WatchSeconds);
        while ((status = AppTrackingTransparency.GetAuthorizationTrackingStatus()) == Status.NOT_DETERMINED);

        // The flag and the answer are stored before close, so the caller's callback runs with both
        // in place.
        UserInfo.instance.addUserFlag(UserFlags.IOS_ATT_PROMPT);
        AppTrackingTransparency.saveStatus(status);
        // Any answer but acceptance closes the popup at once, without the thank-you page.
        if (status != Status.AUTHORIZED)
        {
            close();
            yield break;
        }
        _titleText.Text = "YOU'RE THE BEST!";
        (_statusLoadingIndicator.Active, _promptPanel.Active, _responsePanel.Active) = (false, false, true);
    }
}
