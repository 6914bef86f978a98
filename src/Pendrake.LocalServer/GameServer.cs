using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Pendrake.LocalServer.Api;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer;

/// <summary>The game server and content store, listening for this machine only.</summary>
public sealed class GameServer : IDisposable
{
    const int AnyPort = 0;

    static readonly TimeSpan LongestShutdown = TimeSpan.FromMilliseconds(250);

    readonly WebApplication app;
    readonly Database database;
    bool isDisposed;

    GameServer(WebApplication app, Database database)
    {
        this.app = app;
        this.database = database;
        Address = new Uri(app.Urls.Single());
    }

    /// <summary>Such as http://127.0.0.1:40123/. The game's requests go below games/Pendrake/; files lie at the root.</summary>
    public Uri Address { get; }

    /// <summary>Starts on the thread pool, so the caller may go on with other work or simply block on the result.</summary>
    public static Task<GameServer> StartAsync(GameServerOptions options) => Task.Run(async () =>
    {
        var database = new Database(options.DataFolder, options.Warn);
        try
        {
            var app = options.Port is { } port ? await Listen(port, options, database) : await ListenAsBefore(options, database);
            var server = new GameServer(app, database);
            database.LastPort = server.Address.Port;
            return server;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    });

    public void Dispose()
    {
        if (Interlocked.Exchange(ref isDisposed, true))
            return;
        Task.Run(async () =>
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }).Wait();
        database.Dispose();
    }

    static async Task<WebApplication> ListenAsBefore(GameServerOptions options, Database database)
    {
        if (database.LastPort is { } port)
        {
            try
            {
                return await Listen(port, options, database);
            }
            catch (Exception exception) when (exception is IOException or SocketException)
            {
                options.Warn($"Port {port} is taken, so the local server moves to another.");
            }
        }
        return await Listen(AnyPort, options, database);
    }

    static async Task<WebApplication> Listen(int port, GameServerOptions options, Database database)
    {
        // The empty builder reads no settings from files or the environment, watches nothing and logs nothing.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            // Call bounds each body itself: this limit would cut the connection before the client has heard why.
            kestrel.Limits.MaxRequestBodySize = null;
        });
        builder.Services
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, GuestLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = LongestShutdown);

        var app = builder.Build();
        app.Use(Admission.Screen);
        new Routes(app, options).MapAll(database);
        try
        {
            await app.StartAsync();
            return app;
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    /// <summary>Leaves Ctrl+C and termination to the hosting program; the default lifetime would swallow them.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken token) => Task.CompletedTask;

        public Task StopAsync(CancellationToken token) => Task.CompletedTask;
    }
}
