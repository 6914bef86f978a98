using Pendrake.Platform.Assets;
using static Pendrake.Platform.Drawing.CardUploads;

namespace Pendrake.Platform.Drawing;

/// <summary>
/// The pictures that a tree drew when it was rehearsed, and whether they were drawn small, so that the next tree built like
/// it can have them decoded off the main thread and put on the card before it shows: its first frame then finds them there.
/// </summary>
public sealed class PictureList
{
    readonly List<(Sprite Sprite, bool Mipmaps)> pictures = [];

    public int Count => pictures.Count;

    /// <summary>Nothing is left to make ready: no card draws the world, or all the pictures are on it.</summary>
    public bool IsReady => !Rehearsal.IsWatched || !pictures.Exists(picture => picture.Sprite.IsInFile);

    /// <summary>Notes a picture as drawn, once for all sprites that share its pixels; one without a file is left out.</summary>
    internal void Note(Sprite sprite, bool mipmaps)
    {
        if (sprite.File is null)
            return;
        for (var i = 0; i < pictures.Count; i++)
        {
            if (pictures[i].Sprite.SharesPixelsWith(sprite))
            {
                pictures[i] = (pictures[i].Sprite, pictures[i].Mipmaps | mipmaps);
                return;
            }
        }
        pictures.Add((sprite, mipmaps));
    }

    /// <summary>
    /// Decodes those of the pictures that are in their files, on background threads, puts them on the card a few a frame,
    /// and then calls back at the start of a frame. Where no card draws the world, or all are on it, it calls back at once.
    /// </summary>
    public void MakeReady(Action onReady)
    {
        if (IsReady)
        {
            onReady();
            return;
        }
        var inFiles = pictures.Where(picture => picture.Sprite.IsInFile).ToArray();
        World.Current.Background.Run(() => Decode(inFiles), decoded => Upload(decoded, onReady));
    }

    static List<DecodedPicture> Decode((Sprite Sprite, bool Mipmaps)[] inFiles)
    {
        var decoded = new DecodedPicture?[inFiles.Length];
        // A core is left to the drawing, whose own first draws run on the pool too.
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.For(0, inFiles.Length, cores, i =>
        {
            var (sprite, mipmaps) = inFiles[i];
            try
            {
                if (sprite.File is { } file && ImageCodec.DecodePixels(file, keepOpacity: true) is { } pixels)
                    decoded[i] = new DecodedPicture(sprite, pixels, mipmaps);
            }
            catch (Exception)
            {
                // Left to the frame that draws it, which decodes it as it would have done without this and tells what goes wrong.
            }
        });
        return [.. decoded.OfType<DecodedPicture>()];
    }
}
