using Pendrake.LocalServer;
using Pendrake.Platform.Services;

namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    GameServer? server;

    /// <summary>Where the real local server listens; it stays the same when the server is stopped and started.</summary>
    public Uri? ServerAddress { get; private set; }

    public void StartServer()
    {
        server ??= GameServer.StartAsync(
            new GameServerOptions
            {
                DataFolder = DataFolder, Clock = Clock, Port = ServerAddress?.Port, ServesChallenges = setup.Challenges,
            }).Result;
        ServerAddress = server.Address;
    }

    /// <summary>Gives a <see cref="Blank"/> world the real local server after all.</summary>
    public void ConnectToServer()
    {
        StartServer();
        World.Provide(LaunchOptions.Current with { Server = ServerAddress });
    }

    /// <summary>False from <see cref="StopServer"/> until the next <see cref="StartServer"/>.</summary>
    public bool ServerIsUp => server is not null;

    /// <summary>From now on every request finds nobody there.</summary>
    public void StopServer()
    {
        server?.Dispose();
        server = null;
    }
}
