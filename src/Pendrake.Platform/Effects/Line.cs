using System.Numerics;
using Pendrake.Platform.Drawing;
using SkiaSharp;

namespace Pendrake.Platform.Effects;

/// <summary>
/// A neon stroke through points of its node's local space, which a <see cref="SweepMaterial"/> draws progressively.
/// </summary>
/// <remarks>
/// Its three strokes are painted in one pass by a shader that measures each pixel's distance to the part shown, so that
/// they have round caps and joins and a translucent stroke lies once where pieces meet, without a layer to gather it (which
/// costs the driver a change of target, twice, for every line of every frame). The shader runs only over a cover of
/// quadrilaterals, one for each straight piece, that meet along the bisectors of the joins and do not overlap, as a pixel
/// covered twice would be painted twice.
/// </remarks>
public sealed class Line(IReadOnlyList<Vector2> points) : Graphic
{
    /// <summary>
    /// From the outside in: width and opacity against the line's own, and how far the colour is taken towards white.
    /// </summary>
    static readonly (float Width, float Alpha, float Whiteness)[] Strokes = [(2.4f, 0.3f, 0), (1, 1, 0), (0.35f, 1, 0.75f)];

    /// <summary>The widest stroke against the line's own width.</summary>
    static readonly float WidestStroke = Strokes.Max(stroke => stroke.Width);

    /// <summary>Past this turn between two pieces the cover's corners would reach too far, and a rectangle covers the line.</summary>
    static readonly float SharpestTurn = MathF.Cos(MathF.PI * 2 / 3);

    /// <summary>
    /// One compiled shader for each number of points, as its loop over the pieces has a fixed length; shared by the worlds of
    /// all threads.
    /// </summary>
    static readonly Dictionary<int, SKRuntimeEffect> Effects = [];

    /// <summary>The rectangle of the points, past which the round caps and joins reach by half a stroke.</summary>
    readonly Rect reach = Reach(points);

    /// <summary>The points of the part shown on the canvas, where y runs down, padded with its last to all the points' number.</summary>
    readonly float[] shown = new float[Math.Max(points.Count, 2) * 2];

