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

    public enum AnchorType { BEGINNING, END }

    public AnchorType anchorType => anchor == "begin" ? AnchorType.BEGINNING : AnchorType.END;

    /// <summary>When it is delivered under that condition; null without one.</summary>
    public DateTime? getScheduledDateTimeByCondition(Condition? condition) => condition is null
        ? null
        : (anchorType == AnchorType.BEGINNING ? condition.startDateTime : condition.endDateTime).AddMilliseconds(offset);
}
