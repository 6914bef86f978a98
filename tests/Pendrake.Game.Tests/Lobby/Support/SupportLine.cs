using System.Net;

namespace Pendrake.Game.Tests.Lobby.SupportCentre;

/// <summary>Stands between the game and the real server for messages to support: it passes them on, fails them, or refuses them.</summary>
sealed class SupportLine : DelegatingHandler
{
    public SupportLine(GameDriver game) : base(new SocketsHttpHandler { UseProxy = false }) =>
        game.World.Provide<HttpMessageHandler>(this);

    /// <summary>The status that each message to support gets in place of the server's answer; null passes it on.</summary>
    public int? Refusal { get; set; }

    /// <summary>Messages to support find nobody there.</summary>
    public bool Down { get; set; }

    public int Sent { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        if (request.Method != HttpMethod.Post || !request.RequestUri!.AbsolutePath.Contains("/support/"))
            return await base.SendAsync(request, token);
        Sent++;
        if (Down)
            throw new HttpRequestException("The server is down.");
        if (Refusal is { } status)
            return new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent("""{"success":false,"error":"No."}""") };
        return await base.SendAsync(request, token);
    }
}
