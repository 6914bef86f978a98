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

    /// <summary>
    /// Opens a web page exactly as its address is written, when that is a well-formed absolute http or https address: one
    /// that needs no escaping, so that it holds no space, quote or control character. Anything else is logged and refused.
    /// </summary>
    public static bool OpenWeb(string? address)
    {
        if (IsWebAddress(address))
            return App.Service<ILinkOpener>().Open(address!);
        Log.Warning($"Not opening \"{address}\": it is no web address.");
        return false;
    }

    static bool IsWebAddress(string? address) =>
        Uri.IsWellFormedUriString(address, UriKind.Absolute)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && uri.Host.Length > 0
        && !address!.Any(char.IsWhiteSpace);
}
