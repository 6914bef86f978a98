using System.Net;
using System.Text;
using Pendrake.Platform.Storage;

namespace Pendrake.Platform.Http;

/// <summary>A server's whole answer, whatever its status.</summary>
public sealed class HttpResponse
{
    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    string? draft;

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

    /// <summary>The body's MD5 digest, in lower case.</summary>
    public string Md5 => field ??= Storage.Md5.Of(Body);

    /// <summary>The body as UTF-8.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>The first value of a header, named in any casing.</summary>
    public string? Header(string name) => headers.GetValueOrDefault(name);

    /// <summary>
    /// The file that holds the body, where the request named a folder for it, the answer succeeded and the disk took it;
    /// null otherwise, and once taken. The taker moves or deletes it.
    /// </summary>
    public string? TakeDraft() => Interlocked.Exchange(ref draft, null);

    /// <summary>Writes the draft and works out the digest, off the main thread. A disk that refuses leaves no draft.</summary>
    internal void Prepare(string folder)
    {
        _ = Md5;
        if (!IsSuccess || Body.Length == 0)
            return;
        try
        {
            draft = Disk.WriteDraft(folder, Body);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The taker, finding no draft, writes the body itself and so meets the disk's refusal where it can report it.
        }
    }

    internal void DeleteDraft()
    {
        if (TakeDraft() is { } left)
            Log.Guard(() => File.Delete(left));
    }
}
