/*
 * Turns each telemetry entry into one line of JSON and appends it to a RollingFile, which limits
 * the size and drops a line it cannot write.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Pendrake.Platform.Services;

namespace Pendrake.Desktop.Records;

/// <summary>Keeps analytics, attribution and crash keys as JSON lines in the data folder.</summary>
sealed class TelemetryFile(string folder) : IDisposable
{
    /// <summary>
    /// Output is not indented, which keeps an entry on one line; nulls are left out and enums are
    /// written by name.
    /// </summary>
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly RollingFile file = new(Path.Combine(folder, "telemetry.jsonl"));

    public void Write(TelemetryEntry entry) => file.WriteLine(JsonSerializer.Serialize(entry, Format));

    public void Dispose() => file.Dispose();
}
