using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Server;

/// <summary>The account details that the game server keeps beside the player's record.</summary>
public sealed class AccountUpdateContext
{
    public string name = "";
    public string email = "";
    public string device_name = "";
    public bool opt_in;

    /// <summary>In whole hours, cut toward zero.</summary>
    public int utc_offset;
    public string locale = "";
    public UserPushNotifSettingsContext push_notif = new();

    public static AccountUpdateContext OfThisPlayer() => new()
    {
        name = UserInfo.instance.Name,
        email = UserInfo.instance.Email,
        device_name = UserInfo.instance.DeviceName,
        opt_in = UserInfo.instance.OptIn,
        utc_offset = Clock.UtcOffset.Hours,
        locale = DeviceInfo.Language.Name,
        push_notif = MainGame.existing?.pushNotificationsContext ?? new(),
    };
}
