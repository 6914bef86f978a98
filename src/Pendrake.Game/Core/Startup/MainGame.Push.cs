/*
 * Loads the push notification settings from their stored record on first use; saving writes that
 * same cached object back.
 */
namespace Pendrake.Game.Core.Startup;

public sealed partial class MainGame
{
    const string PushSettingsKey = "PushNotificationSettings";

    public UserPushNotifSettingsContext pushNotificationsContext =>
        field ??= StoredRecord.Load<UserPushNotifSettingsContext>(PushSettingsKey);

    public void savePushNotificationSettings() => StoredRecord.Save(PushSettingsKey, pushNotificationsContext);
}
