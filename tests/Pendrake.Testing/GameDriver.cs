using Microsoft.Extensions.Time.Testing;
using Pendrake.Game.Commerce.Sandbox;
using Pendrake.Game.Lobby.Notifications.Desktop;
using Pendrake.Platform.Services;

namespace Pendrake.Testing;

/// <summary>
/// Plays the real game without a window, on the calling thread, with a temporary data folder and a clock that it steps.
/// </summary>
/// <remarks>A logged error or exception ends the test at once, unless it was announced with <see cref="ExpectError"/>.</remarks>
public sealed partial class GameDriver : IDisposable
{
    const float SettleSeconds = 0.4f;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pendrake-");
    readonly GameSetup setup;
    int launches;
    bool playerPrepared;

    GameDriver(GameSetup? setup, bool withServer)
    {
        this.setup = setup ?? new GameSetup();
        Clock = new FakeTimeProvider(this.setup.StartTime);
        Clock.SetLocalTimeZone(this.setup.TimeZone);
        if (withServer)
            StartServer();
        MakeWorld();
    }

    public World World { get; private set; } = null!;
    public FakeTimeProvider Clock { get; }
    public FakeDesktop Desktop { get; } = new();

    /// <summary>The local notifications of this launch, which keep their list in the data folder.</summary>
    public DesktopNotifications Notifications { get; private set; } = null!;

    /// <summary>Push messages to send to this launch.</summary>
    public FakePush Push { get; private set; } = null!;
    public string DataFolder => folder.FullName;

    /// <summary>
    /// A world with the game's content and services but none of its scenes and no server, for what can be tried alone.
    /// </summary>
    public static GameDriver Blank(GameSetup? setup = null) => new(setup, withServer: false);

    /// <summary>The game on its first frame, showing the loading screen.</summary>
    public static GameDriver Launched(GameSetup? setup = null)
    {
        var game = new GameDriver(setup, withServer: true);
        game.Launch();
        return game;
    }

    /// <summary>The game started and at rest in the lobby.</summary>
    public static GameDriver InLobby(GameSetup? setup = null)
    {
        var game = Launched(setup);
        game.RunToLobby();
        game.DismissStore();
        return game;
    }

    public void Launch()
    {
        GameStart.Begin();
        Step();
    }

    /// <summary>Runs until the loading screen has gone and the post-login chain has ended or waits for the player.</summary>
    public void RunToLobby()
    {
        if (!playerPrepared)
            PreparePlayer();
        RunUntil(
            () => MainGame.existing is { state: GameState.MAIN_LOBBY, restarting: false } && LoginManager.existing is null,
            seconds: 150);
        RunUntil(() => PostLoginManager.instance.Complete || PopupManager.instance.isAnyGamePopupOpenAndActive);
        Run(SettleSeconds);
    }

    /// <summary>Closes the window and starts the game again on the same data.</summary>
    public void QuitAndRelaunch()
    {
        World.Quit();
        KillAndRelaunch();
    }

    /// <summary>Ends the run with no chance to save, and starts the game again on the same data.</summary>
    public void KillAndRelaunch(Action? meanwhile = null)
    {
        World.Background.WaitUntilIdle(BackgroundPatience);
        World.Dispose();
        meanwhile?.Invoke();
        MakeWorld();
        Launch();
    }

    public void Dispose()
    {
        World.Dispose();
        StopServer();
        folder.Delete(recursive: true);
        ThrowOnUnexpectedError();
    }

    void PreparePlayer()
    {
        playerPrepared = true;
        RunUntil(() => LoginManager.instance.state == LoginManager.LoadingState.SCENE, seconds: 150);
        var player = UserInfo.instance;
        if (!setup.FirstVisit)
        {
            player.Collections.acceptedTOS = player.Collections.acceptedPrivacyPolicy = true;
            player.Collections.LastAgreementAcceptedDate = player.Collections.LastBonusLoginDate = Platform.Clock.Now;
        }
        setup.Player?.Invoke(player);
        SeeEventAnnouncements();
    }

    void MakeWorld()
    {
        World = new World(new WorldOptions { DataFolder = DataFolder, Clock = Clock, Seed = setup.Seed + launches++ });
        World.Logged += Record;
        World.Provide<IClipboard>(Desktop).Provide<ILinkOpener>(Desktop)
            .Provide(setup.Options with { Server = setup.Options.Server ?? ServerAddress });
        new LocalTelemetry(Telemetry.Add).ProvideTo(World);
        World.Provide<IAppStore>(new SandboxStore(Store)).Provide<IAdvertService>(Adverts = new());
        World.Provide<ILocalNotifications>(Notifications = new DesktopNotifications()).Provide<IPushMessaging>(Push = new());
        Kit.Install();
    }
}
