using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>
/// What a <see cref="Graphic"/> draws with: a canvas set to its node's local space, with y turned to point down.
/// </summary>
public sealed class Painter : IDisposable
{
    const int MostCachedTints = 512;

    /// <summary>Tints are rounded to five bits a channel, so that a colour tween needs few filters.</summary>
    const uint TintMask = 0xf8f8f8;

    /// <summary>Down to this scale plain filtering misses no pixel, so smaller copies would only cost time and memory.</summary>
    const float SmallestWithoutMipmaps = 0.5f;

    static readonly SKSamplingOptions PlainSampling = new(SKFilterMode.Linear);

    readonly SKPaint paint = new();
    readonly Dictionary<uint, SKColorFilter> tints = [];
    readonly RestingPictures resting = new();
    long lastFrame = long.MinValue;

    public static SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The node's rectangle on the canvas.</summary>
    public SKRect Bounds { get; internal set; }

    /// <summary>The graphic's colour, its opacity multiplied by that of the groups above it.</summary>
    public Color Color { get; internal set; }

    /// <summary>How many pixels one of the node's units covers, its own scale included.</summary>
    public float PixelsPerUnit { get; internal set; }

    internal bool Additive { get; set; }

    /// <summary>It paints graphics that have stood still for a while, to be kept as a picture.</summary>
    internal bool Settled { get; set; }

    /// <summary>The shared paint, reset to fill with a colour.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.Color = color.ToSkia();
        if (Additive)
            paint.BlendMode = SKBlendMode.Plus;
        return paint;
    }

    /// <summary>The shared paint, reset to multiply a picture by a colour.</summary>
    public SKPaint Tint(Color color)
    {
        Fill(Color.White.WithAlpha(color.A));
        var rgb = (uint)color.ToSkia() & TintMask;
        if (rgb != TintMask)
            paint.ColorFilter = TintFilter(rgb);
        return paint;
    }

    /// <summary>Stretches a picture over an area in the cheapest way that looks the same.</summary>
    internal void DrawImage(SKImage picture, SKRect area, SKPaint with)
    {
        if (picture.AlphaType == SKAlphaType.Opaque && with is { Color.Alpha: byte.MaxValue, BlendMode: SKBlendMode.SrcOver })
            with.BlendMode = SKBlendMode.Src;
        var sampling = SamplingFor(picture, area);
        if (!resting.TryDraw(Canvas, picture, area, sampling, with))
            Canvas.DrawImage(picture, area, sampling, with);
    }

    internal SKSamplingOptions SamplingFor(SKImage picture, SKRect area)
    {
        var matrix = Canvas.TotalMatrix;
        var scale = Math.Min(
            float.Hypot(matrix.ScaleX, matrix.SkewY) * area.Width / picture.Width,
            float.Hypot(matrix.SkewX, matrix.ScaleY) * area.Height / picture.Height);
        return scale < SmallestWithoutMipmaps ? Sampling : PlainSampling;
    }

    /// <summary>
    /// It drew the world's frame before this one, so that a graphic that it did not draw then was stood for by a kept
    /// picture, or out of sight; without it, as in a screenshot taken after frames that nothing drew, nothing was shown.
    /// </summary>
    internal bool DrewFrameBefore => lastFrame == Time.Frame - 1;

    /// <summary>How many large pictures the last frame drew from their copies fitted to the screen.</summary>
    internal int PicturesFromRestingCopies => resting.DrawnFromCopies;

    internal void EndFrame()
    {
        resting.EndFrame();
        lastFrame = Time.Frame;
    }

    public void Dispose()
    {
        paint.Dispose();
        resting.Dispose();
        ForgetTints();
    }

    SKColorFilter TintFilter(uint rgb)
    {
        if (tints.TryGetValue(rgb, out var filter))
            return filter;
        if (tints.Count >= MostCachedTints)
            ForgetTints();
        var widened = rgb | (rgb >> 5 & 0x070707);
        return tints[rgb] = SKColorFilter.CreateBlendMode(new SKColor(0xff000000 | widened), SKBlendMode.Modulate);
    }

    void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
