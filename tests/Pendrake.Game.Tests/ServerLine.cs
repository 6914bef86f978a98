using System.Net;

namespace Pendrake.Game.Tests;

/// <summary>
/// Stands between the game and the real server for one kind of request (its method, and a part of its path): it passes them
/// on, counts them, fails them or refuses them. Every other request goes through untouched.
/// </summary>
class ServerLine : DelegatingHandler
{
    readonly HttpMethod method;
    readonly string path;

    public ServerLine(GameDriver game, HttpMethod method, string path) : base(new SocketsHttpHandler { UseProxy = false })
    {
        (this.method, this.path) = (method, path);
        game.World.Provide<HttpMessageHandler>(this);
    }

    /// <summary>The status that each such request gets in place of the server's answer; null passes it on.</summary>
    public int? Refusal { get; set; }

    /// <summary>Such requests find nobody there.</summary>
    public bool Down { get; set; }

    public int Sent { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        if (request.Method != method || !request.RequestUri!.AbsolutePath.Contains(path))
            return await base.SendAsync(request, token);
        Sent++;
        if (Down)
            throw new HttpRequestException("The server is down.");
        if (Refusal is { } status)
            return new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent("""{"success":false,"error":"No."}""") };
        return await base.SendAsync(request, token);
    }
}
