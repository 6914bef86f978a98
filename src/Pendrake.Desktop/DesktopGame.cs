/*
 * Puts together one run of the game and takes it apart again. Play claims the data folder, opens
 * the records, server and world, provides the services, shows the splash and runs the window until
 * it ends. The using declarations are disposed in reverse, so the speaker and window go before the
 * world, and the log and the claim go last.
 */
using Pendrake.Desktop.Records;
using Pendrake.Desktop.Startup;
using Pendrake.Desktop.Windowing;
using Pendrake.Game.Commerce.Ads.House;
using Pendrake.Game.Commerce.Sandbox;
using Pendrake.Game.Core.Server;
using Pendrake.Game.Core.Startup;
using Pendrake.Game.Lobby.Notifications.Desktop;
using Pendrake.Platform;
using Pendrake.Platform.Http;
using Pendrake.Platform.Services;

namespace Pendrake.Desktop;

/// <summary>One run of the game in a window, from claiming its data folder to its quit.</summary>
static class DesktopGame
{
    const string Title = "Pendrake Slots";
    const string Icon = "art/kit/coin.png";

    public static void Play(DesktopOptions options)
    {
        // Claimed before the log and telemetry files are set up in the same folder.
        using var claim = DataFolder.Claim(options.DataFolder);
        using var log = new LogFile(options.DataFolder, Console.Out, TimeProvider.System);
        using var telemetry = new TelemetryFile(options.DataFolder);
        using var server = new ServerHost(options, log);
        using var world = new World(new WorldOptions { DataFolder = options.DataFolder });
        world.Logged += log.Write;
        DataFolder.OpenFiles();
        world.Provide<IAppStore>(new SandboxStore(new SandboxConditions()));
        world.Provide<IAdvertService>(new HouseAdverts());
        world.Provide<ILocalNotifications>(new DesktopNotifications());
        world.Provide<IPushMessaging>(new LocalPushService(CorvalenWebServices.GameName));
        new LocalTelemetry(telemetry.Write).ProvideTo(world);

        var look = new WindowOptions(Title) { Size = options.Size, IconFile = Path.Combine(App.ContentFolder, Icon) };
        using var host = new WindowHost(world, look);
        Log.Guard(GameStart.ShowSplash);
        // One frame is run by hand so that the splash is drawn before WaitForAddress holds this
        // thread up.
        host.RunFrame(0);
        Log.Info("Showing the loading screen.");
        using var speaker = Speaker.Open(world.Mixer);
        host.PauseChanged += paused => speaker?.SetPaused(paused);

        // The launch options need the server's address, so they are provided before Begin.
        world.Provide(options.Launch with { Server = server.WaitForAddress() });
        Log.Guard(GameStart.Begin);
        host.Run();
        Web.WaitForUploads();
        Log.Info("Closed.");
    }
}
