namespace Pendrake.Game.Core.Analytics.Telemetry;

/// <summary>One record of the telemetry queue.</summary>
public sealed class EventLog
{
    /// <summary>Unix milliseconds.</summary>
    public double timeStampUTC;

    /// <summary>The first names the kind of record.</summary>
    public string[] tags = [];

    /// <summary>A JSON text, whose keys depend on the kind.</summary>
    public string data = "";

    /// <summary>The JSON text of the player's snapshot, or empty.</summary>
    public string playerData = "";
}
