using System.Numerics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>
/// Finds the runs of graphics, one after another in drawing order, that have stood still for a while, and keeps each
/// run as one picture, so that a screen at rest is drawn in a few strokes however many layers it has. Graphics that
/// keep their look while they slide together, as a card of a scrolling wall does, are kept too, and their picture slides.
/// </summary>
/// <remarks>
/// Without a graphics card every layer costs the processor all of its pixels again. A run is exact because laying
/// pictures over one another in turn gives the same as laying the run, first gathered on its own, over what lies behind.
/// Graphics that add their light are left out, since they blend with whatever they fall on. A sliding run shares one
/// clip, which is laid over its picture as it is drawn rather than over each graphic, since a clip cuts whole pixels.
/// </remarks>
sealed class StillRuns : IDisposable
{
    /// <summary>So long must a graphic look the same before it joins a run.</summary>
    const int FramesToSettle = 8;

    /// <summary>Fewer graphics than this are drawn as cheaply on their own.</summary>
    const int FewestPainters = 2;

    /// <summary>So many runs are kept at most, each with its picture.</summary>
    const int MostRuns = 32;

    /// <summary>The pictures of the kept runs hold at most as many pixels as so many screens.</summary>
    const int MostScreensOfPictures = 8;

    const int FramesBeforePicture = 2;
    const int FramesBeforeSlidingPicture = 4;

    /// <summary>Steps and places closer than this share of a pixel are the same.</summary>
    const float SamePlace = 1f / 64;

    /// <summary>
    /// A graphic far from the rest of a run starts a new one, since the picture would otherwise be mostly empty pixels,
    /// each of which costs as much to lay as a painted one. So much more than the painted area may a picture be.
    /// </summary>
    const float MostEmptiness = 0.5f;

    /// <summary>Pixels of emptiness that any run may have, so that a row of small buttons stays one run.</summary>
    const int EmptinessAllowed = 96 * 96;

    /// <summary>Antialiased edges reach half a pixel past a graphic's rectangle.</summary>
    const int EdgePixels = 1;

    readonly Dictionary<Graphic, Seen> seen = [];
    readonly Dictionary<Graphic, Run> runs = [];
    readonly List<Run?> startingAt = [];
    readonly List<SKRectI> places = [];
    readonly List<Slide?> slides = [];
    long frame;

    /// <summary>Looks at this frame's graphics, from the first that is drawn, and decides which runs it draws whole.</summary>
    /// <param name="toPixels">From world space to the screen's pixels.</param>
    public void Plan(List<DisplayItem> items, int first, Matrix3x2 toPixels, SKRectI screen)
    {
        frame++;
        startingAt.Clear();
        places.Clear();
        slides.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            startingAt.Add(null);
            var (settled, slide) = i >= first ? Look(items[i], toPixels) : (false, null);
            places.Add(settled ? PlaceOf(items[i], toPixels, screen) : Unsettled);
            slides.Add(settled ? null : slide);
        }

        var kept = 0;
        var pixelsLeft = MostScreensOfPictures * Area(screen);
        for (var start = first; start < items.Count && kept < MostRuns;)
        {
            var (end, union) = places[start] != Unsettled ? Extent(start)
                : slides[start] is not null ? SlidingExtent(items, start, screen)
                : (start + 1, SKRectI.Empty);
            if (Painters(start, end) >= FewestPainters && Area(union) <= pixelsLeft)
            {
                startingAt[start] = places[start] != Unsettled
                    ? Keep(items, start, end, union)
                    : KeepSliding(items, start, end, union, toPixels);
                pixelsLeft -= Area(union);
                kept++;
            }
            // A graphic larger than any run may be stands alone.
            start = Math.Max(end, start + 1);
        }

