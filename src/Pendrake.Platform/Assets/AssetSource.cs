using System.Collections.Concurrent;
using System.Text.Json;
using Pendrake.Platform.Audio;
using Pendrake.Platform.Drawing;
using SkiaSharp;

namespace Pendrake.Platform.Assets;

/// <summary>A tree of baked files, addressed by paths with forward slashes in any casing. Any thread may read it.</summary>
public abstract class AssetSource(string name)
{
    static readonly string[] PictureExtensions = [".png", ".jpg"];

    readonly ConcurrentDictionary<string, Sprite?> sprites = new(PathComparer);

    public string Name => name;

    protected static StringComparer PathComparer => StringComparer.OrdinalIgnoreCase;

    protected abstract IEnumerable<string> Paths { get; }

    public abstract bool Contains(string path);

    public abstract byte[]? FindBytes(string path);

    public byte[] Bytes(string path) => FindBytes(path) ?? throw Missing(path);

    public string? FindText(string path)
    {
        if (FindBytes(path) is not { } bytes)
            return null;
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }

    public string Text(string path) => FindText(path) ?? throw Missing(path);

    /// <summary>The picture at a path without its extension. Its pixels are decoded when it is first drawn.</summary>
    public Sprite? FindSprite(string path) => sprites.GetOrAdd(path, static (key, source) => source.LoadSprite(key), this);

    public Sprite Sprite(string path) => FindSprite(path) ?? throw Missing(path);

    /// <summary>A new clip of the sound at a path without its extension, named after its file.</summary>
    public AudioClip? FindSound(string path) =>
        FindOpener(path + ".wav") is { } open ? new AudioClip(Path.GetFileName(path), open) : null;

    public AudioClip Sound(string path) => FindSound(path) ?? throw Missing(path);

    /// <summary>The whole paths of the files in a folder and below it, sorted; "" is the root.</summary>
    public IReadOnlyList<string> List(string folder = "")
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + '/';
        return [.. Paths.Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).Order(PathComparer)];
    }

    public override string ToString() => name;

    /// <summary>A way to read a file again and again, which goes on working when this source is unloaded.</summary>
    protected virtual Func<Stream>? FindOpener(string path) =>
        FindBytes(path) is { } bytes ? () => new MemoryStream(bytes) : null;

    /// <summary>Whether a file is a picture, by its extension.</summary>
    protected static bool IsPicture(string path) =>
        PictureExtensions.Any(extension => path.EndsWith(extension, StringComparison.OrdinalIgnoreCase));

    /// <summary>The path of a picture's file without its extension, by which it is asked for.</summary>
    protected static string SpritePath(string file) => file[..file.LastIndexOf('.')];

    /// <summary>Forgets the pictures made so far, and answers them.</summary>
    protected List<Sprite> ForgetSprites()
    {
        var made = sprites.Values.OfType<Sprite>().ToList();
        sprites.Clear();
        return made;
    }

    /// <summary>Makes the picture at a path from pixels decoded ahead, so that its first drawing need not decode it.</summary>
    protected Sprite? AdmitSprite(string path, SKData file, SKImage? decoded) =>
        sprites.GetOrAdd(path, static (key, made) => made.Source.MakeSprite(key, made.File, made.Decoded), (Source: this, File: file, Decoded: decoded));

    /// <summary>The file of the picture at a path without its extension, the first of its kinds that is there.</summary>
    protected static byte[]? PictureBytes(string path, Func<string, byte[]?> findBytes) =>
        PictureExtensions.Select(extension => findBytes(path + extension)).FirstOrDefault(found => found is not null);

    Sprite? LoadSprite(string path)
    {
        var bytes = PictureBytes(path, FindBytes);
        return bytes is { Length: > 0 } ? MakeSprite(path, SKData.CreateCopy(bytes), decoded: null) : null;
    }

    /// <summary>Null when the picture cannot be read; one not decoded ahead is decoded when it is first drawn.</summary>
    Sprite? MakeSprite(string path, SKData file, SKImage? decoded)
    {
        if ((decoded ?? SKImage.FromEncodedData(file)) is not { } pixels)
            return null;
        var sidecar = ReadSidecar(path + ".sprite.json", pixels);
        return Drawing.Sprite.Decoded(pixels, file, path, sidecar?.Scale ?? 1, sidecar?.Insets ?? default);
    }

    /// <summary>A damaged description costs only itself: its picture loads at scale 1, without a slice.</summary>
    /// <remarks>
    /// Damage can also leave JSON that reads: a scale that is not above 0 gives the picture no size, a negative border or
    /// one wider than the picture makes every drawing of it throw, and borders that overlap turn it inside out.
    /// </remarks>
    Sidecar? ReadSidecar(string path, SKImage pixels)
    {
        if (FindText(path) is not { } text)
            return null;
        string fault;
        try
        {
            var sidecar = JsonSerializer.Deserialize<Sidecar>(text, JsonSerializerOptions.Web);
            fault = sidecar?.FaultFor(pixels) ?? "";
            if (fault.Length == 0)
                return sidecar;
        }
        catch (JsonException damage)
        {
            fault = damage.Message;
        }
        Log.Warning($"The picture description {path} in {name} cannot be read, so its picture goes without it: {fault}");
        return null;
    }

    FileNotFoundException Missing(string path) => new($"There is no \"{path}\" in {name}.", path);

    sealed record Sidecar(float? Scale, float[]? Slice)
    {
        const int Sides = 4;

        public Insets Insets => Slice is [var left, var top, var right, var bottom] ? new(left, top, right, bottom) : default;

        /// <summary>What makes this description unusable for these pixels; empty when nothing does.</summary>
        public string FaultFor(SKImage pixels)
        {
            if (Scale is { } scale && !(float.IsFinite(scale) && scale > 0))
                return $"the scale {scale} is not above 0";
            if (Slice is null)
                return "";
            if (Slice.Length != Sides || Slice.Any(side => !(float.IsFinite(side) && side >= 0)))
                return $"the slice [{string.Join(", ", Slice)}] is not four distances of 0 or more";
            // The borders are in canvas units, and each pixel is 1 / scale of them.
            var unitsPerPixel = 1 / (Scale ?? 1);
            return Insets.Horizontal > pixels.Width * unitsPerPixel || Insets.Vertical > pixels.Height * unitsPerPixel
                ? $"the slice [{string.Join(", ", Slice)}] reaches beyond the picture"
                : "";
        }
    }
}
