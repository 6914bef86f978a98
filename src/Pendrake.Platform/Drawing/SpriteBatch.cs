using System.Numerics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>Copies of one picture, each placed and tinted on its own, gathered to be drawn in a single call.</summary>
/// <remarks>
/// Without a graphics card the driver's work for each call outweighs the few pixels of a particle, and with a tint of its own
/// every particle needed one. Each copy brings its own two triangles rather than numbered corners, whose 16-bit numbers would
/// limit a call to 16,384 copies.
/// </remarks>
sealed class SpriteBatch
{
    /// <summary>The lists grow by so many copies, so that a count that changes from frame to frame seldom allocates.</summary>
    const int Growth = 64;

    /// <summary>Two triangles to a copy, which share the corners 0 and 2 of its four.</summary>
    static readonly int[] TriangleCorners = [0, 1, 2, 0, 2, 3];

    static int VerticesPerCopy => TriangleCorners.Length;

    SKPoint[] places = [];
    SKPoint[] texels = [];
    SKColor[] tints = [];
    int count;
    SKImage? picture;
    SKShader? shader;

    /// <summary>Empties the batch for copies of the picture.</summary>
    public void Begin(SKImage pixels, SKSamplingOptions sampling)
    {
        count = 0;
        if (picture == pixels)
            return;
        Forget();
        (picture, shader) = (pixels, pixels.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling));
        MapCorners();
    }

    /// <summary>Adds a copy, in canvas space, by its middle and the half of its sides that run right and down.</summary>
    public void Add(Vector2 middle, Vector2 halfAcross, Vector2 halfDown, Color tint)
    {
        if (count * VerticesPerCopy == places.Length)
            Grow();
        Span<Vector2> corners =
        [
            middle - halfAcross - halfDown, middle + halfAcross - halfDown,
            middle + halfAcross + halfDown, middle - halfAcross + halfDown,
        ];
        var first = count++ * VerticesPerCopy;
        for (var vertex = 0; vertex < VerticesPerCopy; vertex++)
            places[first + vertex] = Point(corners[TriangleCorners[vertex]]);
        tints.AsSpan(first, VerticesPerCopy).Fill(tint.ToSkia());
    }

    /// <summary>Draws the copies with the paint, which also says how they blend with what lies behind.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (count == 0 || shader is null)
            return;
        // The spare triangles all lie on one point, so they cover nothing.
        places.AsSpan(count * VerticesPerCopy).Clear();
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, places, texels, tints);
        paint.Shader = shader;
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    /// <summary>Lets go of the picture, which the next batch may take up again.</summary>
    public void Forget()
    {
        shader?.Dispose();
        (picture, shader) = (null, null);
    }

    static SKPoint Point(Vector2 place) => new(place.X, place.Y);

    void Grow()
    {
        var vertices = (count + Growth) * VerticesPerCopy;
        Array.Resize(ref places, vertices);
        Array.Resize(ref texels, vertices);
        Array.Resize(ref tints, vertices);
        MapCorners();
    }

    void MapCorners()
    {
        if (picture is null)
            return;
        SKPoint[] corners = [new(0, 0), new(picture.Width, 0), new(picture.Width, picture.Height), new(0, picture.Height)];
        for (var first = 0; first < texels.Length; first += VerticesPerCopy)
            for (var vertex = 0; vertex < VerticesPerCopy; vertex++)
                texels[first + vertex] = corners[TriangleCorners[vertex]];
    }
}
