/*
 * Builds the popup's panel with one row for each kind of notification. Each row's switch is handed
 * back through an out parameter into the popup's field, so that init can set it later, and a click
 * on it goes to OnToggled with that row's flag.
 */
namespace Pendrake.Game.Lobby.Settings;

public sealed partial class PushNotificationSettingsPopup
{
    internal static PushNotificationSettingsPopup Build()
    {
        var popup = Kit.Popup<PushNotificationSettingsPopup>(width: 1300, height: 1040);
        popup.mainPanel.Add(
            Kit.Title("NOTIFICATIONS"),
            Kit.Column(Anchor.Centre, y: 25, spacing: 12).Add(
                Line("mail", "Mailbox", PushNotifFlags.MAILBOX, out popup._mailboxToggle),
                Line("star-on", "Events", PushNotifFlags.EVENTS, out popup._eventToggle),
                Line("clock", "Hourly Bonus", PushNotifFlags.HOURLY_BONUS, out popup._hourlyBonusToggle),
                Line("crown", "Timed Challenges", PushNotifFlags.TIMED_CHALLENGES, out popup._timedChallengeToggle),
                Line("info", "Support Messages", PushNotifFlags.SUPPORT_MESSAGES, out popup._supportMessageToggle)),
            Kit.Caption("Your choices are kept with your account.\nNotifications show at the top of the game's window.")
                .Sized(960, 100).At(Anchor.Bottom, y: 125),
            Kit.CloseButton(popup.close));
        return popup;

        // The lambda carries the row's flag, which is how one static handler serves all five rows.
        // Five rows of 130 with four gaps of 12 take up 698 of the panel's 1040.
        static Image Line(string icon, string name, PushNotifFlags flag, out ToggleButton toggle) => Kit.Well(1080, 130).Add(
            Kit.Icon(icon, 80).At(Anchor.Left, x: 80),
            Kit.Body(name).Fill(left: 150, right: 280).Aligned(Anchor.Left),
            toggle = Kit.Toggle(isOn => OnToggled(flag, isOn), height: 100).At(Anchor.Right, x: -140).Named(name));
    }
}
