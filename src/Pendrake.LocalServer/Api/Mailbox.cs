using System.Text;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>Each player's mail: the conversation with support, and the promotions that every new player finds.</summary>
/// <remarks>
/// Whether a promotion is read or collected lives in the player's record, never here: the server lists promotions as sent.
/// </remarks>
sealed class Mailbox(Database database, Devices devices, TimeProvider clock)
{
    /// <summary>The bound on the body that carries one message to support, which is far longer than anyone writes.</summary>
    public const int MostBytes = 64 << 10;

    public const int FromPlayer = 0;
    public const int FromSupport = 1;
    public const int Promotion = 2;

    const int NoOffer = -1;

    /// <summary>The game's own copy of a message that it has just sent bears this id, so no message of the server may.</summary>
    const int IdOfTheGamesCopy = 1337;

    /// <summary>The texts of a message, whose bytes count toward the bounds.</summary>
    const string Texts = "text || attached";

    /// <summary>Picks the conversation, which the bounds limit; the welcome mail is bounded by the devices that are met.</summary>
    static readonly string OfTheConversation = $"kind <> {Promotion}";

    static readonly long KeptMilliseconds = (long)TimeSpan.FromDays(30).TotalMilliseconds;

    /// <summary>What one device may have kept, so that it cannot take the room of all the others.</summary>
    static readonly Bound KeptForEachDevice = new(Rows: 50, Bytes: 512 << 10);

    /// <summary>What all devices together may have kept.</summary>
    static readonly Bound KeptForAll = new(Rows: 1_000, Bytes: 4 << 20);

    long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The messages that have not expired, oldest first; a device met for the first time finds its welcome mail.</summary>
    public Reply List(Call call)
    {
        devices.Meet(call.Device);
        return ListOf(call.Device);
    }

    /// <summary>A message beyond a bound is refused rather than one that is kept: its sender hears so, and can send it later.</summary>
    public Reply Add(Call call)
    {
        var text = call.Body<SupportMessage>().Msg;
        return Keep(
            new Letter(call.Device, FromPlayer, NoOffer, Title: "", text, IsRead: true),
            "Support keeps no more messages from this device.", "Support keeps no more messages.");
    }

    /// <summary>A reply of support, which an operator on this machine posts; it may carry coins, a link and a cache clear.</summary>
    public Reply Answer(Call call)
    {
        var reply = call.Body<SupportReply>();
        if (string.IsNullOrWhiteSpace(reply.Msg))
            throw Call.Malformed("The reply has no text.");
        if (reply.Attached is { Url: { Length: > 0 } url } && !IsWebAddress(url))
            throw Call.Malformed("The link is not an absolute http or https address.");
        if (!devices.Knows(call.Device))
            return Reply.NotFound("device");

        var attached = reply.Attached is { } attachment
            ? new JsonObject { ["url"] = attachment.Url, ["coins"] = attachment.Coins, ["clearCache"] = attachment.ClearCache }
                .ToJsonString(Wire.Json)
            : "";
        return Keep(
            new Letter(call.Device, FromSupport, NoOffer, Title: "", reply.Msg, Attached: attached),
            "This device's mailbox is full.", "The mailboxes are full.");
    }

    /// <summary>
    /// Changes a message of the conversation. A second collection fails, because the game pays a gift whenever its collection
    /// succeeds.
    /// </summary>
    public Reply Update(Call call)
    {
        var change = call.Body<Change>();
        var id = int.Parse(call.Segment("id"));
        return database.Atomically(() =>
        {
            if (database.Scalar(
                    $"SELECT is_collected FROM messages WHERE device = $1 AND id = $2 AND {OfTheConversation}", call.Device, id)
                is not long isCollected)
                return Reply.NotFound("support message");
            if (change.Collect && isCollected != 0)
                return Reply.Failure(StatusCodes.Status409Conflict, "The message is collected already.");
            if (change.Delete)
                database.Execute("DELETE FROM messages WHERE id = $1", id);
            else
            {
                database.Execute(
                    "UPDATE messages SET is_read = (is_read OR $2) AND NOT $3, is_collected = is_collected OR $4 WHERE id = $1",
                    id, change.Read, change.Unread, change.Collect);
            }
            return ListOf(call.Device);
        });
    }

