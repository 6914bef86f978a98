using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>Keeps copies of the large pictures that stand still, already fitted to the screen's pixels.</summary>
/// <remarks>Without a graphics card, filtering a backdrop and a frame anew is a good part of every frame.</remarks>
sealed class RestingPictures : IDisposable
{
    const int FewestPixels = 60_000;
    const int FramesToSettle = 8;

    readonly Dictionary<(SKImage Picture, SKRect Place), Entry> entries = [];
    long frame;
    int drawnFromCopies;

    /// <summary>How many pictures the last frame drew from their copies.</summary>
    public int DrawnFromCopies { get; private set; }

    /// <summary>Draws the picture from its copy, if it has rested long enough to have one, and says whether it did.</summary>
    public bool TryDraw(SKCanvas canvas, SKImage picture, SKRect area, SKSamplingOptions sampling, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var place = matrix.MapRect(area);
        if (matrix is not { ScaleX: > 0, ScaleY: > 0, SkewX: 0, SkewY: 0 } || place.Width * place.Height < FewestPixels)
            return false;

        var entry = entries.TryGetValue((picture, place), out var known) ? known : new Entry(FirstFrame: frame);
        // The pixels whose centres the picture covers, which are those that drawing it directly would touch.
        var pixels = SKRectI.Intersect(SKRectI.Round(place), canvas.DeviceClipBounds);
        // A clip that has widened shows more than the copy holds: it is fitted again once the picture has rested so.
        if (entry.Copy is not null && !pixels.IsEmpty && !entry.Pixels.Contains(pixels))
        {
            entry.Copy.Dispose();
            entry = new Entry(FirstFrame: frame);
        }
        if (frame - entry.FirstFrame >= FramesToSettle && !pixels.IsEmpty && entry.Copy is null)
            entry = entry with { Copy = Fit(canvas, picture, place, pixels, sampling), Pixels = pixels };
        entries[(picture, place)] = entry with { LastFrame = frame };
        if (entry.Copy is null || !entry.Pixels.Contains(pixels))
            return false;

        canvas.ResetMatrix();
        canvas.DrawImage(entry.Copy, entry.Pixels.Left, entry.Pixels.Top, SKSamplingOptions.Default, paint);
        canvas.SetMatrix(matrix);
        drawnFromCopies++;
        return true;
    }

    /// <summary>Forgets whatever has moved or gone.</summary>
    public void EndFrame()
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastFrame == frame)
                continue;
            entry.Copy?.Dispose();
            entries.Remove(key);
        }
        frame++;
        (DrawnFromCopies, drawnFromCopies) = (drawnFromCopies, 0);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Copy?.Dispose();
        entries.Clear();
    }

    static SKImage? Fit(SKCanvas canvas, SKImage picture, SKRect place, SKRectI pixels, SKSamplingOptions sampling)
    {
        var format = new SKImageInfo(pixels.Width, pixels.Height);
        using var surface = canvas.Context is { } context
            ? SKSurface.Create(context, budgeted: true, format)
            : SKSurface.Create(format);
        if (surface is null)
            return null;
        var placement = SKMatrix.CreateScaleTranslation(
            place.Width / picture.Width, place.Height / picture.Height, place.Left - pixels.Left, place.Top - pixels.Top);
        using var shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, placement);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }

    readonly record struct Entry(long FirstFrame, long LastFrame = 0, SKImage? Copy = null, SKRectI Pixels = default);
}
