using Pendrake.Platform.Drawing;
using SkiaSharp;

namespace Pendrake.Platform.Text;

/// <summary>Keeps a label's lettering as one picture, which is cheap to move and scale and fades as a whole.</summary>
sealed class LetteringCache
{
    /// <summary>A larger text, such as a long log in a scroll view, is painted straight onto the screen.</summary>
    const int LongestSide = 4096;

    /// <summary>While its scale changes, the picture is painted only at so many resolutions to each doubling.</summary>
    const float StepsPerOctave = 2;

    const float MostStretch = 1.1f;
    const float MostShrink = 0.4f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    SKImage? picture;
    Lettering painted;
    SKRectI pixels;
    float resolution;
    SKMatrix lastMatrix;
    float lastScale;
    long lastFrame = long.MinValue;
    bool isNew;
    bool wasNew;

    public void Draw(Painter painter, Lettering lettering)
    {
        var (canvas, scale, ink) = (painter.Canvas, painter.PixelsPerUnit, lettering.Ink);
        if (canvas.QuickReject(ink))
            return;
        if (Math.Max(ink.Width, ink.Height) * scale > LongestSide)
        {
            Forget();
            (lettering with { Tint = painter.Color }).Paint(canvas);
            return;
        }

        var matrix = canvas.TotalMatrix;
        var followsOn = Time.Frame == lastFrame + 1;
        var (scaling, moving) = (followsOn && !IsClose(scale, lastScale), followsOn && matrix != lastMatrix && !painter.Settled);
        // A kept picture's canvas lies elsewhere than the screen's, so a label drawn on the screen next is not moving.
        if (!painter.Settled)
            (lastMatrix, lastScale, lastFrame) = (matrix, scale, Time.Frame);

        // A counter's picture would serve a single frame, whereas the canvas keeps its digits from one to the next.
        var counting = followsOn && isNew && wasNew;
        (wasNew, isNew) = (isNew, false);
        if (counting && !moving && painter is { Color.A: >= 1, Additive: false })
        {
            lettering.Paint(canvas);
            return;
        }

        var sharpEnough = scaling ? scale / resolution is >= MostShrink and <= MostStretch : IsClose(scale, resolution);
        if (picture is null || lettering != painted || !sharpEnough)
            Repaint(lettering, scaling ? StepAbove(scale) : scale);
        if (picture is null)
            return;

        // At rest the picture lies exactly on the screen's pixels; in motion it glides between them.
        if (!moving)
            canvas.SetMatrix(matrix with { TransX = MathF.Round(matrix.TransX), TransY = MathF.Round(matrix.TransY) });
        canvas.Scale(1 / resolution);
        canvas.DrawImage(picture, pixels.Left, pixels.Top, Smooth, painter.Fill(Color.White.WithAlpha(painter.Color.A)));
    }

    public void Forget()
    {
        picture?.Dispose();
        (picture, isNew) = (null, true);
    }

    static bool IsClose(float scale, float other) => Math.Abs(scale - other) <= scale * 1e-4f;

    static float StepAbove(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * StepsPerOctave) / StepsPerOctave);

    void Repaint(Lettering lettering, float pixelsPerUnit)
    {
        picture?.Dispose();
        (picture, painted, resolution) = (null, lettering, pixelsPerUnit);
        pixels = SKRectI.Ceiling(SKMatrix.CreateScale(resolution, resolution).MapRect(lettering.Ink), outwards: true);
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        if (surface is null)
            return;
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(resolution);
        lettering.Paint(surface.Canvas);
        picture = surface.Snapshot();
    }
}
