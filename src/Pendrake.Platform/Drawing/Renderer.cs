using System.Numerics;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>Draws the running world onto a canvas, whether that is the window's or one in memory.</summary>
public sealed class Renderer : IDisposable
{
    const float FaintestVisible = 1f / 255;
    const float FullyOpaque = 1 - FaintestVisible / 2;

    /// <summary>
    /// A frame gathers at most so many runs into pictures, and the others draw their graphics as before until a later frame
    /// gathers them: as a popup's show ends, its panel falls into several runs at once, and gathering them all made that
    /// frame twice as long as the others.
    /// </summary>
    const int MostRunsPaintedAFrame = 3;

    /// <summary>What no frame has drawn for so long was put on the card by rehearsals alone.</summary>
    const long UnusedSinceRehearsalMs = 500;

    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    static readonly SKSamplingOptions SlidingSampling = new(SKFilterMode.Linear);

    readonly DisplayList displayList = new();
    readonly List<DisplayItem> visible = [];
    readonly List<(Node Root, PictureList? Drawn)> rehearsed = [];
    readonly StillRuns stills = new();
    readonly Painter painter = new();
    readonly FirstDraws firstDraws = new();
    readonly Action<Sprite> adopt;
    readonly SKPaint copy = new();
    SKRectI screenPixels;
    int paintedThisFrame;

    // Made once, so that a frame allocates nothing.
    public Renderer() => adopt = firstDraws.Adopt;

    /// <summary>How many runs of still graphics the last frame drew from their pictures.</summary>
    public int RunsFromPictures { get; private set; }

    /// <summary>How many large pictures the last frame drew from their copies already fitted to the screen's pixels.</summary>
    public int PicturesFromRestingCopies => painter.PicturesFromRestingCopies;

    public void Draw(SKCanvas canvas, int magnification = 1)
    {
        var viewport = World.Current.Viewport;
        var toPixels = viewport.WorldToPixels * Matrix3x2.CreateScale(magnification);
        screenPixels = new SKRectI(0, 0, viewport.Width * magnification, viewport.Height * magnification);
        painter.Canvas = canvas;
        canvas.Clear(SKColors.Black);

        visible.Clear();
        foreach (var item in displayList.Collect())
        {
            if (IsVisible(item))
                visible.Add(item);
        }
        var first = LastCover(visible);
        stills.Plan(visible, first, toPixels, screenPixels);
        var card = canvas.Context as GRContext;
        if (card is not null)
            Prepare(canvas, card, first, toPixels);

        var from = first;
        RunsFromPictures = 0;
        paintedThisFrame = 0;
        for (var i = first; i < visible.Count;)
        {
            if (stills.RunAt(i) is not { IsReady: true } run)
            {
                i++;
                continue;
            }
            DrawItems(canvas, from, i, toPixels);
            DrawRun(canvas, run, i, toPixels, isOpaque: i == first && IsCover(visible[i]));
            from = i += run.Count;
        }
        DrawItems(canvas, from, visible.Count, toPixels);
        Rehearse(canvas, toPixels);
        painter.EndFrame();
        CardUploads.Serve(card, adopt);
        if (card is not null)
            firstDraws.LetGoUnseen(card, Environment.TickCount64);
    }

    /// <summary>Call it while the card, if any, is still current.</summary>
    public void Dispose()
    {
        firstDraws.LetGoAll();
        painter.Dispose();
        stills.Dispose();
        copy.Dispose();
    }

