namespace Pendrake.Platform.Services;

/// <summary>Opens web and mail addresses. They often come from a server, so nothing else is let through to the system.</summary>
public static class Links
{
    /// <summary>Opens an absolute http, https or mailto address, escaped; anything else is logged and refused.</summary>
    public static bool Open(string? address)
    {
        if (HasScheme(address, out var uri, mail: true))
            return App.Service<ILinkOpener>().Open(uri.AbsoluteUri);
        Log.Warning($"Not opening \"{address}\": it is no web or mail address.");
        return false;
    }

    /// <summary>
    /// Opens a web page exactly as its address is written, when that is a well-formed absolute http or https address: one
    /// that needs no escaping, so that it holds no space, quote or control character. An address that a person
    /// <paramref name="typed"/> (a support reply) may need escaping, and is opened escaped. Anything else is logged and refused.
    /// </summary>
    public static bool OpenWeb(string? address, bool typed = false)
    {
        // The one difference between the two: an address that data hands over must name its page exactly, so one that would
        // need escaping is refused; one that a person typed may hold a slip such as a space, so it is opened with every space
        // and quote escaped, which hands the system a single argument all the same.
        var opened = typed
            ? HasScheme(address, out var uri, mail: false) ? uri.AbsoluteUri : null
            : IsWebAddress(address) ? address : null;
        if (opened is not null)
            return App.Service<ILinkOpener>().Open(opened);
        Log.Warning($"Not opening \"{address}\": it is no web address.");
        return false;
    }

    static bool IsWebAddress(string? address) =>
        Uri.IsWellFormedUriString(address, UriKind.Absolute)
        && HasScheme(address, out var uri, mail: false)
        && uri.Host.Length > 0
        && !address!.Any(char.IsWhiteSpace);

    /// <summary>Whether the address is absolute, and http or https (or, when <paramref name="mail"/> is allowed, mailto).</summary>
    static bool HasScheme(string? address, out Uri uri, bool mail)
    {
        var absolute = Uri.TryCreate(address, UriKind.Absolute, out var parsed);
        uri = parsed!;
        return absolute && (parsed!.Scheme is "http" or "https" || mail && parsed.Scheme == "mailto");
    }
}
