namespace Pendrake.Desktop.Windowing;

/// <summary>Holds a loop to a frame rate, with or without vertical sync, and times its frames.</summary>
sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    /// <summary>A frame that took this much of its time is held by the display: a sleep would miss a refresh.</summary>
    const double NearlyDue = 0.94;

    long frameStart = clock.GetTimestamp();

    /// <summary>Waits until the next frame is due, and gives the seconds since the last one. Rate 0 sets no limit.</summary>
    public float NextFrame(int framesPerSecond)
    {
        var period = framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;
        var spent = clock.GetElapsedTime(frameStart);
        if (spent < period * NearlyDue)
            sleep(period - spent);
        var previous = frameStart;
        Restart();
        return (float)clock.GetElapsedTime(previous, frameStart).TotalSeconds;
    }

    /// <summary>Leaves the time since the last frame uncounted.</summary>
    public void Restart() => frameStart = clock.GetTimestamp();
}
