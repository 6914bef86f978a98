using System.Numerics;
using Pendrake.Platform.Drawing;
using SkiaSharp;

namespace Pendrake.Platform.Effects;

/// <summary>
/// A neon stroke through points of its node's local space, which a <see cref="SweepMaterial"/> draws progressively.
/// </summary>
public sealed class Line(IReadOnlyList<Vector2> points) : Graphic
{
    /// <summary>
    /// From the outside in: width and opacity against the line's own, and how far the colour is taken towards white.
    /// </summary>
    static readonly (float Width, float Alpha, float Whiteness)[] Strokes = [(2.4f, 0.3f, 0), (1, 1, 0), (0.35f, 1, 0.75f)];

    /// <summary>The widest stroke against the line's own width.</summary>
    static readonly float WidestStroke = Strokes.Max(stroke => stroke.Width);

    /// <summary>The rectangle of the points, past which the round caps and joins reach by half a stroke.</summary>
    readonly Rect reach = Reach(points);

    SKPath? path;
    float pathShown = -1;

    public IReadOnlyList<Vector2> Points => points;
    public float Width { get; set => Change(ref field, value); } = 10;
    public Material? Material { get; set => Change(ref field, value); }

    protected internal override bool StaysInBounds => false;

    /// <summary>A line that has stopped sweeping in may be kept as a picture, as many lines of a win stand still a while.</summary>
    internal override bool CanRest => true;

    internal override int PartsRevision => Material?.Revision ?? 0;

    internal override Rect InkBounds(Rect bounds)
    {
        if (points.Count < 2)
            return default;
        var half = new Vector2(Width * WidestStroke / 2);
        return new Rect(reach.Min - half, reach.Max + half);
    }

    protected internal override void Draw(Painter painter)
    {
        var shown = (Material as SweepMaterial)?.Shown ?? 1;
        if (shown <= 0 || points.Count < 2)
            return;
        if (shown != pathShown)
            Trace(shown);

        foreach (var (width, alpha, whiteness) in Strokes)
        {
            var paint = painter.Fill(Color.Lerp(painter.Color, Color.White, whiteness).WithAlpha(painter.Color.A * alpha));
            (paint.Style, paint.StrokeWidth, paint.IsAntialias) = (SKPaintStyle.Stroke, Width * width, true);
            (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
            painter.Canvas.DrawPath(path, paint);
        }
    }

    protected internal override void OnDestroyed() => path?.Dispose();

    static Rect Reach(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new Rect(min, max);
    }

    void Trace(float shown)
    {
        var left = shown * points.Zip(points.Skip(1), Vector2.Distance).Sum();
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, -points[0].Y);
        for (var i = 1; i < points.Count && left > 0; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            var end = length <= left ? points[i] : Vector2.Lerp(points[i - 1], points[i], left / length);
            builder.LineTo(end.X, -end.Y);
            left -= length;
        }
        path?.Dispose();
        (path, pathShown) = (builder.Detach(), shown);
    }
}
