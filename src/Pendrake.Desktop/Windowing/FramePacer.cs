namespace Pendrake.Desktop.Windowing;

/// <summary>Holds a loop to a frame rate, whether or not the display's vertical sync already does, and times its frames.</summary>
sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    /// <summary>A frame that took this much of its time is held by the display, and a sleep would make it miss the next refresh.</summary>
    const double NearlyDue = 0.94;

    long frameStart = clock.GetTimestamp();

    /// <summary>Waits until the next frame is due, and gives the seconds since the last one. A rate of 0 or less sets no limit.</summary>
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
