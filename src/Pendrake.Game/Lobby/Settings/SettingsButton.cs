namespace Pendrake.Game.Lobby.Settings;

/// <summary>The bottom bar's way to the settings, with a dot while the e-mail offer waits there.</summary>
public sealed partial class SettingsButton : Component
{
    Node _notifIcon = null!;

    /// <summary>Which of the two layouts it opens.</summary>
    public bool _isNewUi { get; init; }

    public void OnSettingsClicked() => SettingsPopup.open(_isNewUi);

    protected override void OnFirstFrame()
    {
        PopupManager.existing?.PopupClosedEvent.Subscribe(this, id =>
        {
            if (id == PopupId.SETTINGS)
                BindUI();
        });
        BindUI();
    }

    void BindUI() => _notifIcon.Active = UserInfo.existing is { OptIn: false } user && !user.GetFreeCoinsDismissed();
}
