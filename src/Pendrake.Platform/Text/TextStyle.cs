using System.Numerics;
using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.Text;

/// <summary>The look of lettering. Every distance is a fraction of the font size, so that it shrinks with the text.</summary>
public sealed record TextStyle
{
    public static readonly TextStyle Default = new();

    /// <summary>In canvas units.</summary>
    public float Size { get; init; } = 48;

    public FontWeight Weight { get; init; } = FontWeight.Bold;

    public Color Color { get; init; } = Color.White;

    /// <summary>Stops from the top of each line's capitals (0) to its baseline (1), multiplied by <see cref="Color"/>.</summary>
    public IReadOnlyList<(float At, Color Color)>? Gradient { get; init; }

    /// <summary>How far the fill grows on every side.</summary>
    public float Fatten { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline reaches beyond the fill.</summary>
    public float OutlineWidth { get; init; }

    public Color ShadowColor { get; init; } = Color.Black;

    /// <summary>Where a copy of the outlined shape lies behind the text, with y pointing up; zero for no shadow.</summary>
    public Vector2 ShadowOffset { get; init; }

    /// <summary>Degrees by which the letters lean forward.</summary>
    public float Skew { get; init; }

    /// <summary>Added between letters.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>From one baseline to the next.</summary>
    public float LineSpacing { get; init; } = 1.2f;

    /// <summary>How far fattening and outline together reach beyond the bare letters.</summary>
    internal float Edge => Fatten + OutlineWidth;

    internal float Slant => MathF.Tan(float.DegreesToRadians(Skew));
}
