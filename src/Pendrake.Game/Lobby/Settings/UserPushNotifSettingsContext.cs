namespace Pendrake.Game.Lobby.Settings;

/// <summary>The push registration that goes to the game server with the account details.</summary>
public sealed class UserPushNotifSettingsContext(string token, bool opt_out, bool extra)
{
    public string token = token;

    /// <summary>The player has turned pushes for support messages off.</summary>
    public bool opt_out = opt_out;
    public bool extra = extra;

    public UserPushNotifSettingsContext() : this("", false, false) { }
}
