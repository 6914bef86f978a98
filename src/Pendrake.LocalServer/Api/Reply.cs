/*
 * Shapes JSON and file answers and writes them to the HTTP response: Success and Failure build an
 * object that Of encodes to UTF-8 bytes, so WriteTo knows the length and the digest before it
 * sends anything.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Pendrake.LocalServer.Api;

/// <summary>A whole answer, sent with its length and its MD5 as ETag.</summary>
sealed record Reply(int Status, string ContentType, byte[] Body)
{
    public static Reply Success(JsonObject? fields = null)
    {
        fields ??= [];
        // Changes the caller's object, and throws if that already holds a "success" key.
        fields.Insert(0, "success", true);
        return Of(StatusCodes.Status200OK, fields);
    }

    public static Reply Failure(int status, string error) =>
        Of(status, new JsonObject { ["success"] = false, ["code"] = $"{status}", ["error"] = error });

    public static Reply NotFound(string what) => Failure(StatusCodes.Status404NotFound, $"There is no such {what}.");

    public async Task WriteTo(HttpResponse response)
    {
        // The status and headers come first because they are fixed once the body starts.
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Body.Length;
        response.Headers.ETag = $"\"{Wire.Md5(Body)}\"";
        await response.Body.WriteAsync(Body);
    }

    static Reply Of(int status, JsonObject json) =>
        new(status, "application/json", Encoding.UTF8.GetBytes(json.ToJsonString(Wire.Json)));
}
