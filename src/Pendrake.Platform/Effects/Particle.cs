using System.Numerics;
using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.Effects;

/// <summary>One live particle. Setting its age to its lifetime ends it.</summary>
public record struct Particle(
    Vector2 Position, Vector2 Velocity, float Size, float Rotation, float Spin, Color Color, float Lifetime, float Age = 0);

/// <summary>A number that each particle draws for itself between two ends.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) ends) => new(ends.Min, ends.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>So many particles at once, a time after the system starts, and again at an interval for so many cycles.</summary>
public readonly record struct Burst(float Time, int Count, int Cycles = 1, float Interval = 0)
{
    /// <summary>How many cycles have come before the given time.</summary>
    internal int CyclesBefore(float time) =>
        time <= Time ? 0 : Interval <= 0 ? Cycles : (int)Math.Min(Cycles, Math.Ceiling((time - Time) / Interval));
}
