/*
 * Registers itself as the world's message handler, so that requests end here and not on the
 * network. SendAsync notes each request and then builds a new response from the one stored answer,
 * which stays in force until a test replaces it. With no answer stored, as at the start or after
 * GoDown, it throws as a dead connection would.
 */
using System.Net;
using System.Text;

namespace Pendrake.Game.Tests.Core;

/// <summary>Takes the place of the network: it gives every request the answer last set, and notes what was asked.</summary>
sealed class ScriptedServer : HttpMessageHandler
{
    (int Status, byte[] Body, string? ETag)? answer;

    public ScriptedServer(GameDriver game) => game.World.Provide<HttpMessageHandler>(this);

    /// <summary>Each as "METHOD address body".</summary>
    public List<string> Requests { get; } = [];

    public void Answer(string body, int status = 200, string? eTag = null) =>
        answer = (status, Encoding.UTF8.GetBytes(body), eTag);

    /// <summary>
    /// The ETag is the file's MD5 in quotes, so a client can check the body against it.
    /// </summary>
    public void Serve(byte[] file) => answer = (200, file, $"\"{Md5.Of(file)}\"");

    public void GoDown() => answer = null;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var sent = await request.Content!.ReadAsStringAsync(token);
        // Requests may overlap on several threads, and List does not allow concurrent adds. Noting
        // comes before the throw below, so requests to a dead server are listed too.
        lock (Requests)
            Requests.Add($"{request.Method} {request.RequestUri!.AbsoluteUri} {sent}".TrimEnd());
        var (status, body, eTag) = answer ?? throw new HttpRequestException("The server is down.");
        var response = new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(body) };
        if (eTag is not null)
            response.Headers.TryAddWithoutValidation("etag", eTag);
        return response;
    }
}
