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

    SKPath? path;
    float pathShown = -1;

    public IReadOnlyList<Vector2> Points => points;
    public float Width { get; set; } = 10;
    public Material? Material { get; set; }

    protected internal override bool StaysInBounds => false;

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
