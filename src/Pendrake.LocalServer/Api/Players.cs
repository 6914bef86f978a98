using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>The server's copy of each player, by device id.</summary>
sealed class Players(Database database, TimeProvider clock)
{
    const int UserGroups = 100;

    static readonly string[] TablesByDevice = ["players", "messages", "purchases", "history", "devices", "pushes"];

    /// <summary>What all devices together may have kept; each keeps one copy, which the bound on a body bounds.</summary>
    static readonly Bound KeptForAll = new(Rows: 1_000, Bytes: 64 << 20);

    public Reply Restore(Call call) => Find(call.Device) is { } player ? ReplyWith(player) : Reply.NotFound("player");

    public Reply Save(Call call)
    {
        var upload = call.Body<Player>();
        if (!IsEmbeddedRecord(upload.Collections) || !IsEmbeddedRecord(upload.AchievementStats))
            throw Call.Malformed("An embedded record is not a JSON object.");
        if (!double.IsFinite(upload.NextCollect) || !double.IsFinite(upload.TotalSessionDuration))
            throw Call.Malformed("A number is out of range.");

        return database.Atomically(() =>
        {
            var stored = Find(call.Device) ?? Newcomer(call.Device);
            // The game takes this status with a failure as its cue to fetch the newer copy.
            if (upload.Plays < stored.Plays && !upload.ForcePush)
                return Reply.Failure(StatusCodes.Status200OK, "The server holds a newer copy of this player.");

            var kept = upload with
            {
                ForcePush = false,
                ForcePushTypes = "",
                Powerups = stored.Powerups,
                PowerPlays = stored.PowerPlays,
                Purchases = Math.Max(upload.Purchases, stored.Purchases),
                UserGroup = stored.UserGroup,
                LoyaltyStartDate = stored.LoyaltyStartDate,
            };
            // The copies of the other devices, so that a device that is kept already is never refused for the room of its own.
            var record = JsonSerializer.Serialize(kept, Wire.Json);
            if (!KeptForAll.Admits(database, "players", "record", Encoding.UTF8.GetByteCount(record), "device <> $1", call.Device))
                return Reply.Failure(StatusCodes.Status429TooManyRequests, "The server keeps no more players.");
            return ReplyWith(Store(call.Device, kept));
        });
    }

    public Reply UpdateAccount(Call call)
    {
        var account = call.Body<Account>();
        return database.Atomically(() =>
        {
            if (Find(call.Device) is not { } stored)
                return Reply.NotFound("player");
            Store(call.Device, stored with { Username = Escape(account.Name), Email = account.Email, OptIn = account.OptIn });
            return Reply.Success();
        });
    }

    public Reply Delete(Call call) => database.Atomically(() =>
    {
        if (Find(call.Device) is not { } player)
            return Reply.NotFound("player");
        foreach (var table in TablesByDevice)
            database.Execute($"DELETE FROM {table} WHERE device = $1", call.Device);
        return ReplyWith(player);
    });

    /// <summary>The form in which the game uploads a name and expects it back; an account update carries it plain.</summary>
    static string Escape(string name) => name.Replace('"', '\u00A9').Replace('{', '\u0099').Replace('}', '\u00AE');

    static bool IsEmbeddedRecord(string text) => text.Length == 0 || Read<JsonElement>(text).ValueKind == JsonValueKind.Object;

    static T? Read<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Wire.Json);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    static Reply ReplyWith(Player player) =>
        Reply.Success(new() { ["player"] = JsonSerializer.SerializeToNode(player, Wire.Json), ["userGroup"] = player.UserGroup });

    Player Newcomer(string device) => new()
    {
        Plays = 0,
        UserGroup = Wire.Fingerprint(device) % UserGroups,
        LoyaltyStartDate = Wire.Time(clock.GetUtcNow()),
    };

    /// <summary>A damaged record counts as absent, so the next upload replaces it.</summary>
    Player? Find(string device) =>
        database.Scalar("SELECT record FROM players WHERE device = $1", device) is string record ? Read<Player>(record) : null;

    Player Store(string device, Player player)
    {
        var record = JsonSerializer.Serialize(player, Wire.Json);
        database.Execute("REPLACE INTO players (device, record) VALUES ($1, $2)", device, record);
        return player;
    }

    sealed record Account(string Name, string Email, [property: JsonPropertyName("opt_in")] bool OptIn);
}
