/*
 * Defines what AnalyticsManager forwards to; it calls Initialize on its first frame, ahead of the
 * other calls, to hand over the context.
 */
namespace Pendrake.Game.Core.Analytics;

/// <summary>The back end to which <see cref="AnalyticsManager"/> forwards.</summary>
public interface IAnalytics
{
    void Initialize(AnalyticsContext context);

    void LogEvent(string name, Dictionary<string, string>? parameters);

    void LogConversionEvent(string name, Dictionary<string, string>? parameters);

    void SetUserProperty(string name, string property);

    void HandleApplicationFocus(bool focus);
}
