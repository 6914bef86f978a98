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
        var canvas = painter.Canvas;
        var plan = Look(painter, lettering);
        if (plan.Kind == Way.Hidden)
            return;
        if (plan.Kind == Way.Straight)
        {
            Forget();
            (lettering with { Tint = painter.Color }).Paint(canvas);
            return;
        }

        if (!painter.Settled)
            (lastMatrix, lastScale, lastFrame) = (plan.Matrix, painter.PixelsPerUnit, Time.Frame);
        (wasNew, isNew) = (isNew, false);
        if (plan.Kind == Way.Counting)
        {
            lettering.Paint(canvas);
            return;
        }

        if (plan.RepaintAt > 0)
            Repaint(lettering, plan.RepaintAt);
        if (picture is null)
            return;

        // At rest the picture lies exactly on the screen's pixels; in motion it glides between them.
        if (!plan.Moving)
            canvas.SetMatrix(plan.Matrix with { TransX = MathF.Round(plan.Matrix.TransX), TransY = MathF.Round(plan.Matrix.TransY) });
        canvas.Scale(1 / resolution);
        canvas.DrawImage(picture, pixels.Left, pixels.Top, Smooth, painter.Fill(Color.White.WithAlpha(painter.Color.A)));
    }

    /// <summary>
    /// The resolution at which drawing the lettering with the painter as it stands would paint its picture afresh, which
    /// <see cref="Paint"/> can do on any thread; zero when it would not, or would paint without a picture.
    /// </summary>
    public float RepaintWanted(Painter painter, Lettering lettering) =>
        Look(painter, lettering) is { Kind: Way.FromPicture, RepaintAt: > 0 and var resolution } ? resolution : 0;

    /// <summary>Paints lettering at a resolution, into a picture and the pixels that it covers at that resolution.</summary>
    /// <remarks>Any thread may call it, as long as nothing changes the lettering's layout meanwhile.</remarks>
    public static (SKImage? Picture, SKRectI Pixels) Paint(Lettering lettering, float pixelsPerUnit)
    {
        var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit).MapRect(lettering.Ink), outwards: true);
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        if (surface is null)
            return (null, pixels);
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(pixelsPerUnit);
        lettering.Paint(surface.Canvas);
        return (surface.Snapshot(), pixels);
    }

    /// <summary>Takes a picture that <see cref="Paint"/> made as the lettering's, as if it had been painted here.</summary>
    public void Take(Lettering lettering, float pixelsPerUnit, (SKImage? Picture, SKRectI Pixels) made)
    {
        picture?.Dispose();
        (picture, painted, resolution, pixels) = (made.Picture, lettering, pixelsPerUnit, made.Pixels);
    }

    public void Forget()
    {
        picture?.Dispose();
        (picture, isNew) = (null, true);
    }

    static bool IsClose(float scale, float other) => Math.Abs(scale - other) <= scale * 1e-4f;

    static float StepAbove(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * StepsPerOctave) / StepsPerOctave);

    void Repaint(Lettering lettering, float pixelsPerUnit) => Take(lettering, pixelsPerUnit, Paint(lettering, pixelsPerUnit));

    /// <summary>What drawing now would do, worked out without changing anything.</summary>
    Plan Look(Painter painter, Lettering lettering)
    {
        var (canvas, scale, ink) = (painter.Canvas, painter.PixelsPerUnit, lettering.Ink);
        if (canvas.QuickReject(ink))
            return new Plan(Way.Hidden);
        if (Math.Max(ink.Width, ink.Height) * scale > LongestSide)
            return new Plan(Way.Straight);

        var matrix = canvas.TotalMatrix;
        var followsOn = Time.Frame == lastFrame + 1;
        // Drawn again after frames in which a kept picture stood for it, or out of sight, at another scale, it is most often
        // in the first frame of a move, such as a popup's shrinking as it closes: its picture serves while it is sharp
        // enough, and a scale that then stays gets a sharp one in the next frame. After frames that the painter did not
        // draw, the scale is one that stays, as in a screenshot between steps of the world.
        var resumes = !followsOn && painter.DrewFrameBefore && picture is not null && lettering == painted && !IsClose(scale, resolution);
        var (scaling, moving) = (followsOn ? !IsClose(scale, lastScale) : resumes, followsOn && matrix != lastMatrix && !painter.Settled);
        // A counter's picture would serve a single frame, whereas the canvas keeps its digits from one to the next.
        var counting = followsOn && isNew && wasNew;
        if (counting && !moving && painter is { Color.A: >= 1, Additive: false })
            return new Plan(Way.Counting, matrix, moving);

        var sharpEnough = scaling ? scale / resolution is >= MostShrink and <= MostStretch : IsClose(scale, resolution);
        var repaintAt = picture is null || lettering != painted || !sharpEnough ? scaling ? StepAbove(scale) : scale : 0;
        return new Plan(Way.FromPicture, matrix, moving, repaintAt);
    }

    enum Way { Hidden, Straight, Counting, FromPicture }

    /// <param name="RepaintAt">The resolution at which the picture is to be painted afresh first, or zero.</param>
    readonly record struct Plan(Way Kind, SKMatrix Matrix = default, bool Moving = false, float RepaintAt = 0);
}
