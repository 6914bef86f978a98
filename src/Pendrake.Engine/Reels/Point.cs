/*
 * Does component-wise arithmetic on immutable pairs that compare by value, and parses them from
 * plain "x, y" text, not from what ToString writes.
 */
using System.Globalization;

namespace Pendrake.Engine.Reels;

/// <summary>A pair of whole coordinates.</summary>
public readonly record struct Point(int X, int Y)
{
    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator *(Point point, int factor) => new(point.X * factor, point.Y * factor);

    public static Point operator *(int factor, Point point) => point * factor;

    /// <summary>
    /// int.Parse skips the blank, so "3, -4" gives (3, -4); a part beyond the int range throws
    /// OverflowException instead.
    /// </summary>
    public static Point Parse(string text) => text.Split(',') is [var x, var y]
        ? new Point(int.Parse(x, CultureInfo.InvariantCulture), int.Parse(y, CultureInfo.InvariantCulture))
        : throw new FormatException("Expected string in the format '0, 0'");

    /// <summary>
    /// Order counts: (1, 2) gives 397 ^ 2 = 399, but (2, 1) gives 794 ^ 1 = 795.
    /// </summary>
    public override int GetHashCode() => unchecked(X * 397) ^ Y;

    public override string ToString() => $"Point({X}, {Y})";
}
