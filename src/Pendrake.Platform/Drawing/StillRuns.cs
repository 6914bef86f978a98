using System.Numerics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>
/// Finds the runs of graphics, one after another in drawing order, that have stood still for a while, and keeps each
/// run as one picture, so that a screen at rest is drawn in a few strokes however many layers it has.
/// </summary>
/// <remarks>
/// Without a graphics card every layer costs the processor all of its pixels again. A run is exact because laying
/// pictures over one another in turn gives the same as laying the run, first gathered on its own, over what lies behind.
/// Graphics that add their light are left out, since they blend with whatever they fall on.
/// </remarks>
sealed class StillRuns : IDisposable
{
    /// <summary>So long must a graphic look the same before it joins a run.</summary>
    const int FramesToSettle = 8;

    /// <summary>Fewer graphics than this are drawn as cheaply on their own.</summary>
    const int FewestPainters = 2;

    /// <summary>Each kept run holds a picture of up to the whole screen.</summary>
    const int MostRuns = 12;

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
    long frame;

    /// <summary>Looks at this frame's graphics, from the first that is drawn, and decides which runs it draws whole.</summary>
    /// <param name="toPixels">From world space to the screen's pixels.</param>
    public void Plan(List<DisplayItem> items, int first, Matrix3x2 toPixels, SKRectI screen)
    {
        frame++;
        startingAt.Clear();
        places.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            startingAt.Add(null);
            places.Add(i >= first && Settled(items[i]) ? PlaceOf(items[i], toPixels, screen) : Unsettled);
        }

        var kept = 0;
        for (var start = first; start < items.Count && kept < MostRuns;)
        {
            if (places[start] == Unsettled)
            {
                start++;
                continue;
            }
            var (end, union) = Extent(start);
            if (Painters(start, end) >= FewestPainters)
            {
                startingAt[start] = Keep(items, start, end, union);
                kept++;
            }
            start = end;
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
            if (!places[i].IsEmpty)
                painters++;
        }
        return painters;
    }

    /// <summary>Tells whether the graphic has looked the same long enough, and notes how it looks now.</summary>
    bool Settled(in DisplayItem item)
    {
        var graphic = item.Graphic;
        var stamp = new Stamp(graphic.Revision, graphic.PartsRevision, item.Matrix, item.Bounds, item.Clip,
            item.Alpha, graphic.Color, graphic.Additive);
        var since = seen.TryGetValue(graphic, out var before) && before.Stamp == stamp && before.LastFrame == frame - 1
            ? before.Since
            : frame;
        seen[graphic] = new Seen(stamp, since, frame);
        return frame - since >= FramesToSettle && graphic.CanRest && !graphic.Additive;
    }

    Run Keep(List<DisplayItem> items, int start, int end, SKRectI pixels)
    {
        var key = items[start].Graphic;
        if (runs.TryGetValue(key, out var known) && known.Matches(items, start, end) && known.Pixels == pixels)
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

    readonly record struct Seen(Stamp Stamp, long Since, long LastFrame);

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

        public SKRectI Pixels { get; }

        /// <summary>Painted on the second frame that finds the run unchanged, since many runs last only one.</summary>
        public SKImage? Picture { get; set; }

        /// <summary>Its picture hides all that lies behind it.</summary>
        public bool IsOpaque { get; set; }

        public long LastFrame { get; set; }

        /// <summary>The frames, one after another, that have found it unchanged.</summary>
        public int FramesSeen { get; set; } = 1;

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
