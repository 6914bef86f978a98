using System.Numerics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>Copies of one picture, each placed and tinted on its own, gathered to be drawn in a single call.</summary>
/// <remarks>
/// Without a graphics card the driver's work for each call outweighs the few pixels of a particle, and with a tint of its own
/// every particle needed one.
/// </remarks>
sealed class SpriteBatch
{
    /// <summary>The lists grow by so many copies, so that a count that changes from frame to frame seldom allocates.</summary>
    const int Growth = 64;

    const int Corners = 4;

    /// <summary>So many copies can be told apart by the 16-bit numbers of their corners.</summary>
    const int MostCopies = (ushort.MaxValue + 1) / Corners;

    /// <summary>Two triangles to a copy, from its corners in the order in which they are given.</summary>
    static readonly ushort[] QuadOrder = [0, 1, 2, 0, 2, 3];

    SKPoint[] places = [];
    SKPoint[] texels = [];
    SKColor[] tints = [];
    ushort[] order = [];
    int count;
    SKImage? picture;
    SKShader? shader;

    /// <summary>It takes no more copies until it has been drawn.</summary>
    public bool IsFull => count == MostCopies;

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
        if (count * Corners == places.Length)
            Grow();
        var first = count++ * Corners;
        places[first] = Point(middle - halfAcross - halfDown);
        places[first + 1] = Point(middle + halfAcross - halfDown);
        places[first + 2] = Point(middle + halfAcross + halfDown);
        places[first + 3] = Point(middle - halfAcross + halfDown);
        tints.AsSpan(first, Corners).Fill(tint.ToSkia());
    }

    /// <summary>Draws the copies with the paint, which also says how they blend with what lies behind, and empties the batch.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (count == 0 || shader is null)
            return;
        // The spare corners all lie on one point, so their triangles cover nothing.
        places.AsSpan(count * Corners).Clear();
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, places, texels, tints, order);
        paint.Shader = shader;
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
        count = 0;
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
        var copies = Math.Min(count + Growth, MostCopies);
        Array.Resize(ref places, copies * Corners);
        Array.Resize(ref texels, copies * Corners);
        Array.Resize(ref tints, copies * Corners);
        MapCorners();
        order = [.. Enumerable.Range(0, copies).SelectMany(
            copy => QuadOrder.Select(corner => (ushort)(copy * Corners + corner)))];
    }

    void MapCorners()
    {
        if (picture is null)
            return;
        SKPoint[] corners = [new(0, 0), new(picture.Width, 0), new(picture.Width, picture.Height), new(0, picture.Height)];
        for (var first = 0; first < texels.Length; first += Corners)
            corners.CopyTo(texels, first);
    }
}
