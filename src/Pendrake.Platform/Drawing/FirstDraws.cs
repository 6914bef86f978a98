using Pendrake.Platform.Assets;
using Pendrake.Platform.Text;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>
/// Does on all cores at once the work that a frame would otherwise do on its own thread, one graphic after another, where
/// it draws them for the first time: decoding the pictures that are still in their files and painting lettering afresh.
/// A popup's first frame does both for tens of graphics.
/// </summary>
/// <remarks>
/// Only where a graphics card draws. A picture decoded here goes on the card at once, and back to its file once no frame
/// has had it in sight for a while, as one that the driver decodes itself is let go when the card needs the room.
/// </remarks>
sealed class FirstDraws
{
    /// <summary>So long a picture stays on the card out of sight, so that a popup opened again soon finds it there.</summary>
    const long UnseenMs = 10_000;

    readonly List<Decoding> decodings = [];
    readonly List<Painting> paintings = [];
    readonly List<Sprite> onCard = [];
    readonly List<Sprite> leaving = [];

    /// <summary>Asks for a sprite to be decoded, if it is still in its file.</summary>
    /// <param name="mipmaps">It is drawn so small that it needs its smaller copies, which are then made too.</param>
    internal void Decode(Sprite sprite, bool mipmaps)
    {
        if (!sprite.IsInFile)
            return;
        foreach (var decoding in decodings)
        {
            if (!decoding.Sprite.SharesPixelsWith(sprite))
                continue;
            decoding.Mipmaps |= mipmaps;
            return;
        }
        decodings.Add(new Decoding(sprite) { Mipmaps = mipmaps });
    }

    /// <summary>Asks for lettering to be painted into its picture at a resolution, which the cache then takes.</summary>
    internal void Paint(LetteringCache cache, Lettering lettering, float pixelsPerUnit) =>
        paintings.Add(new Painting(cache, lettering, pixelsPerUnit));

    /// <summary>The graphic is in sight in this frame.</summary>
    internal static void See(Graphic graphic, long now)
    {
        if (graphic is UI.Image { Sprite: { } sprite })
            sprite.LastSeen = now;
    }

    /// <summary>Does what was asked for, on as many threads as there are jobs and cores, and hands over the results.</summary>
    internal void Run(GRContext card)
    {
        var jobs = decodings.Count + paintings.Count;
        if (jobs == 0)
            return;
        if (jobs == 1)
            Do(0);
        else
            Parallel.For(0, jobs, Do);

        foreach (var decoding in decodings)
        {
            if (decoding.Pixels is not { } pixels)
                continue;
            if (decoding.Sprite.PutOnCard(card, pixels, decoding.Mipmaps))
                onCard.Add(decoding.Sprite);
            pixels.Dispose();
        }
        foreach (var painting in paintings)
            painting.Cache.Take(painting.Lettering, painting.PixelsPerUnit, painting.Made);
        decodings.Clear();
        paintings.Clear();
    }

    /// <summary>Takes a picture that was decoded ahead and put on the card into account, as if this frame had decoded it.</summary>
    internal void Adopt(Sprite sprite)
    {
        sprite.LastSeen = Environment.TickCount64;
        if (!onCard.Contains(sprite))
            onCard.Add(sprite);
    }

    /// <summary>Takes the pictures that have been out of sight for a while off the card, after the frame is drawn.</summary>
    internal void LetGoUnseen(GRContext card, long now)
    {
        foreach (var sprite in onCard)
        {
            if (now - sprite.LastSeen > UnseenMs || !sprite.IsOnCard)
                leaving.Add(sprite);
        }
        if (leaving.Count == 0)
            return;
        foreach (var sprite in leaving)
        {
            onCard.Remove(sprite);
            sprite.TakeOffCard();
        }
        leaving.Clear();
        // A texture let go of stays with the card to be used again, and is handed back only when asked.
        card.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    /// <summary>
    /// Takes every picture that it put on the card off again, while the card is current: pictures of the process's own
    /// files are shared by its worlds, and one drawn through another window, or after this one, must not reach for a texture
    /// of this card.
    /// </summary>
    internal void LetGoAll()
    {
        foreach (var sprite in onCard)
            sprite.TakeOffCard();
        onCard.Clear();
    }

    void Do(int job)
    {
        try
        {
            if (job < decodings.Count)
            {
                var decoding = decodings[job];
                decoding.Pixels = decoding.Sprite.File is { } file ? ImageCodec.DecodePixels(file, keepOpacity: true) : null;
            }
            else
            {
                var painting = paintings[job - decodings.Count];
                painting.Made = LetteringCache.Paint(painting.Lettering, painting.PixelsPerUnit);
            }
        }
        catch (Exception)
        {
            // Left to the frame, which does it as it would have done without this and tells what goes wrong.
        }
    }

    sealed class Decoding(Sprite sprite)
    {
        public readonly Sprite Sprite = sprite;
        public bool Mipmaps;
        public SKImage? Pixels;
    }

    sealed class Painting(LetteringCache cache, Lettering lettering, float pixelsPerUnit)
    {
        public readonly LetteringCache Cache = cache;
        public readonly Lettering Lettering = lettering;
        public readonly float PixelsPerUnit = pixelsPerUnit;
        public (SKImage? Picture, SKRectI Pixels) Made;
    }
}
