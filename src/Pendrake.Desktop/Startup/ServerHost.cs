using Pendrake.Desktop.Records;
using Pendrake.LocalServer;
using Pendrake.Platform;

namespace Pendrake.Desktop.Startup;

/// <summary>The game's own server, which starts beside the opening of the window unless the player named another.</summary>
sealed class ServerHost(DesktopOptions options, LogFile log) : IDisposable
{
    readonly Task<GameServer>? starting = options.Launch.Server is not null ? null : GameServer.StartAsync(new GameServerOptions
    {
        DataFolder = options.DataFolder,
        Warn = message => log.Write(new LogEntry(LogLevel.Warning, message)),
    });

    /// <summary>Null when the server could not start; the game then plays on what it has stored.</summary>
    public Uri? WaitForAddress()
    {
        try
        {
            return starting?.Result.Address ?? options.Launch.Server;
        }
        catch (AggregateException failure)
        {
            Log.Warning($"The local server did not start: {failure.GetBaseException().Message}");
            return null;
        }
    }

    public void Dispose()
    {
        if (starting is { IsCompletedSuccessfully: true })
            starting.Result.Dispose();
    }
}
