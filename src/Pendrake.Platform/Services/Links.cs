namespace Pendrake.Platform.Services;

/// <summary>Opens web and mail addresses. They often come from a server, so nothing else is let through to the system.</summary>
public static class Links
{
    /// <summary>Opens an absolute http, https or mailto address; anything else is logged and refused.</summary>
    public static bool Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return App.Service<ILinkOpener>().Open(uri.AbsoluteUri);
        Log.Warning($"Not opening \"{address}\": it is no web or mail address.");
        return false;
    }
}
