namespace Pendrake.Platform;

/// <summary>The clamped interpolations that animation code keeps needing.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>
    /// From <paramref name="from"/> to <paramref name="to"/> as <paramref name="t"/> goes from 0 to 1, and no further.
    /// </summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    /// <summary>Where the value lies between the two, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));
}