    /// <summary>
    /// Has the pictures that this frame draws decoded, and the lettering that it paints afresh painted, all at once on
    /// several threads, before it draws one graphic after another; notes which pictures are in sight.
    /// </summary>
    void Prepare(SKCanvas canvas, GRContext card, int first, Matrix3x2 toPixels)
    {
        var now = Environment.TickCount64;
        var baseLevel = canvas.Save();
        for (var i = first; i < visible.Count;)
        {
            if (stills.RunAt(i) is { IsReady: true } run)
            {
                // A run drawn from its picture draws none of its graphics; one gathered now paints them elsewhere, and
                // its lettering, having stood still, has its picture already.
                for (var end = i + run.Count; i < end; i++)
                {
                    FirstDraws.See(visible[i].Graphic, now);
                    if (run.Picture is null && visible[i].Graphic is UI.Image image && Aim(visible[i], FlipY * visible[i].Matrix * toPixels))
                        image.Prepare(painter, firstDraws);
                }
                continue;
            }

            var item = visible[i++];
            FirstDraws.See(item.Graphic, now);
            canvas.Save();
            var clip = item.Clip.Transformed(toPixels);
            canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
            if (Aim(item, FlipY * item.Matrix * toPixels))
                Log.Guard(static job => job.Graphic.Prepare(job.Painter, job.Work), (item.Graphic, Painter: painter, Work: firstDraws));
            canvas.Restore();
        }
        canvas.RestoreToCount(baseLevel);
        firstDraws.Run(card);
    }

    /// <summary>Draws the trees asked for in this frame onto a canvas of the screen's size that is then thrown away.</summary>
    void Rehearse(SKCanvas canvas, Matrix3x2 toPixels)
    {
        if (Rehearsal.TakeLetGo() && canvas.Context is GRContext card)
        {
            card.PurgeUnusedResources(UnusedSinceRehearsalMs);
            World.Current.AnnounceRehearsalsLetGo();
        }
        rehearsed.Clear();
        Rehearsal.Take(onCard: canvas.Context is not null, rehearsed);
        if (rehearsed.Count == 0)
            return;
        var format = new SKImageInfo(screenPixels.Width, screenPixels.Height);
        using var surface = canvas.Context is { } context
            ? SKSurface.Create(context, budgeted: true, format)
            : SKSurface.Create(format);
        if (surface is null)
            return;
        painter.Canvas = surface.Canvas;
        // Lettering that is drawn elsewhere than on the screen does not count as having moved there.
        painter.Settled = true;
        foreach (var (root, drawn) in rehearsed)
        {
            if (!root.Exists())
                continue;
            visible.Clear();
            foreach (var item in displayList.CollectRehearsed(root))
            {
                if (IsVisible(item))
                    visible.Add(item);
            }
            DrawItems(surface.Canvas, 0, visible.Count, toPixels);
            if (drawn is not null)
                NotePictures(drawn, toPixels);
        }
        painter.Settled = false;
        painter.Canvas = canvas;
        // The pictures are uploaded and the ways of drawing compiled only when the canvas is flushed.
        surface.Flush();
    }

    /// <summary>Notes the pictures of the visible items, and whether each is drawn small, as they were just drawn.</summary>
    void NotePictures(PictureList drawn, Matrix3x2 toPixels)
    {
        foreach (var item in visible)
        {
            if (item.Graphic is Image { Sprite: { } sprite, FillAmount: > 0 } image
                && Aim(item, FlipY * item.Matrix * toPixels) && painter.Bounds is { Width: > 0, Height: > 0 })
                drawn.Note(sprite, image.NeedsMipmaps(painter, sprite));
        }
    }

    static bool IsVisible(in DisplayItem item) =>
        item.Alpha * item.Graphic.Alpha >= FaintestVisible
        && item.Clip is { Width: > 0, Height: > 0 }
        && (!item.Graphic.StaysInBounds || item.Bounds.Transformed(item.Matrix).Overlaps(item.Clip));

