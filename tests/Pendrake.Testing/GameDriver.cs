using Microsoft.Extensions.Time.Testing;
using Pendrake.Platform.Services;

namespace Pendrake.Testing;

/// <summary>Plays the real game without a window, on the calling thread, with a temporary data folder and a clock that it steps.</summary>
/// <remarks>A logged error or exception ends the test at once, unless it was announced with <see cref="ExpectError"/>.</remarks>
public sealed partial class GameDriver : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pendrake-");
    readonly GameSetup setup;
    int launches;

    GameDriver(GameSetup? setup)
    {
        this.setup = setup ?? new GameSetup();
        Clock = new FakeTimeProvider(this.setup.StartTime);
        Clock.SetLocalTimeZone(this.setup.TimeZone);
        MakeWorld();
    }

    public World World { get; private set; } = null!;
    public FakeTimeProvider Clock { get; }
    public FakeDesktop Desktop { get; } = new();
    public string DataFolder => folder.FullName;

    /// <summary>A world with the game's content and services but none of its scenes, for what can be tried alone.</summary>
    public static GameDriver Blank(GameSetup? setup = null) => new(setup);

    /// <summary>The game on its first frame, showing the loading screen.</summary>
    public static GameDriver Launched(GameSetup? setup = null)
    {
        var game = new GameDriver(setup);
        game.Launch();
        return game;
    }

    /// <summary>The game started and at rest in the lobby.</summary>
    public static GameDriver InLobby(GameSetup? setup = null)
    {
        var game = Launched(setup);
        game.RunToLobby();
        return game;
    }

    public void Launch()
    {
        GameStart.Begin();
        Step();
    }

    public void RunToLobby()
    {
        SceneManager.Load(GameScenes.Main);
        RunUntil(() => MainGame.existing?.state == GameState.MAIN_LOBBY);
    }

    /// <summary>Closes the window and starts the game again on the same data.</summary>
    public void QuitAndRelaunch()
    {
        World.Quit();
        KillAndRelaunch();
    }

    /// <summary>Ends the run with no chance to save, and starts the game again on the same data.</summary>
    public void KillAndRelaunch()
    {
        World.Background.WaitUntilIdle(BackgroundPatience);
        World.Dispose();
        MakeWorld();
        Launch();
    }

    public void Dispose()
    {
        World.Dispose();
        folder.Delete(recursive: true);
        ThrowOnUnexpectedError();
    }

    void MakeWorld()
    {
        World = new World(new WorldOptions { DataFolder = DataFolder, Clock = Clock, Seed = setup.Seed + launches++ });
        World.Logged += Record;
        World.Provide<IClipboard>(Desktop).Provide<ILinkOpener>(Desktop).Provide(setup.Options);
        new LocalTelemetry(Telemetry.Add).ProvideTo(World);
        Kit.Install();
    }
}
