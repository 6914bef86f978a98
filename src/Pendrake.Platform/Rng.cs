namespace Pendrake.Platform;

/// <summary>The shared random generator, and the source of the seeds of every other one.</summary>
public static class Rng
{
    const int FloatSteps = 1 << 24;

    /// <summary>A fraction from 0 to 1, both included.</summary>
    public static float Value => World.Current.SharedRandom.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A whole number below <paramref name="max"/>; <paramref name="min"/> when there is none.</summary>
    public static int Range(int min, int max) => max <= min ? min : World.Current.SharedRandom.Next(min, max);

    /// <summary>A number between the two, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static int NextSeed() => World.Current.Seeds.Next();
}
