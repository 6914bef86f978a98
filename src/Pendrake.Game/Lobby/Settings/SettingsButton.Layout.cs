/*
 * Builds the round gear button and keeps the node of its corner badge in _notifIcon, which BindUI
 * later shows or hides.
 */
namespace Pendrake.Game.Lobby.Settings;

public sealed partial class SettingsButton
{
    internal static SettingsButton Build()
    {
        var button = new SettingsButton();
        return button.Sized(130).Add(Kit.RoundButton(Tone.Blue, "gear", button.OnSettingsClicked, 130).Named("Settings").Add(
            button._notifIcon = Kit.Badge("!", out _, size: 52).At(Anchor.TopRight, -16, -20).Named("Settings dot").Node));
    }
}
