/*
 * Shows the player's notification flags as switches and acts on each change. Opening runs init,
 * which copies the flags into the switches; a click then runs OnToggled, which writes the flag and
 * brings the scheduled notifications or the server into line with it. The flags live in the
 * player's record, so the popup keeps no copy of its own beyond what the switches show.
 */
namespace Pendrake.Game.Lobby.Settings;

/// <summary>A switch for each kind of notification. The choices are flags of the player's record.</summary>
public sealed partial class PushNotificationSettingsPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.PUSH_NOTIFICATION_SETTINGS, Build);

    ToggleButton _mailboxToggle = null!;
    ToggleButton _eventToggle = null!;
    ToggleButton _hourlyBonusToggle = null!;
    ToggleButton _timedChallengeToggle = null!;
    ToggleButton _supportMessageToggle = null!;

    (ToggleButton toggle, PushNotifFlags flag)[] Toggles =>
    [
        (_mailboxToggle, PushNotifFlags.MAILBOX),
        (_eventToggle, PushNotifFlags.EVENTS),
        (_hourlyBonusToggle, PushNotifFlags.HOURLY_BONUS),
        (_supportMessageToggle, PushNotifFlags.SUPPORT_MESSAGES),
    ];

    public static void open() =>
        PopupManager.instance.openPopup<PushNotificationSettingsPopup>(PopupId.PUSH_NOTIFICATION_SETTINGS, popup =>
        {
            popup.show(true);
            popup.init();
        });

    /// <summary>Timed challenges start switched off at every opening, and their flag with them.</summary>
    public void init()
    {
        // Timed challenges are missing from Toggles because their switch is not read from the
        // flag: the flag is cleared here and the switch is set to off after the loop.
        UserInfo.instance.removePushNotifFlag(PushNotifFlags.TIMED_CHALLENGES);
        foreach (var (toggle, flag) in Toggles)
            toggle.toggled = UserInfo.instance.hasPushNotifFlag(flag);
        _timedChallengeToggle.toggled = false;
    }

    public override void close() => hideThenClose();

    static void OnToggled(PushNotifFlags flag, bool isOn)
    {
        // The flag is written before the handlers below run, so whatever they read from the
        // player's record is already the new choice.
        if (isOn)
            UserInfo.instance.addPushNotifFlag(flag);
        else
            UserInfo.instance.removePushNotifFlag(flag);

        // May be null, in which case the flag is still kept and the calls on it are skipped.
        var notifications = LocalNotificationManager.existing;
        switch (flag)
        {
            case PushNotifFlags.MAILBOX:
                notifications?.handleMailboxNotifications();
                break;
            case PushNotifFlags.EVENTS:
                notifications?.handleEventNotifications();
                break;
            case PushNotifFlags.HOURLY_BONUS:
                notifications?.handleHourlyBonusNotifications();
                break;
            // Without a challenge manager this case does not match, and switching changes nothing
            // but the flag.
            case PushNotifFlags.TIMED_CHALLENGES when TimedChallengeManager.existing is { } challenges:
                if (isOn)
                    notifications?.scheduleEligibleConditionalizedNotifications(challenges.context.challenges);
                else
                    notifications?.cancelIneligibleConditionalizedNotifications(challenges.context.challenges, forceAll: true);
                break;
            case PushNotifFlags.SUPPORT_MESSAGES:
                // The server sends these, so it must know.
                MainGame.instance.pushNotificationsContext.opt_out = !isOn;
                // The opt-out is the switch reversed: on gives false. It is set before the save
                // and the account update, so that both work with the new value.
                MainGame.instance.savePushNotificationSettings();
                CorvalenWebServices.instance.updateAccount();
                break;
        }
    }
}
