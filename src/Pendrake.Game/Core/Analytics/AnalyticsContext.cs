namespace Pendrake.Game.Core.Analytics;

/// <summary>The settings of the analytics back end.</summary>
public sealed record AnalyticsContext(AttributionAnalyticsContext Attribution);

/// <summary>How the game is known to the attribution service.</summary>
public sealed record AttributionAnalyticsContext
{
    public string DevKey { get; init; } = "";
    public string GooglePlayAppID { get; init; } = "";
    public string iOSAppID { get; init; } = "";
    public string AmazonAppID { get; init; } = "";
    public bool isDebug { get; init; }

    /// <summary>The game wants to hear of conversions and links.</summary>
    public bool getConversionData { get; init; }
}
