using System.Net;
using System.Text;

namespace Pendrake.Platform.Http;

/// <summary>A server's whole answer, whatever its status.</summary>
public sealed class HttpResponse
{
    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);

    internal HttpResponse(HttpResponseMessage message, byte[] body)
    {
        Status = (int)message.StatusCode;
        IsSuccess = message.IsSuccessStatusCode || message.StatusCode == HttpStatusCode.NotModified;
        Body = body;
        foreach (var (name, values) in message.Headers.NonValidated.Concat(message.Content.Headers.NonValidated))
            headers.TryAdd(name, values.FirstOrDefault(""));
    }

    public int Status { get; }

    /// <summary>The status is from 200 to 299, or 304.</summary>
    public bool IsSuccess { get; }

    public byte[] Body { get; }

    /// <summary>The body as UTF-8.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>The first value of a header, named in any casing.</summary>
    public string? Header(string name) => headers.GetValueOrDefault(name);
}