    readonly List<SKPoint> cover = [];
    (float Amount, float Width, float Pixels) tracedFor = (-1, 0, 0);
    (Color Color, float Pixels, bool Additive) shaded;
    readonly float[] colors = new float[Strokes.Length * 4];
    SKRuntimeEffectUniforms? uniforms;
    SKShader? shader;
    SKVertices? vertices;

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
        var amount = (Material as SweepMaterial)?.Shown ?? 1;
        if (amount <= 0 || points.Count < 2)
            return;
        if ((amount, Width, painter.PixelsPerUnit) != tracedFor)
        {
            Trace(amount, painter.PixelsPerUnit);
            Forget();
        }
        var look = (painter.Color, painter.PixelsPerUnit, painter.Additive);
        if (look != shaded)
        {
            shader?.Dispose();
            shader = null;
            shaded = look;
        }
        shader ??= Shade(painter);
        if (vertices is null)
        {
            var corners = cover.ToArray();
            vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, corners, corners, null);
        }
        var paint = painter.Fill(Color.White);
        paint.Shader = shader;
        painter.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    protected internal override void OnDestroyed()
    {
        Forget();
        uniforms?.Dispose();
    }

    void Forget()
    {
        shader?.Dispose();
        vertices?.Dispose();
        (shader, vertices) = (null, null);
    }

    SKShader Shade(Painter painter)
    {
        var effect = Effect(shown.Length / 2);
        var uniforms = this.uniforms ??= new SKRuntimeEffectUniforms(effect);
        uniforms.Add("points", shown);
        uniforms.Add("radii", new SKPoint3(Width * Strokes[0].Width / 2, Width * Strokes[1].Width / 2, Width * Strokes[2].Width / 2));
        uniforms.Add("pixels", painter.PixelsPerUnit);
        for (var i = 0; i < Strokes.Length; i++)
        {
            var (_, alpha, whiteness) = Strokes[i];
            var color = Color.Lerp(painter.Color, Color.White, whiteness);
            var opacity = Maths.Clamp01(painter.Color.A * alpha);
            (colors[i * 4], colors[i * 4 + 1], colors[i * 4 + 2], colors[i * 4 + 3]) =
                (Maths.Clamp01(color.R) * opacity, Maths.Clamp01(color.G) * opacity, Maths.Clamp01(color.B) * opacity, opacity);
        }
        uniforms.Add("colors", colors);
        uniforms.Add("additive", painter.Additive ? 1f : 0f);
        return effect.ToShader(uniforms);
    }

    static SKRuntimeEffect Effect(int count)
    {
        lock (Effects)
            return Effects.TryGetValue(count, out var made) ? made : Effects[count] = Compile(count);
    }

    static SKRuntimeEffect Compile(int count)
    {
        // Each stroke covers a pixel by how far inside its edge the pixel's middle lies, half a pixel either way; the
        // strokes are laid one over the other from the outside in, or added.
        var source = $$"""
            uniform float2 points[{{count}}];
            uniform float3 radii;
            uniform float pixels;
            uniform half4 colors[3];
            uniform half additive;

            half4 main(float2 p) {
                float nearest = 1e12;
                for (int i = 1; i < {{count}}; i++) {
                    float2 from = points[i - 1];
                    float2 along = points[i] - from;
                    float t = clamp(dot(p - from, along) / max(dot(along, along), 1e-6), 0, 1);
                    float2 off = p - from - t * along;
                    nearest = min(nearest, dot(off, off));
                }
                half3 covered = half3(saturate((radii - sqrt(nearest)) * pixels + 0.5));
                half4 glow = colors[0] * covered.x;
                half4 core = colors[1] * covered.y;
                half4 heart = colors[2] * covered.z;
                if (additive > 0) {
                    return glow + core + heart;
                }
                half4 under = core + glow * (1 - core.a);
                return heart + under * (1 - heart.a);
            }
            """;
        return SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new InvalidOperationException($"The line's shader does not compile: {errors}");
    }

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
    /// Finds the part of the line that is shown, on the canvas, and the cover that the shader runs over: it reaches a pixel
    /// past the widest stroke, as the shader smooths the edge over half a pixel outside it.
    /// </summary>
    void Trace(float amount, float pixels)
    {
        var total = 0f;
        for (var i = 1; i < points.Count; i++)
            total += Vector2.Distance(points[i - 1], points[i]);
        var left = amount * total;
        Span<Vector2> traced = stackalloc Vector2[points.Count];
        traced[0] = OnCanvas(points[0]);
        var count = 1;
        for (var i = 1; i < points.Count && left > 0; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            traced[count++] = OnCanvas(length <= left ? points[i] : Vector2.Lerp(points[i - 1], points[i], left / length));
            left -= length;
        }
        for (var i = 0; i < shown.Length / 2; i++)
            (shown[i * 2], shown[i * 2 + 1]) = (traced[Math.Min(i, count - 1)].X, traced[Math.Min(i, count - 1)].Y);

        var margin = Width * WidestStroke / 2 + 1 / pixels;
        cover.Clear();
        if (!Cover(traced[..count], margin, cover))
        {
            cover.Clear();
            var (min, max) = (traced[0], traced[0]);
            foreach (var point in traced[..count])
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            AddQuad(cover, min - new Vector2(margin), new(max.X + margin, min.Y - margin), max + new Vector2(margin),
                new(min.X - margin, max.Y + margin));
        }
        tracedFor = (amount, Width, pixels);
    }

    static Vector2 OnCanvas(Vector2 point) => new(point.X, -point.Y);

    /// <summary>
    /// Covers the polyline to a margin with a quadrilateral for each piece, cut at each join along its bisector and carried
    /// past the ends by the margin. False where turns are too sharp or pieces too short for those to stay apart.
    /// </summary>
    internal static bool Cover(ReadOnlySpan<Vector2> traced, float margin, List<SKPoint> cover)
    {
        Span<Vector2> ways = stackalloc Vector2[traced.Length];
        var pieces = 0;
        for (var i = 1; i < traced.Length; i++)
        {
            var step = traced[i] - traced[i - 1];
            if (step.LengthSquared() < 1e-6f)
                return false;
            ways[pieces++] = Vector2.Normalize(step);
        }
        if (pieces == 0)
            return false;
        for (var i = 1; i < pieces; i++)
            if (Vector2.Dot(ways[i - 1], ways[i]) < SharpestTurn)
                return false;

        Span<Vector2> corners = stackalloc Vector2[pieces * 4];
        for (var piece = 0; piece < pieces; piece++)
        {
            var (from, to, way) = (traced[piece], traced[piece + 1], ways[piece]);
            var across = new Vector2(-way.Y, way.X);
            var length = Vector2.Distance(from, to);
            for (var side = 0; side < 2; side++)
            {
                var sign = side == 0 ? 1 : -1;
                var start = piece == 0 ? -margin : Cut(ways[piece - 1], way, sign * margin);
                var end = length + (piece == pieces - 1 ? margin : -Cut(way, ways[piece + 1], sign * margin));
                if (end <= start)
                    return false;
                // A corner at a join is the one that the piece before ends on, to the last bit, so that the two
                // quadrilaterals leave no sliver between them, nor overlap, for a pixel's middle to fall in.
                corners[piece * 4 + side * 3] = piece == 0
                    ? from + across * sign * margin + way * start
                    : corners[piece * 4 - 3 + side];
                corners[piece * 4 + 1 + side] = from + across * sign * margin + way * end;
            }
        }
        for (var a = 0; a < pieces; a++)
            for (var b = a + 2; b < pieces; b++)
                if (Overlap(corners.Slice(a * 4, 4), corners.Slice(b * 4, 4)))
                    return false;
        for (var piece = 0; piece < pieces; piece++)
        {
            var quad = corners.Slice(piece * 4, 4);
            AddQuad(cover, quad[0], quad[1], quad[2], quad[3]);
        }
        return true;

        // How far past a join the edge of the piece after it, a distance across, meets the join's bisector; the edge of the
        // piece before meets it as far before the join, so that their quadrilaterals share that edge.
        static float Cut(Vector2 before, Vector2 after, float across)
        {
            var bisector = Vector2.Normalize(new Vector2(-before.Y, before.X) + new Vector2(-after.Y, after.X));
            return -across * Cross(new Vector2(-after.Y, after.X), bisector) / Cross(after, bisector);
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether two convex quadrilaterals share more than an edge, by their separating axes.</summary>
    static bool Overlap(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        return !Separated(first, second) && !Separated(second, first);

        static bool Separated(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other)
        {
            for (var i = 0; i < edges.Length; i++)
            {
                var edge = edges[(i + 1) % edges.Length] - edges[i];
                var axis = new Vector2(-edge.Y, edge.X);
                var (min, max) = (float.MaxValue, float.MinValue);
                foreach (var corner in edges)
                    (min, max) = (MathF.Min(min, Vector2.Dot(axis, corner)), MathF.Max(max, Vector2.Dot(axis, corner)));
                var (otherMin, otherMax) = (float.MaxValue, float.MinValue);
                foreach (var corner in other)
                    (otherMin, otherMax) = (MathF.Min(otherMin, Vector2.Dot(axis, corner)), MathF.Max(otherMax, Vector2.Dot(axis, corner)));
                var slack = 1e-3f * axis.Length();
                if (otherMin >= max - slack || otherMax <= min + slack)
                    return true;
            }
            return false;
        }
    }

    static void AddQuad(List<SKPoint> cover, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[a, b, c, a, c, d])
            cover.Add(new SKPoint(corner.X, corner.Y));
    }
}
