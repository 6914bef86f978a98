namespace Pendrake.Platform.Services;

/// <summary>The kinds of report that a program can make.</summary>
public enum TelemetryKind { Event, UserProperty, Conversion, CrashKey }

/// <summary>One thing that a program reported: an event with its parameters, or a name with its value.</summary>
public sealed record TelemetryEntry(TelemetryKind Kind, string Name)
{
    public DateTime Time { get; } = Clock.UtcNow;
    public string? Value { get; init; }
    public IReadOnlyDictionary<string, string>? Parameters { get; init; }
}
