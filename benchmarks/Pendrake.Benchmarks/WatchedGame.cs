using System.Diagnostics;
using Pendrake.Desktop.Windowing;
using Pendrake.Testing;

namespace Pendrake.Benchmarks;

/// <summary>The real game of a seasoned player, drawn in a window. An outing answers its longest frame, in milliseconds.</summary>
abstract class WatchedGame : IDisposable
{
    protected const float LookSeconds = 1;
    const int SeasonedLevel = 300;

    readonly Stopwatch frame = new();
    readonly WindowHost host;
    double longestMs;
    Func<bool>? counts;

    /// <param name="beside">
    /// Whether files, requests and decoding run beside the frames, as in the window, rather than between them: a frame then
    /// also bears what they take of the processor and the memory.
    /// </param>
    protected WatchedGame(string title, WindowSize size, bool beside = false)
    {
        host = new WindowHost(Game.World, new WindowOptions(title) { Size = size, VerticalSync = false });
        Beside = beside;
        Game.WaitsForBackground = !beside;
        Game.Stepped += Present;
    }

    protected bool Beside { get; }

    public bool IsOpen => host.IsOpen;

    protected GameDriver Game { get; } = GameDriver.InLobby(new GameSetup { Player = player => player.Level = SeasonedLevel });

    public void Dispose()
    {
        Game.World.Quit();
        host.Dispose();
        Game.Dispose();
    }

    /// <param name="from">The frames count from the first after which it holds; all of them without it.</param>
    protected double Time(Action outing, Func<bool>? from = null)
    {
        longestMs = 0;
        counts = from;
        frame.Restart();
        outing();
        counts = null;
        return longestMs;
    }

    /// <summary>Starts the frame being timed again, leaving out what the driver did before it.</summary>
    protected void RestartFrame() => frame.Restart();

    /// <summary>
    /// Lets the screen be looked at for a while; where work runs beside the frames, only once it has ended, so that what it
    /// brought is drawn too.
    /// </summary>
    protected void Look()
    {
        if (Beside)
            Game.RunUntil(() => Game.World.Background.WaitUntilIdle(TimeSpan.Zero));
        Game.Run(LookSeconds);
    }

    /// <summary>Runs after each frame is shown, inside its time.</summary>
    protected virtual void OnShown() { }

    void Present()
    {
        host.TakeEvents();
        host.Show();
        if (counts?.Invoke() != false)
        {
            counts = null;
            longestMs = Math.Max(longestMs, frame.Elapsed.TotalMilliseconds);
        }
        OnShown();
        // Unless they run beside the frames, the window does not wait for files and requests as the driver does, so that
        // wait is left out.
        if (!Beside)
            Game.World.Background.WaitUntilIdle(TimeSpan.FromMinutes(1));
        frame.Restart();
    }
}