        Forget();
    }

    /// <summary>The run that begins at an index of this frame's items, if it is drawn whole.</summary>
    public Run? RunAt(int index) => startingAt[index];

    public void Dispose()
    {
        foreach (var run in runs.Values)
            run.Dispose();
        runs.Clear();
        seen.Clear();
    }

    /// <summary>Marks a graphic that has not settled; an empty place is one that paints nothing.</summary>
    static readonly SKRectI Unsettled = new(int.MinValue, int.MinValue, int.MinValue, int.MinValue);

    static long Area(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;

    /// <summary>The pixels that a graphic may paint on, within its clip and the screen.</summary>
    static SKRectI PlaceOf(in DisplayItem item, Matrix3x2 toPixels, SKRectI screen)
    {
        var ink = item.Graphic.InkBounds(item.Bounds);
        if (ink is not { Width: > 0, Height: > 0 })
            return SKRectI.Empty;
        var world = ink.Transformed(item.Matrix).Intersection(item.Clip);
        if (world is not { Width: > 0, Height: > 0 })
            return SKRectI.Empty;
        var place = world.Transformed(toPixels);
        var pixels = SKRectI.Inflate(
            SKRectI.Ceiling(new SKRect(place.Min.X, place.Min.Y, place.Max.X, place.Max.Y), outwards: true),
            EdgePixels, EdgePixels);
        pixels = SKRectI.Intersect(pixels, screen);
        return pixels.IsEmpty ? SKRectI.Empty : pixels;
    }

    /// <summary>How far a run may reach from its start, and the pixels that it covers.</summary>
    (int End, SKRectI Union) Extent(int start)
    {
        var union = SKRectI.Empty;
        long painted = 0;
        var end = start;
        for (; end < places.Count && places[end] != Unsettled; end++)
        {
            var place = places[end];
            if (place.IsEmpty)
                continue;
            var grown = union.IsEmpty ? place : SKRectI.Union(union, place);
            var area = painted + Area(place);
            if (!union.IsEmpty && Area(grown) > area * (1 + MostEmptiness) + EmptinessAllowed)
                break;
            (union, painted) = (grown, area);
        }
        return (end, union);
    }

    int Painters(int start, int end)
    {
        var painters = 0;
        for (var i = start; i < end; i++)
        {
            if (places[i] == Unsettled ? slides[i] is { Ink.IsEmpty: false } : !places[i].IsEmpty)
                painters++;
        }
        return painters;
    }

    /// <summary>
    /// Tells whether the graphic has looked the same, where it is, long enough to be kept; and where it has kept its look
    /// but not its place, how it slides. Notes how it looks now.
    /// </summary>
    (bool Settled, Slide? Slide) Look(in DisplayItem item, Matrix3x2 toPixels)
    {
        var graphic = item.Graphic;
        var stamp = new Stamp(graphic.Revision, graphic.PartsRevision, item.Matrix, item.Bounds, item.Clip,
            item.Alpha, graphic.Color, graphic.Additive);
        var ink = InkOnScreen(item, toPixels);
        var known = seen.TryGetValue(graphic, out var before) && before.LastFrame == frame - 1;
        var since = known && before.Stamp == stamp ? before.Since : frame;
        var keptLook = known && SameLook(before.Stamp, stamp) && SameSize(before.Ink, ink);
        var lookSince = keptLook ? before.LookSince : frame;
        seen[graphic] = new Seen(stamp, since, lookSince, ink, frame);

        if (!graphic.CanRest || graphic.Additive)
            return (false, null);
        if (frame - since >= FramesToSettle)
            return (true, null);
        return frame - lookSince >= FramesToSettle
            ? (false, new Slide(ink, new SKPoint(ink.Left - before.Ink.Left, ink.Top - before.Ink.Top)))
            : (false, null);
    }

    /// <summary>The same but for where the graphic lies and what clips it.</summary>
    static bool SameLook(in Stamp before, in Stamp now) => before with
    {
        Matrix = before.Matrix with { Translation = now.Matrix.Translation },
        Clip = now.Clip,
    } == now;

    static bool SameSize(SKRect before, SKRect now) =>
        Math.Abs(before.Width - now.Width) < SamePlace && Math.Abs(before.Height - now.Height) < SamePlace;

    static bool SamePoint(SKPoint a, SKPoint b) => Math.Abs(a.X - b.X) < SamePlace && Math.Abs(a.Y - b.Y) < SamePlace;

    /// <summary>A distance, made a whole number of pixels where it is one but for rounding.</summary>
    static float Whole(float pixels) => Math.Abs(pixels - MathF.Round(pixels)) < SamePlace ? MathF.Round(pixels) : pixels;

    /// <summary>All that a graphic may paint on in the screen's pixels, wherever its clip and the screen end.</summary>
    static SKRect InkOnScreen(in DisplayItem item, Matrix3x2 toPixels)
    {
        var ink = item.Graphic.InkBounds(item.Bounds);
        if (ink is not { Width: > 0, Height: > 0 })
            return SKRect.Empty;
        var place = ink.Transformed(item.Matrix).Transformed(toPixels);
        return new SKRect(place.Min.X, place.Min.Y, place.Max.X, place.Max.Y);
    }

    /// <summary>
    /// How far a sliding run may reach from its start: over graphics that slide as its first does, under the same clip,
    /// within a picture no larger than the screen. Also the pixels that its picture covers.
    /// </summary>
    (int End, SKRectI Union) SlidingExtent(List<DisplayItem> items, int start, SKRectI screen)
    {
        var lead = slides[start]!.Value;
        var union = SKRectI.Empty;
        long painted = 0;
        var end = start;
        for (; end < slides.Count && slides[end] is { } slide; end++)
        {
            if (!SamePoint(slide.Step, lead.Step) || items[end].Clip != items[start].Clip)
                break;
            if (slide.Ink.IsEmpty)
                continue;
            var place = SKRectI.Inflate(SKRectI.Ceiling(slide.Ink, outwards: true), EdgePixels, EdgePixels);
            var grown = union.IsEmpty ? place : SKRectI.Union(union, place);
            var area = painted + Area(place);
            if (grown.Width > screen.Width || grown.Height > screen.Height
                || (!union.IsEmpty && Area(grown) > area * (1 + MostEmptiness) + EmptinessAllowed))
                break;
            (union, painted) = (grown, area);
        }
        return (end, union);
    }

    Run Keep(List<DisplayItem> items, int start, int end, SKRectI pixels)
    {
        var key = items[start].Graphic;
        if (runs.TryGetValue(key, out var known) && known.Slides is null && known.Matches(items, start, end)
            && known.Pixels == pixels)
        {
            known.LastFrame = frame;
            known.FramesSeen++;
            return known;
        }
        known?.Dispose();
        var run = new Run(items, start, end, pixels) { LastFrame = frame };
        runs[key] = run;
        return run;
    }

    /// <summary>
    /// Keeps a run whose picture slides with it. The picture stays while every graphic has moved by the same step since
    /// it was painted; it is painted again where the run comes to rest between pixels, so that a resting run is sharp.
    /// </summary>
    Run KeepSliding(List<DisplayItem> items, int start, int end, SKRectI pixels, Matrix3x2 toPixels)
    {
        var key = items[start].Graphic;
        var clip = items[start].Clip.Transformed(toPixels);
        var clipPixels = new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y);
        if (runs.TryGetValue(key, out var known) && known.Slides is { } painted && known.Matches(items, start, end)
            && Offset(painted, start, end) is { } offset)
        {
            known.LastFrame = frame;
            known.FramesSeen++;
            known.Clip = clipPixels;
            var between = MathF.Round(offset.X) != offset.X || MathF.Round(offset.Y) != offset.Y;
            if (known.Picture is null || (between && SamePoint(slides[start]!.Value.Step, default)))
            {
                known.Dispose();
                known.Pixels = pixels;
                known.Slides = Inks(start, end);
                offset = default;
            }
            known.Offset = offset;
            return known;
        }
        known?.Dispose();
        var run = new Run(items, start, end, pixels) { LastFrame = frame, Slides = Inks(start, end), Clip = clipPixels };
        runs[key] = run;
        return run;
    }

    SKRect[] Inks(int start, int end)
    {
        var inks = new SKRect[end - start];
        for (var i = start; i < end; i++)
            inks[i - start] = slides[i]!.Value.Ink;
        return inks;
    }

    /// <summary>How far every graphic has moved since the picture was painted, if they have all moved alike.</summary>
    SKPoint? Offset(SKRect[] painted, int start, int end)
    {
        SKPoint? offset = null;
        for (var i = start; i < end; i++)
        {
            var (was, now) = (painted[i - start], slides[i]!.Value.Ink);
            if (was.IsEmpty != now.IsEmpty || !SameSize(was, now))
                return null;
            if (now.IsEmpty)
                continue;
            var moved = new SKPoint(Whole(now.Left - was.Left), Whole(now.Top - was.Top));
            if (offset is { } common && !SamePoint(common, moved))
                return null;
            offset ??= moved;
        }
        return offset ?? default(SKPoint);
    }

    void Forget()
    {
        foreach (var (key, run) in runs)
        {
            if (run.LastFrame == frame)
                continue;
            run.Dispose();
            runs.Remove(key);
        }
        foreach (var (key, entry) in seen)
        {
            if (entry.LastFrame != frame)
                seen.Remove(key);
        }
    }

    /// <summary>All that a graphic's look depends on, apart from what its revisions stand for.</summary>
    readonly record struct Stamp(
        int Revision, int PartsRevision, Matrix3x2 Matrix, Rect Bounds, Rect Clip, float Alpha, Color Color, bool Additive);

    /// <param name="Since">The frame since which it has looked the same where it is.</param>
    /// <param name="LookSince">The frame since which it has looked the same wherever it lay.</param>
    /// <param name="Ink">Where it painted, in the screen's pixels.</param>
    readonly record struct Seen(Stamp Stamp, long Since, long LookSince, SKRect Ink, long LastFrame);

    /// <summary>A graphic that keeps its look while it moves.</summary>
    /// <param name="Ink">All that it may paint on, in the screen's pixels, unclipped.</param>
    /// <param name="Step">How far it moved since the last frame, in pixels.</param>
    readonly record struct Slide(SKRect Ink, SKPoint Step);

    /// <summary>Graphics that are drawn together, the pixels that they cover, and their picture once it is painted.</summary>
    internal sealed class Run : IDisposable
    {
        readonly Graphic[] graphics;

        public Run(List<DisplayItem> items, int start, int end, SKRectI pixels)
        {
            graphics = new Graphic[end - start];
            for (var i = start; i < end; i++)
                graphics[i - start] = items[i].Graphic;
            Pixels = pixels;
        }

        public int Count => graphics.Length;

        /// <summary>Where its picture lies on the screen, or for a sliding run, lay when it was painted.</summary>
        public SKRectI Pixels { get; set; }

        /// <summary>For a run that slides, where each of its graphics painted when its picture was painted.</summary>
        public SKRect[]? Slides { get; set; }

        /// <summary>How far a sliding run has moved since its picture was painted, in pixels.</summary>
        public SKPoint Offset { get; set; }

        /// <summary>The clip, in pixels, that a sliding run's picture is drawn in.</summary>
        public SKRect Clip { get; set; }

        /// <summary>Painted once the run <see cref="IsReady"/>, since many runs last only a frame.</summary>
        public SKImage? Picture { get; set; }

        /// <summary>Its picture hides all that lies behind it.</summary>
        public bool IsOpaque { get; set; }

        public long LastFrame { get; set; }

        /// <summary>The frames, one after another, that have found it unchanged.</summary>
        public int FramesSeen { get; set; } = 1;

        /// <summary>
        /// It has lasted long enough to be drawn from its picture. A sliding run waits longer, since those of a spinning
        /// reel last a few frames, and painting a picture costs more than drawing its graphics once.
        /// </summary>
        public bool IsReady => FramesSeen >= (Slides is null ? FramesBeforePicture : FramesBeforeSlidingPicture);

        public bool Matches(List<DisplayItem> items, int start, int end)
        {
            if (end - start != graphics.Length)
                return false;
            for (var i = 0; i < graphics.Length; i++)
            {
                if (!ReferenceEquals(items[start + i].Graphic, graphics[i]))
                    return false;
            }
            return true;
        }

        public void Dispose()
        {
            Picture?.Dispose();
            Picture = null;
        }
    }
}
