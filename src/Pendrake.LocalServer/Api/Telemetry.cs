using System.Text.Json;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>The newest batches of the game's event log.</summary>
sealed class Telemetry(Database database)
{
    /// <summary>The bound on one batch, and on all that are kept. The game's queue of 500 records fits well inside it.</summary>
    public const int MostBytes = 4 << 20;

    const int MostBatches = 500;

    public Reply Add(Call call)
    {
        var logs = call.Body<Batch>().Logs;
        if (logs.ValueKind != JsonValueKind.Array)
            throw Call.Malformed("The logs are not a list.");

        database.Execute("INSERT INTO history (device, logs) VALUES ($1, $2)", call.Device, logs.GetRawText());
        database.Execute(
            """
            DELETE FROM history WHERE id IN (
                SELECT id FROM (
                    SELECT id, COUNT(*) OVER newer AS batches, SUM(OCTET_LENGTH(logs)) OVER newer AS bytes
                    FROM history WINDOW newer AS (ORDER BY id DESC))
                WHERE batches > $1 OR bytes > $2)
            """,
            MostBatches, MostBytes);
        return Reply.Success();
    }

    sealed record Batch(JsonElement Logs);
}
