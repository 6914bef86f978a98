using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Pendrake.LocalServer.Api;

/// <summary>A request whose body has arrived whole. A fault in it is a <see cref="BadHttpRequestException"/>.</summary>
sealed class Call(HttpRequest request, byte[] body)
{
    const int ChunkBytes = 16 << 10;

    public string Device => Segment("device");

    /// <summary>The address at which the server was reached.</summary>
    public Uri Origin => new($"http://{IPAddress.Loopback}:{request.HttpContext.Connection.LocalPort}/");

    public static async Task<Call> Receive(HttpRequest request, int bodyLimit)
    {
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await ReadSome(request, chunk) is > 0 and var count)
        {
            if (body.Length + count > bodyLimit)
                throw new BadHttpRequestException("The body is too large.", StatusCodes.Status413PayloadTooLarge);
            body.Write(chunk, 0, count);
        }
        return new Call(request, body.ToArray());
    }

    /// <summary>Whether a peer is this machine, also when an IPv4 loopback address reaches an IPv6 socket.</summary>
    public static bool IsLoopback(IPAddress? peer) =>
        peer is not null && IPAddress.IsLoopback(peer.IsIPv4MappedToIPv6 ? peer.MapToIPv4() : peer);

    public static BadHttpRequestException Malformed(string reason) => new($"The body is malformed. {reason}");

    public string Segment(string name) => request.RouteValues[name] as string ?? "";

    public string Query(string name) => request.Query[name].ToString();

    public T Body<T>()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Wire.Json) ?? throw Malformed("It is null.");
        }
        catch (JsonException exception)
        {
            throw Malformed(exception.Message);
        }
    }

    static async Task<int> ReadSome(HttpRequest request, byte[] chunk)
    {
        try
        {
            return await request.Body.ReadAsync(chunk);
        }
        catch (IOException)
        {
            throw Malformed("It was cut off.");
        }
    }
}
