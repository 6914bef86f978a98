namespace Pendrake.Game.Look;

/// <summary>Colours at points from 0 to 1, blended in between: a meter's or a timer's colour over its progress.</summary>
public sealed class ColorGradient
{
    readonly (float Time, Color Color)[] keys;

    /// <param name="keys">In rising order of time; before the first and after the last the end colours hold.</param>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs a colour.", nameof(keys));
        this.keys = keys;
    }

    public Color Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time <= to.Time)
                return to.Time <= from.Time ? to.Color : Color.Lerp(from.Color, to.Color, (time - from.Time) / (to.Time - from.Time));
        }
        return keys[^1].Color;
    }
}
