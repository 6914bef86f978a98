namespace Pendrake.Platform.Tweening;

/// <summary>
/// A value over time through key frames: smooth, never overshooting a key, and level beyond the first and the last.
/// </summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;

    /// <param name="keys">At least one, in order of time.</param>
    public Curve(params IEnumerable<(float Time, float Value)> keys)
    {
        this.keys = [.. keys];
        if (this.keys.Length == 0 || this.keys.Zip(this.keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new ArgumentException("A curve needs at least one key, and its keys must rise in time.", nameof(keys));
    }

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    public static Curve Constant(float value) => new((0, value));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= Duration)
            return keys[^1].Value;

        var i = 0;
        while (keys[i + 1].Time < time)
            i++;
        var span = keys[i + 1].Time - keys[i].Time;
        var t = (time - keys[i].Time) / span;
        var bend = t * (1 - t) * span * ((1 - t) * Tangent(i) - t * Tangent(i + 1));
        return float.Lerp(keys[i].Value, keys[i + 1].Value, t * t * (3 - 2 * t)) + bend;
    }

    float Slope(int i) => (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);

    /// <summary>Level at a peak or trough; elsewhere the harmonic mean of the two slopes, which cannot overshoot.</summary>
    float Tangent(int i)
    {
        if (i == 0 || i == keys.Length - 1)
            return Slope(Math.Max(0, i - 1));
        var (before, after) = (Slope(i - 1), Slope(i));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }
}
