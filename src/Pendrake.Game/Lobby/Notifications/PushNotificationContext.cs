namespace Pendrake.Game.Lobby.Notifications;

/// <summary>The server's description of one local notification.</summary>
public sealed class PushNotificationContext
{
    /// <summary>"begin" counts the offset from the start of a window; anything else counts it from the end.</summary>
    public string anchor = "";

    public string title = "";
    public string message = "";
    public string image_url = "";

    /// <summary>The number of the popup that a tap opens, or empty.</summary>
    public string payload = "";

    public int id;

    /// <summary>Milliseconds.</summary>
    public double offset;
}
