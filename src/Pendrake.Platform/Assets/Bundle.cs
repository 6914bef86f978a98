using Pendrake.Platform.Drawing;
using SkiaSharp;

namespace Pendrake.Platform.Assets;

/// <summary>A zip of baked files, held in memory so that its file can be replaced or deleted while it is open.</summary>
public sealed class Bundle : AssetSource
{
    static readonly WorldLocal<List<Bundle>> Loaded = new(() => []);

    Dictionary<string, byte[]> files;

    Bundle(string file, Dictionary<string, byte[]> files) : base(Path.GetFileName(file)) => this.files = files;

    public bool IsLoaded { get; private set; } = true;

    protected override IEnumerable<string> Paths => files.Keys;

    /// <summary>Null, with a warning in the log, when the file is missing or damaged.</summary>
    public static Bundle? Open(string file) => Admit(file, Unpack(file));

    /// <summary>Like <see cref="Open"/>, but reads the file off the main thread.</summary>
    /// <remarks>
    /// Where a graphics card draws the world, the bundle's pictures are decoded there too, and put on the card a few a
    /// frame before the bundle is handed over; they leave the card when it is unloaded.
    /// </remarks>
    /// <param name="decodeAhead">Whether to decode the pictures before handing the bundle over; by default, when a card draws.</param>
    public static LoadRequest<Bundle> OpenAsync(string file, Action<Bundle?>? onDone = null, bool? decodeAhead = null)
    {
        var request = new LoadRequest<Bundle>(onDone);
        World.Current.AnnounceLoading();
        var decodePictures = decodeAhead ?? Rehearsal.IsWatched;
        World.Current.Background.Run(() => Unpack(file, decodePictures), unpacked =>
        {
            if (unpacked is not { Pictures: { } pictures, Files: not null })
            {
                request.Finish(() => Admit(file, unpacked));
                return;
            }
            var bundle = Admit(file, unpacked)!;
            var sprites = pictures.Select(picture => bundle.AdmitSprite(picture.Path, picture.File, picture.Decoded))
                .OfType<Sprite>().ToList();
            CardUploads.Upload(sprites, () => bundle.IsLoaded, () => request.Finish(() => bundle));
        });
        return request;
    }

    public static void UnloadAll()
    {
        foreach (var bundle in Loaded.Value.ToArray())
            bundle.Unload();
    }

    /// <summary>Empties the bundle. What was taken from it stays usable for as long as it is held.</summary>
    public void Unload()
    {
        IsLoaded = false;
        files = [];
        CardUploads.Release(ForgetSprites());
        Loaded.Value.Remove(this);
    }

    public override bool Contains(string path) => files.ContainsKey(path);

    public override byte[]? FindBytes(string path) => files.GetValueOrDefault(path);

    static Unpacked Unpack(string file, bool decodePictures = false)
    {
        try
        {
            var files = ZipReader.ReadAll(file, PathComparer);
            return new Unpacked(files, "", decodePictures ? Decode(files) : null);
        }
        catch (Exception exception) when (exception
            is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new Unpacked(null, exception.Message);
        }
    }

    static Bundle? Admit(string file, Unpacked unpacked)
    {
        if (unpacked.Files is null)
        {
            Log.Warning($"The bundle {file} cannot be opened: {unpacked.Failure}");
            return null;
        }
        var bundle = new Bundle(file, unpacked.Files);
        Loaded.Value.Add(bundle);
        return bundle;
    }

    /// <summary>The pictures, each under the path it is asked for by, as the first of its files that is found.</summary>
    static List<Picture> Decode(Dictionary<string, byte[]> files)
    {
        var pictures = new List<Picture>();
        foreach (var path in files.Keys.Where(IsPicture).Select(SpritePath).Distinct(PathComparer))
        {
            if (PictureBytes(path, files.GetValueOrDefault) is not { Length: > 0 } bytes)
                continue;
            var file = SKData.CreateCopy(bytes);
            pictures.Add(new Picture(path, file, ImageCodec.DecodePixels(file, keepOpacity: true)));
        }
        return pictures;
    }

    sealed record Picture(string Path, SKData File, SKImage? Decoded);

    sealed record Unpacked(Dictionary<string, byte[]>? Files, string Failure, List<Picture>? Pictures = null);
}
