using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>The push messages that wait for each device, which an operator posts and the running game picks up.</summary>
sealed class Pushes(Database database, Devices devices)
{
    /// <summary>The bound on the body of one push, whose sender and two data values are a few words each.</summary>
    public const int MostBytes = 4 << 10;

    /// <summary>What one device may have waiting: far more than the pushes that an operator sends between two runs.</summary>
    static readonly Bound KeptForEachDevice = new(Rows: 20, Bytes: 16 << 10);

    /// <summary>What all devices together may have waiting.</summary>
    static readonly Bound KeptForAll = new(Rows: 1_000, Bytes: 1 << 20);

    /// <summary>A push beyond a bound is refused: the operator hears so, while the ones waiting still arrive.</summary>
    public Reply Queue(Call call)
    {
        var push = call.Body<Push>();
        if (!devices.Knows(call.Device))
            return Reply.NotFound("device");

        var data = new JsonObject();
        foreach (var (key, value) in new[] { ("popup", push.Data.Popup), ("campaign", push.Data.Campaign) })
        {
            if (value.Length > 0)
                data[key] = value;
        }
        var message = new JsonObject { ["from"] = push.From, ["data"] = data }.ToJsonString(Wire.Json);
        var bytes = Encoding.UTF8.GetByteCount(message);
        return database.Atomically(() =>
        {
            if (!KeptForEachDevice.Admits(database, "pushes", "message", bytes, "device = $1", call.Device))
                return Reply.Failure(StatusCodes.Status429TooManyRequests, "This device has too many pushes waiting.");
            if (!KeptForAll.Admits(database, "pushes", "message", bytes, "TRUE"))
                return Reply.Failure(StatusCodes.Status429TooManyRequests, "Too many pushes are waiting.");
            database.Execute("INSERT INTO pushes (device, message) VALUES ($1, $2)", call.Device, message);
            return Reply.Success();
        });
    }

    /// <summary>Hands out what waits for the device, oldest first, each push once.</summary>
    public Reply HandOut(Call call) => database.Atomically(() =>
    {
        if (!devices.Knows(call.Device))
            return Reply.NotFound("device");
        var messages = database.Query(
            "DELETE FROM pushes WHERE device = $1 RETURNING id, message", row => (Id: row.GetInt64(0), Text: row.GetString(1)),
            call.Device);
        var oldestFirst = messages.OrderBy(message => message.Id).Select(message => JsonNode.Parse(message.Text));
        return Reply.Success(new() { ["messages"] = new JsonArray([.. oldestFirst]) });
    });

    sealed record Push(PushData Data, string From = "");

    /// <summary>The string data keys that the game reads of a push.</summary>
    sealed record PushData(string Popup = "", string Campaign = "");
}
