using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>Each player's conversation with support.</summary>
sealed class Mailbox(Database database, TimeProvider clock)
{
    /// <summary>The bound on the body that carries one message to support, which is far longer than anyone writes.</summary>
    public const int MostBytes = 64 << 10;

    const int FromPlayer = 0;
    const int NoOffer = -1;

    static readonly long KeptMilliseconds = (long)TimeSpan.FromDays(30).TotalMilliseconds;

    /// <summary>What one device may have kept, so that it cannot take the room of all the others.</summary>
    static readonly Bound KeptForEachDevice = new(Rows: 50, Bytes: 512 << 10);

    /// <summary>What all devices together may have kept.</summary>
    static readonly Bound KeptForAll = new(Rows: 1_000, Bytes: 4 << 20);

    long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The messages that have not expired, oldest first.</summary>
    public Reply List(Call call)
    {
        var messages = database.Query(
            """
            SELECT id, kind, text, attached, is_read, is_collected, created_at FROM messages
            WHERE device = $1 AND created_at > $2 ORDER BY id
            """,
            row => new JsonObject
            {
                ["msgType"] = row.GetInt32(1),
                ["offerType"] = NoOffer,
                ["msg"] = row.GetString(2),
                ["attached"] = row.GetString(3),
                ["id"] = row.GetInt32(0),
                ["isRead"] = row.GetBoolean(4),
                ["isCollected"] = row.GetBoolean(5),
                ["created_at"] = row.GetInt64(6),
                ["expiresAt"] = row.GetInt64(6) + KeptMilliseconds,
            },
            call.Device, Now - KeptMilliseconds);
        return Reply.Success(new() { ["messages"] = new JsonArray([.. messages]) });
    }

    /// <summary>A message beyond a bound is refused rather than one that is kept: its sender hears so, and can send it later.</summary>
    public Reply Add(Call call)
    {
        var text = call.Body<SupportMessage>().Msg;
        var bytes = Encoding.UTF8.GetByteCount(text);
        return database.Atomically(() =>
        {
            database.Execute("DELETE FROM messages WHERE created_at <= $1", Now - KeptMilliseconds);
            if (!KeptForEachDevice.Admits(database, "messages", "text", bytes, "device = $1", call.Device))
                return Reply.Failure(StatusCodes.Status429TooManyRequests, "Support keeps no more messages from this device.");
            if (!KeptForAll.Admits(database, "messages", "text", bytes, "TRUE"))
                return Reply.Failure(StatusCodes.Status429TooManyRequests, "Support keeps no more messages.");
            database.Execute(
                "INSERT INTO messages (device, kind, text, is_read, created_at) VALUES ($1, $2, $3, TRUE, $4)",
                call.Device, FromPlayer, text, Now);
            return Reply.Success();
        });
    }

    /// <summary>A second collection fails, because the game pays a gift whenever its collection succeeds.</summary>
    public Reply Update(Call call)
    {
        var change = call.Body<Change>();
        var id = int.Parse(call.Segment("id"));
        var changed = change.Delete
            ? database.Execute("DELETE FROM messages WHERE device = $1 AND id = $2", call.Device, id)
            : database.Execute(
                """
                UPDATE messages SET is_read = (is_read OR $3) AND NOT $4, is_collected = is_collected OR $5
                WHERE device = $1 AND id = $2 AND NOT (is_collected AND $5)
                """,
                call.Device, id, change.Read, change.Unread, change.Collect);
        return changed > 0 ? List(call) : Reply.NotFound(change.Collect ? "uncollected message" : "message");
    }

    sealed record SupportMessage(string Msg);

    sealed record Change(bool Read = false, bool Unread = false, bool Delete = false, bool Collect = false);
}