    /// <summary>Adds a message whose id is never that of the game's own copy; call it inside <see cref="Database.Atomically"/>.</summary>
    public static long Insert(Database database, Letter letter)
    {
        database.Execute(
            "UPDATE sqlite_sequence SET seq = $1 WHERE name = 'messages' AND seq = $1 - 1", IdOfTheGamesCopy);
        return (long)database.Scalar(
            """
            INSERT INTO messages (
                device, kind, offer_type, title, text, payload, attached, conditions, local_pushes, is_read, created_at, ends_at)
            VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11, $12)
            RETURNING id
            """,
            letter.Device, letter.Kind, letter.OfferType, letter.Title, letter.Text, letter.Payload, letter.Attached,
            (letter.Conditions ?? []).ToJsonString(), (letter.LocalPushes ?? []).ToJsonString(), letter.IsRead,
            letter.CreatedAt, letter.EndsAt)!;
    }

    static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    Reply Keep(Letter letter, string fullForTheDevice, string fullForAll)
    {
        var bytes = Encoding.UTF8.GetByteCount(letter.Text) + Encoding.UTF8.GetByteCount(letter.Attached);
        return database.Atomically(() =>
        {
            database.Execute($"DELETE FROM messages WHERE created_at <= $1 AND {OfTheConversation}", Now - KeptMilliseconds);
            if (!KeptForEachDevice.Admits(database, "messages", Texts, bytes, $"device = $1 AND {OfTheConversation}", letter.Device))
                return Reply.Failure(StatusCodes.Status429TooManyRequests, fullForTheDevice);
            if (!KeptForAll.Admits(database, "messages", Texts, bytes, OfTheConversation))
                return Reply.Failure(StatusCodes.Status429TooManyRequests, fullForAll);
            var id = Insert(database, letter with { CreatedAt = Now });
            return Reply.Success(new() { ["id"] = id });
        });
    }

    /// <summary>In the order of the game's record: its conditions and pushes first, then its own keys.</summary>
    Reply ListOf(string device)
    {
        var messages = database.Query(
            $"""
            SELECT id, kind, offer_type, title, text, payload, attached, conditions, local_pushes, is_read, is_collected,
                created_at, ends_at
            FROM messages
            WHERE device = $1 AND CASE WHEN kind = {Promotion} THEN ends_at > $2 ELSE created_at > $2 - $3 END
            ORDER BY id
            """,
            row => new JsonObject
            {
                ["conditions"] = JsonNode.Parse(row.GetString(7)),
                ["localPushes"] = JsonNode.Parse(row.GetString(8)),
                ["msgType"] = row.GetInt32(1),
                ["offerType"] = row.GetInt32(2),
                ["iconUrl"] = "",
                ["title"] = row.GetString(3),
                ["msg"] = row.GetString(4),
                ["payload"] = row.GetString(5),
                ["attached"] = row.GetString(6),
                ["id"] = row.GetInt32(0),
                ["draft"] = false,
                ["isRead"] = row.GetBoolean(9),
                ["isCollected"] = row.GetBoolean(10),
                ["created_at"] = row.GetInt64(11),
                ["expiresAt"] = row.GetInt32(1) == Promotion ? row.GetInt64(12) : row.GetInt64(11) + KeptMilliseconds,
            },
            device, Now, KeptMilliseconds);
        return Reply.Success(new() { ["messages"] = new JsonArray([.. messages]) });
    }

    /// <summary>A row of the mailbox about to be added; <see cref="EndsAt"/> matters only for a promotion.</summary>
    public sealed record Letter(
        string Device, int Kind, int OfferType, string Title, string Text,
        string Payload = "", string Attached = "", JsonArray? Conditions = null, JsonArray? LocalPushes = null,
        bool IsRead = false, long CreatedAt = 0, long EndsAt = 0);

    sealed record SupportMessage(string Msg);

    sealed record SupportReply(string Msg, Attachment? Attached = null);

    sealed record Attachment(string Url = "", ulong Coins = 0, int ClearCache = 0);

    sealed record Change(bool Read = false, bool Unread = false, bool Delete = false, bool Collect = false);
}
