using Pendrake.Platform.Services;

namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    /// <summary>All that went to analytics, attribution and the crash keys, over all launches.</summary>
    public List<TelemetryEntry> Telemetry { get; } = [];

    /// <summary>The parameters of each analytics event of this name, in order.</summary>
    public List<IReadOnlyDictionary<string, string>> AnalyticsEvents(string name) =>
        [.. Reported(TelemetryKind.Event, name).Select(entry => entry.Parameters ?? new Dictionary<string, string>())];

    /// <summary>The value that a user property was given last.</summary>
    public string? UserProperty(string name) => Reported(TelemetryKind.UserProperty, name).LastOrDefault()?.Value;

    IEnumerable<TelemetryEntry> Reported(TelemetryKind kind, string name) =>
        Telemetry.Where(entry => entry.Kind == kind && entry.Name == name);
}
