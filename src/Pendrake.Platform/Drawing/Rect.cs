using System.Numerics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>An upright rectangle in a space whose y points up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Intersection(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest upright rectangle that holds this one after the transformation.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Centre, matrix);
        var reach = (Vector2.Abs(Width * new Vector2(matrix.M11, matrix.M12))
            + Vector2.Abs(Height * new Vector2(matrix.M21, matrix.M22))) / 2;
        return new Rect(centre - reach, centre + reach);
    }

    /// <summary>The same rectangle with y pointing down, as the canvas is drawn.</summary>
    internal SKRect Flipped() => new(Min.X, -Max.Y, Max.X, -Min.Y);
}
