using System.Numerics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>Distances inward from the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>A picture, with its size on the canvas and the borders that do not stretch when it is sliced.</summary>
public sealed class Sprite(SKImage pixels, string name = "", float pixelsPerUnit = 1, Insets slice = default)
{
    public string Name => name;
    public SKImage Pixels => pixels;
    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>In canvas units; all zero for a picture that is not sliced.</summary>
    public Insets Slice => slice;

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; } = new Vector2(pixels.Width, pixels.Height) / pixelsPerUnit;

    public override string ToString() => name;
}
