using System.Net.Sockets;

namespace Pendrake.Platform.Http;

/// <summary>A world's connections and the order of its requests.</summary>
sealed class Transport(TimeProvider clock) : IDisposable
{
    readonly CancellationTokenSource closing = new();
    readonly Dictionary<string, Task> laneEnds = [];
    readonly List<Task> uploads = [];
    SocketsHttpHandler? sockets;

    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(60);
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(60);
    public int MaxConnectionsPerServer { get; set; } = 30;

    public CancellationToken Closing => closing.Token;

    public HttpMessageHandler Sockets => sockets ??= new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        UseProxy = false,
        MaxConnectionsPerServer = MaxConnectionsPerServer,
        ConnectCallback = Connect,
    };

    public Task<Outcome> Start(Exchange exchange, string? lane)
    {
        var turn = lane is null ? Task.CompletedTask : laneEnds.GetValueOrDefault(lane, Task.CompletedTask);
        var outcome = Task.Run(() => exchange.Run(turn));
        // One that gives up while it waits must not let those behind it overtake those ahead.
        if (lane is not null)
            laneEnds[lane] = Task.WhenAll(turn, outcome);

        uploads.RemoveAll(static upload => upload.IsCompleted);
        if (exchange.IsUpload)
            uploads.Add(outcome);
        return outcome;
    }

    public bool WaitForUploads(TimeSpan limit) => Task.WhenAll(uploads).Wait(limit);

    public void Dispose()
    {
        closing.Cancel();
        sockets?.Dispose();
    }

    /// <summary>The handler's own connect time-out would run on the system's clock instead of the world's.</summary>
    async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, token).AsTask().WaitAsync(ConnectTimeout, clock, token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
