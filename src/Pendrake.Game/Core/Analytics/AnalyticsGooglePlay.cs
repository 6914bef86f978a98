/*
 * Passes events and user properties to the analytics service, and conversions to the attribution
 * service. Only the first path depends on the analytics SDK's status.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Analytics;

/// <summary>The back end that reports to the host's analytics and attribution services.</summary>
public sealed class AnalyticsGooglePlay : IAnalytics
{
    /// <summary>
    /// Looked up afresh on each use. While the status is anything but Available this is null, and
    /// the event or property is dropped, not queued.
    /// </summary>
    static IAnalyticsService? AvailableService =>
        AnalyticsSdkManager.existing?.dependencyStatus == DependencyStatus.Available ? App.Service<IAnalyticsService>() : null;

    public void Initialize(AnalyticsContext context)
    {
        var settings = context.Attribution;
        var service = App.Service<IAttributionService>();
        // With a null receiver, AnalyticsManager is not registered for the conversion and link
        // callbacks.
        var receiver = settings.getConversionData ? AnalyticsManager.instance : null;
        service.Initialize(settings.DevKey, settings.GooglePlayAppID, receiver);
        service.Start();
    }

    public void LogEvent(string name, Dictionary<string, string>? parameters) => AvailableService?.LogEvent(name, parameters);

    public void LogConversionEvent(string name, Dictionary<string, string>? parameters) =>
        App.Service<IAttributionService>().LogConversion(name, parameters);

    public void SetUserProperty(string name, string property) => AvailableService?.SetUserProperty(name, property);

    // Neither service cares about the focus.
    public void HandleApplicationFocus(bool focus) { }
}
