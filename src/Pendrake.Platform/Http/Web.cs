namespace Pendrake.Platform.Http;

/// <summary>The settings that all of a world's requests share. There is no cache, cookie, proxy or retry.</summary>
/// <remarks>A host that provides an <see cref="HttpMessageHandler"/> service takes the place of the network.</remarks>
public static class Web
{
    static readonly TimeSpan LongestWaitAtQuit = TimeSpan.FromSeconds(2);
    static readonly WorldLocal<Transport> Transports = new(() => World.Current.Own(new Transport(World.Current.Options.Clock)));

    public static TimeSpan ConnectTimeout
    {
        get => Transport.ConnectTimeout;
        set => Transport.ConnectTimeout = value;
    }

    /// <summary>The <see cref="HttpRequest.Timeout"/> that new requests start with.</summary>
    public static TimeSpan RequestTimeout
    {
        get => Transport.RequestTimeout;
        set => Transport.RequestTimeout = value;
    }

    /// <summary>Fixed once the first request has been sent.</summary>
    public static int MaxConnectionsPerServer
    {
        get => Transport.MaxConnectionsPerServer;
        set => Transport.MaxConnectionsPerServer = value;
    }

    internal static Transport Transport => Transports.Value;

    /// <summary>Requests go only to https addresses, or over plain http to this machine.</summary>
    public static bool IsAllowed(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>For a host that is quitting: waits 2 s at most for all requests but GETs; says whether they ended.</summary>
    public static bool WaitForUploads() => Transport.WaitForUploads(LongestWaitAtQuit);
}
