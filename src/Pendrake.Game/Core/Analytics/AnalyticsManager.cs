using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Analytics;

/// <summary>The one door to analytics and attribution. What is reported before its first frame is dropped.</summary>
public sealed partial class AnalyticsManager : Singleton<AnalyticsManager>
{
    /// <summary>The tag of a player whom a campaign brought.</summary>
    public const string NON_ORGANIC_TAG = "nonorganic";

    IAnalytics? _analytics;

    public AnalyticsContext context { get; init; } =
        new(new AttributionAnalyticsContext { GooglePlayAppID = AppStoreManager.PackageId, getConversionData = true });

    /// <summary>The link or notification that started this session, if any did.</summary>
    public string SessionStarter { get; set; } = "";

    public string SessionSource { get; set; } = "";

    public void LogEvent(string name, Dictionary<string, string>? parameters = null)
    {
        Utils.log("AnalyticsManager::LogEvent(): " + name);
        _analytics?.LogEvent(name, parameters);
    }

    public void SetUserProperty(string name, string property) => _analytics?.SetUserProperty(name, property);

    public void LogConversionEvent(string name, Dictionary<string, string>? parameters) =>
        _analytics?.LogConversionEvent(name, parameters);

    /// <summary>Hands a push token to the attribution service, which learns of an uninstall through it.</summary>
    public void OnTokenReceived(object? sender, string token) => App.Service<IAttributionService>().SetUninstallToken(token);

    protected override void OnCreated() => this.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        _analytics = new AnalyticsGooglePlay();
        _analytics.Initialize(context);
    }

    protected override void OnFocus(bool focused) => _analytics?.HandleApplicationFocus(focused);
}
