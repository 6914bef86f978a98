using System.Runtime.CompilerServices;

namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    public const float FrameSeconds = 1f / 60;

    static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(20);

    readonly List<string> expectedErrors = [];
    readonly List<LogEntry> unexpectedErrors = [];

    /// <summary>The length of a frame. Longer frames get through hours of play sooner.</summary>
    public float StepSeconds { get; set; } = FrameSeconds;

    /// <summary>Everything logged, over all launches.</summary>
    public List<LogEntry> Log { get; } = [];

    /// <summary>
    /// Requests and file reads end between two frames, so that a run is repeatable. Turn off to try a slow server.
    /// </summary>
    public bool WaitsForBackground { get; set; } = true;

    /// <summary>Raised after every frame, over all launches.</summary>
    public event Action? Stepped;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (WaitsForBackground && !World.Background.WaitUntilIdle(BackgroundPatience))
                throw new TimeoutException("A request or a file read did not end.");
            Clock.Advance(TimeSpan.FromSeconds(StepSeconds));
            World.Step(StepSeconds);
            KeepEventsOffTheWall();
            KeepPickBonusOutOfPlay();
            ThrowOnUnexpectedError();
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / StepSeconds));

    public void RunUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var framesLeft = (int)(seconds / StepSeconds); !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                throw new TimeoutException(
                    $"After {seconds} s it is still not so that {what}. On screen: {string.Join(" | ", Texts)}");
            Step();
        }
    }

    /// <summary>Minimises the window, moves the clock on or back without frames, and restores it.</summary>
    public void GoAway(TimeSpan time)
    {
        World.SetPaused(true);
        World.Background.WaitUntilIdle(WaitsForBackground ? BackgroundPatience : TimeSpan.Zero);
        Clock.AdjustTime(Clock.GetUtcNow() + time);
        World.SetPaused(false);
        Step();
    }

    /// <summary>Lets errors that contain the text pass from now on.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    void Record(LogEntry entry)
    {
        Log.Add(entry);
        if (entry.Level >= LogLevel.Error && !expectedErrors.Exists(entry.Message.Contains))
            unexpectedErrors.Add(entry);
    }

    void ThrowOnUnexpectedError()
    {
        if (unexpectedErrors.Count == 0)
            return;
        var messages = string.Join("\n", unexpectedErrors.Select(entry => entry.Message));
        unexpectedErrors.Clear();
        throw new InvalidOperationException($"The game logged an error: {messages}");
    }
}
