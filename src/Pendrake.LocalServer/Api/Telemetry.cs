using System.Text.Json;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>The newest batches of the game's event log.</summary>
sealed class Telemetry(Database database)
{
    /// <summary>The bound on one batch, and on all that are kept. The game's queue of 500 records fits well inside it.</summary>
    public const int MostBytes = 4 << 20;

    static readonly Bound Kept = new(Rows: 500, Bytes: MostBytes);

    public Reply Add(Call call)
    {
        var logs = call.Body<Batch>().Logs;
        if (logs.ValueKind != JsonValueKind.Array)
            throw Call.Malformed("The logs are not a list.");

        database.Execute("INSERT INTO history (device, logs) VALUES ($1, $2)", call.Device, logs.GetRawText());
        Kept.KeepNewest(database, "history", "logs");
        return Reply.Success();
    }

    sealed record Batch(JsonElement Logs);
}
