namespace Pendrake.Platform;

/// <summary>Frame time, in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The scaled length of this frame, or of the fixed step while one runs.</summary>
    public static float Delta => World.Current.Delta;

    public static float UnscaledDelta => World.Current.UnscaledDelta;

    /// <summary>Scaled time since the run began.</summary>
    public static double Elapsed => World.Current.Elapsed;

    public static double UnscaledElapsed => World.Current.UnscaledElapsed;

    public static long Frame => World.Current.Frame;

    public static float Scale
    {
        get => World.Current.TimeScale;
        set => World.Current.TimeScale = Math.Max(0, value);
    }
}
