using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Pendrake.LocalServer.Api;

/// <summary>Turns away every request that the game would not send, before any route sees it.</summary>
/// <remarks>
/// The port is open to everything on this machine, web pages included. A browser sends Origin with whatever a page
/// posts and with every request whose answer the page may read; a page that reaches the port through a name of its own
/// sends that name as Host; and without asking first, a page can send a body only as text, a form or a file.
/// </remarks>
static class Admission
{
    const string LoopbackName = "localhost";
    const string Json = "application/json";

    /// <summary>The port of an http Host that names none.</summary>
    const int DefaultPort = 80;

    public static async Task Screen(HttpContext context, RequestDelegate next)
    {
        if (RefusalOf(context.Request) is { } refusal)
            await refusal.WriteTo(context.Response);
        else
            await next(context);
    }

    static Reply? RefusalOf(HttpRequest request)
    {
        if (request.Headers.ContainsKey(HeaderNames.Origin))
            return Reply.Failure(StatusCodes.Status403Forbidden, "Requests from web pages are refused.");
        if (!IsThisServer(request.Host, request.HttpContext.Connection.LocalPort))
            return Reply.Failure(StatusCodes.Status421MisdirectedRequest, "This server answers only to this machine's own names.");
        if (MustBeJson(request) && !IsJson(request.ContentType))
            return Reply.Failure(StatusCodes.Status415UnsupportedMediaType, $"A body must be sent as {Json}.");
        return null;
    }

    static bool IsThisServer(HostString host, int port) =>
        (host.Port ?? DefaultPort) == port
        && (host.Host.Equals(LoopbackName, StringComparison.OrdinalIgnoreCase)
            || (IPAddress.TryParse(host.Host, out var address) && IPAddress.IsLoopback(address)));

    /// <summary>Every method but GET and HEAD may change something; the game sends a body with no GET.</summary>
    static bool MustBeJson(HttpRequest request) =>
        !(HttpMethods.IsGet(request.Method) || HttpMethods.IsHead(request.Method))
        || request.ContentLength > 0
        || request.Headers.TransferEncoding.Count > 0;

    static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type) && type.MediaType.Equals(Json, StringComparison.OrdinalIgnoreCase);
}
