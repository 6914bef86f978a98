/*
 * Listens on a loopback port, answers a single request and spoils the answer in the chosen way, so
 * that the game's own download code meets the failure.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pendrake.Game.Tests.Lobby.Grid;

/// <summary>A content store that gets one download wrong, over a real connection.</summary>
public sealed class FaultyStore : IDisposable
{
    const int Length = 400_000;

    /// <summary>
    /// Port 0 lets the system pick a free one; Url reads the real number once the listener has
    /// started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public enum Fault { Stalls, HangsUp, Damages, ErrorPage }

    public FaultyStore(Fault fault)
    {
        listener.Start();
        Served = Task.Run(() => Serve(fault));
    }

    public string Url => $"http://{listener.LocalEndpoint}/bundle";

    /// <summary>Ends when the connection does.</summary>
    public Task Served { get; }

    public void Dispose() => listener.Dispose();

    async Task Serve(Fault fault)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        // Skips the request's headers up to the blank line, or to the end of the stream.
        while (await reader.ReadLineAsync() is { Length: > 0 })
            continue;

        var file = new byte[Length];
        var status = fault == Fault.ErrorPage ? 404 : 200;
        // The tag is computed before the last byte is changed, so a damaged file arrives at full
        // length but fails its checksum.
        var head = $"HTTP/1.1 {status} X\r\nContent-Length: {Length}\r\nETag: \"{Md5.Of(file)}\"\r\n\r\n";
        if (fault == Fault.Damages)
            file[^1]++;
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(file.AsMemory(0, fault is Fault.Stalls or Fault.HangsUp ? Length / 2 : Length));
        // Holds the half-sent file open until the client leaves; in the other cases returning
        // closes the connection.
        if (fault == Fault.Stalls)
            await reader.ReadToEndAsync();
    }
}
