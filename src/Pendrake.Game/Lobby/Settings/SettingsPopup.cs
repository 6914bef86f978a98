/*
 * Shows the current settings and leads to the other prompts, in a classic or a new layout that
 * share this code. Opening binds the popup and then fades it in. A click on sound or battery
 * changes the shared SettingsContext, whose event runs BindUI again, so the click handlers do not
 * touch the labels or icons themselves.
 */
using Pendrake.Game.Lobby.Support;

namespace Pendrake.Game.Lobby.Settings;

/// <summary>The settings, and the way to the terms and the other prompts. It has a classic layout and a new one.</summary>
public sealed partial class SettingsPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.SETTINGS, Build)
    {
        destroyOnClose = true,
        openById = showSettings,
    };

    internal static readonly PopupDeclaration NewUIDeclaration = new(PopupId.SETTINGS_NEWUI, BuildNewUI)
    {
        destroyOnClose = true,
        openById = showSettingsNewUI,
    };

    readonly GreyScaleMaterial _buttonMaterialGray = new();

    /// <summary>The backgrounds for none, one and two optional buttons, in a layout that grows with them.</summary>
    Node[] _bgs = [];

    Label _soundText = null!;
    Label _fpsText = null!;
    Image _soundButtonImage = null!;
    Node _soundIconOn = null!;
    Node _soundIconOff = null!;
    Node _fpsIconFull = null!;
    Node _fpsIconEmpty = null!;
    Node _adsTrackingButton = null!;
    Node _freeCoinsButton = null!;
    Node _freeCoinsAlert = null!;

    static SettingsContext Settings => MainGame.instance.settingsContext;

    /// <summary>
    /// Compares with the stored marker and not with the rate in use, so a stored rate of 30 would
    /// not count as the battery saver.
    /// </summary>
    static bool SavesBattery => Settings.frameRate == SettingsContext.BatterySaver;

    public static void showSettings() => open(newUi: false);

    public static void showSettingsNewUI() => open(newUi: true);

    public static void open(bool newUi) =>
        PopupManager.instance.openPopup<SettingsPopup>(newUi ? PopupId.SETTINGS_NEWUI : PopupId.SETTINGS, popup =>
        {
            // Bound before it is shown, so that the fade starts with the right texts, icons and
            // background.
            popup.BindUI();
            popup.show(true);
        });

    public override void show(bool shouldShow, Action? onComplete = null) => fade(shouldShow, onComplete);

    public override void close() => hideThenClose();

    /// <summary>
    /// Sets each state from the current values and can be run again at any time after the layout
    /// has filled the fields.
    /// </summary>
    public void BindUI()
    {
        _freeCoinsButton.Active = !UserInfo.instance.OptIn;
        // The badge sits on the e-mail button, so it can be seen only while that button is active
        // too.
        _freeCoinsAlert.Active = !UserInfo.instance.GetFreeCoinsDismissed();
        _adsTrackingButton.Active = AppTrackingTransparency.IsEligible();

        _soundText.Text = Settings.sfx ? "Sound On" : "Sound Off";
        // The grey material marks sound as off; null takes it away again.
        _soundButtonImage.Material = Settings.sfx ? null : _buttonMaterialGray;
        (_soundIconOn.Active, _soundIconOff.Active) = (Settings.sfx, !Settings.sfx);

        _fpsText.Text = SavesBattery ? "Battery Saver On" : "Battery Saver Off";
        (_fpsIconFull.Active, _fpsIconEmpty.Active) = (SavesBattery, !SavesBattery);

        var _extraButtons = new[] { _freeCoinsButton, _adsTrackingButton }.Count(button => button.Active);
        // With one optional button showing, the index is 1 and the background for 10 buttons
        // appears. The classic layout leaves _bgs empty, so the lookup gives null and nothing is
        // set.
        _bgs.ElementAtOrDefault(_extraButtons)?.Active = true;
    }

    protected override void OnFirstFrame() => Settings.SettingsChangedEvent.Subscribe(this, _ => BindUI());

    static void onSoundClicked() => Settings.sfx = !Settings.sfx;

    static void onBatterySaverClicked()
    {
        // Toggled first, because the message below is chosen from the new state. The notification
        // on display is closed before the new one is queued, so that repeated clicks do not leave
        // the player waiting behind an older message.
        Settings.toggleFPS();
        NotificationManager.instance.closeCurrentNotification();
        Toast(SavesBattery ? "Lowering Game Performance for Longer Battery Life" : "Highest Game Performance Enabled");
    }

    static void onAdsTrackingClicked() => ATTPromptPopup.open(showSettings, fromSettingsPopup: true);

    static void onSupportClicked() => SupportCenterPopup.open(SupportCenterPopup.SupportPage.HOME);

    static void onSocialClicked() => Toast("Facebook coming soon!");

    static void Toast(string message) => NotificationManager.instance.queueNotification(new Notification(message));
}