    /// <summary>The last graphic that hides the whole screen, behind which nothing need be drawn; otherwise the first.</summary>
    static int LastCover(List<DisplayItem> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            if (IsCover(items[i]))
                return i;
        }
        return 0;
    }

    static bool IsCover(in DisplayItem item)
    {
        if (item.Graphic is not Image { IsOpaque: true, Additive: false } || item.Alpha * item.Graphic.Alpha < FullyOpaque
            || item.Matrix.M12 != 0 || item.Matrix.M21 != 0)
            return false;
        var screen = Screen.Bounds;
        var covered = item.Bounds.Transformed(item.Matrix).Intersection(item.Clip);
        return covered.Contains(screen.Min) && covered.Contains(screen.Max);
    }

    /// <summary>Draws the items from one index up to another, each in its clip unless they are gathered unclipped.</summary>
    void DrawItems(SKCanvas canvas, int from, int to, Matrix3x2 toPixels, bool clipped = true)
    {
        if (from >= to)
            return;
        if (!clipped)
        {
            for (var i = from; i < to; i++)
                Draw(visible[i], FlipY * visible[i].Matrix * toPixels);
            return;
        }
        var baseLevel = canvas.SaveCount;
        Rect? clip = null;
        for (var i = from; i < to; i++)
        {
            var item = visible[i];
            if (clip != item.Clip)
            {
                clip = item.Clip;
                canvas.RestoreToCount(baseLevel);
                canvas.Save();
                var pixels = item.Clip.Transformed(toPixels);
                canvas.ClipRect(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
            }
            Draw(item, FlipY * item.Matrix * toPixels);
        }
        canvas.RestoreToCount(baseLevel);
    }

    void DrawRun(SKCanvas canvas, StillRuns.Run run, int start, Matrix3x2 toPixels, bool isOpaque)
    {
        if (run.Picture is null && paintedThisFrame++ < MostRunsPaintedAFrame)
            Paint(canvas, run, start, toPixels, isOpaque);
        if (run.Picture is null)
        {
            DrawItems(canvas, start, start + run.Count, toPixels);
            return;
        }

        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        copy.BlendMode = run.IsOpaque ? SKBlendMode.Src : SKBlendMode.SrcOver;
        if (run.Slides is null)
        {
            canvas.DrawImage(run.Picture, run.Pixels.Left, run.Pixels.Top, SKSamplingOptions.Default, copy);
        }
        else
        {
            canvas.Save();
            canvas.ClipRect(run.Clip);
            var (x, y) = (run.Pixels.Left + run.Offset.X, run.Pixels.Top + run.Offset.Y);
            // Between whole pixels the picture is filtered, as the graphics themselves would be where they now lie.
            var whole = MathF.Round(x) == x && MathF.Round(y) == y;
            canvas.DrawImage(run.Picture, x, y, whole ? SKSamplingOptions.Default : SlidingSampling, copy);
            canvas.Restore();
        }
        RunsFromPictures++;
        canvas.SetMatrix(matrix);
    }

    /// <summary>Gathers the run's graphics into one picture of the pixels that they paint on.</summary>
    void Paint(SKCanvas canvas, StillRuns.Run run, int start, Matrix3x2 toPixels, bool isOpaque)
    {
        var pixels = run.Pixels;
        if (pixels.IsEmpty)
            return;

        var format = new SKImageInfo(pixels.Width, pixels.Height);
        using var surface = canvas.Context is { } context
            ? SKSurface.Create(context, budgeted: true, format)
            : SKSurface.Create(format);
        if (surface is null)
            return;
        surface.Canvas.Clear(SKColors.Transparent);
        painter.Canvas = surface.Canvas;
        painter.Settled = true;
        DrawItems(surface.Canvas, start, start + run.Count, toPixels * Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top),
            clipped: run.Slides is null);
        painter.Settled = false;
        painter.Canvas = canvas;
        run.Picture = surface.Snapshot();
        run.IsOpaque = isOpaque && pixels == screenPixels && run.Slides is null;
    }

    void Draw(in DisplayItem item, Matrix3x2 matrix)
    {
        if (Aim(item, matrix))
            Log.Guard(static job => job.Graphic.Draw(job.Painter), (item.Graphic, Painter: painter));
    }

    /// <summary>Sets the painter for the item's graphic; false when it is too small to show.</summary>
    bool Aim(in DisplayItem item, Matrix3x2 matrix)
    {
        painter.PixelsPerUnit = MathF.Sqrt(Math.Abs(matrix.GetDeterminant()));
        if (painter.PixelsPerUnit == 0)
            return false;
        painter.Canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        painter.Bounds = item.Bounds.Flipped();
        painter.Color = item.Graphic.Color.WithAlpha(item.Alpha * Maths.Clamp01(item.Graphic.Alpha));
        painter.Additive = item.Graphic.Additive;
        return true;
    }
}
