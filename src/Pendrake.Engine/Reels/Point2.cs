namespace Pendrake.Engine.Reels;

/// <summary>A cell of the window as the presentation takes it: x is the reel and y the row.</summary>
public readonly record struct Point2(float x, float y) : IEqualityComparer<Point2>
{
    public bool Equals(Point2 a, Point2 b) => a == b;

    public int GetHashCode(Point2 point) => $"{point.x}_{point.y}".GetHashCode();
}
