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

    readonly List<(Vector2 From, float Length, float Angle)> pieces = [];
    readonly SKPaint layer = new();
    SKRect traced;
    float tracedShown = -1;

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
        if (shown != tracedShown)
            Trace(shown);

        var canvas = painter.Canvas;
        foreach (var (width, alpha, whiteness) in Strokes)
        {
            var color = Color.Lerp(painter.Color, Color.White, whiteness).WithAlpha(painter.Color.A * alpha);
            var stroke = Width * width;
            // Pieces that overlap at the joins would lay a translucent or added stroke twice there: they are laid whole on a
            // layer of their own, which then takes the stroke's opacity.
            var layered = color.A < 1 || painter.Additive;
            if (layered)
            {
                var ink = SKRect.Inflate(traced, stroke / 2 + 1, stroke / 2 + 1);
                layer.Color = SKColors.White.WithAlpha((byte)MathF.Round(Maths.Clamp01(color.A) * 255));
                layer.BlendMode = painter.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
                canvas.SaveLayer(ink, layer);
            }
            var paint = layered ? painter.Fill(color.WithAlpha(1)) : painter.Fill(color);
            if (layered)
                paint.BlendMode = SKBlendMode.SrcOver;
            paint.IsAntialias = true;
            foreach (var (from, length, angle) in pieces)
            {
                canvas.Save();
                canvas.Translate(from.X, from.Y);
                canvas.RotateRadians(angle);
                canvas.DrawRoundRect(new SKRect(-stroke / 2, -stroke / 2, length + stroke / 2, stroke / 2), stroke / 2, stroke / 2, paint);
                canvas.Restore();
            }
            if (layered)
                canvas.Restore();
        }
    }

    protected internal override void OnDestroyed() => layer.Dispose();

    static Rect Reach(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new Rect(min, max);
    }

    /// <summary>
    /// Cuts the part of the line that is shown into straight pieces on the canvas, each drawn as a rounded bar: together
    /// they cover just what one stroke with round caps and joins would, and are drawn without the mask that such a path
    /// is painted through, afresh in every frame while the line sweeps in.
    /// </summary>
    void Trace(float shown)
    {
        var total = 0f;
        for (var i = 1; i < points.Count; i++)
            total += Vector2.Distance(points[i - 1], points[i]);
        var left = shown * total;
        pieces.Clear();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 1; i < points.Count && left > 0; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            var end = length <= left ? points[i] : Vector2.Lerp(points[i - 1], points[i], left / length);
            var (a, b) = (new Vector2(points[i - 1].X, -points[i - 1].Y), new Vector2(end.X, -end.Y));
            var step = b - a;
            pieces.Add((a, step.Length(), MathF.Atan2(step.Y, step.X)));
            (min, max) = (Vector2.Min(min, Vector2.Min(a, b)), Vector2.Max(max, Vector2.Max(a, b)));
            left -= length;
        }
        traced = pieces.Count == 0 ? SKRect.Empty : new SKRect(min.X, min.Y, max.X, max.Y);
        tracedShown = shown;
    }
}
