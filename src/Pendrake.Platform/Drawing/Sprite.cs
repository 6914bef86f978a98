using System.Numerics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>Distances inward from the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>A picture, with its size on the canvas and the borders that do not stretch when it is sliced.</summary>
public sealed class Sprite
{
    readonly Store store;

    public Sprite(SKImage pixels, string name = "", float pixelsPerUnit = 1, Insets slice = default)
        : this(new Store(pixels, null), name, pixelsPerUnit, slice) { }

    Sprite(Store store, string name, float pixelsPerUnit, Insets slice)
    {
        this.store = store;
        Name = name;
        PixelsPerUnit = pixelsPerUnit;
        Slice = slice;
        Size = new Vector2(store.Pixels.Width, store.Pixels.Height) / pixelsPerUnit;
    }

    public string Name { get; }

    /// <summary>Where the picture is now: decoded, on the graphics card, or still in its file. Keep it only for a frame.</summary>
    public SKImage Pixels => store.Pixels;

    /// <summary>
    /// The pixels to paint onto a canvas in memory. A texture would be read back from the card, which waits for all that
    /// the card has still to draw, so a picture on the card that has a file is painted from there; keep it only for a frame.
    /// </summary>
    public SKImage PixelsInMemory => store is { IsOnCard: true, File: { } file }
        ? store.InMemory ??= SKImage.FromEncodedData(file)
        : store.Pixels;

    public float PixelsPerUnit { get; }

    /// <summary>In canvas units; all zero for a picture that is not sliced.</summary>
    public Insets Slice { get; }

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>Its pixels are a texture that goes only when <see cref="TakeOffCard"/> is called.</summary>
    internal bool IsOnCard => store.IsOnCard;

    /// <summary>Its pixels are still in their file, to be decoded by whatever draws them first.</summary>
    internal bool IsInFile => store is { IsOnCard: false, File: not null, Pixels.IsLazyGenerated: true };

    /// <summary>The file that the pixels come from, if they do.</summary>
    internal SKData? File => store.File;

    /// <summary>When a frame last had it in sight, in <see cref="Environment.TickCount64"/> milliseconds.</summary>
    internal long LastSeen
    {
        get => store.LastSeen;
        set => store.LastSeen = value;
    }

    /// <summary>Whether the two share their pixels, as a <see cref="Plain"/> copy does with its original.</summary>
    internal bool SharesPixelsWith(Sprite other) => store == other.store;

    /// <summary>The same pixels, at one pixel a unit and without a slice; they go on and off the card with these.</summary>
    public Sprite Plain(string? name = null) => new(store, name ?? Name, 1, default);

    public override string ToString() => Name;

    /// <summary>A picture decoded from a file, which can go back to that file once it leaves the card.</summary>
    internal static Sprite Decoded(SKImage pixels, SKData file, string name, float pixelsPerUnit, Insets slice) =>
        new(new Store(pixels, file), name, pixelsPerUnit, slice);

    /// <summary>Makes the pixels a texture of the card, so that the first frame that draws them need not upload them.</summary>
    /// <remarks>The texture is outside the card's budget: it stays until it is taken off, on the thread that draws.</remarks>
    internal bool PutOnCard(GRContext card)
    {
        if (store.IsOnCard || store.Pixels.ToTextureImage(card, mipmapped: false, budgeted: false) is not { } texture)
            return false;
        var decoded = store.Pixels;
        (store.Pixels, store.IsOnCard) = (texture, true);
        decoded.Dispose();
        return true;
    }

    /// <summary>Puts pixels decoded from the sprite's file on the card in place of the file, which the caller may then let go.</summary>
    /// <param name="mipmapped">With smaller copies, for drawing it at under half its size.</param>
    internal bool PutOnCard(GRContext card, SKImage decoded, bool mipmapped)
    {
        if (!IsInFile || decoded.ToTextureImage(card, mipmapped, budgeted: false) is not { } texture)
            return false;
        var inFile = store.Pixels;
        (store.Pixels, store.IsOnCard) = (texture, true);
        inFile.Dispose();
        return true;
    }

    /// <summary>
    /// Lets the texture go, which must be done while the card is current: a texture that the collector finalises on its
    /// own thread is never freed. What still draws the picture afterwards decodes it again from its file.
    /// </summary>
    internal void TakeOffCard()
    {
        if (!store.IsOnCard)
            return;
        var texture = store.Pixels;
        (store.Pixels, store.IsOnCard) = (store.File is { } file ? store.InMemory ?? SKImage.FromEncodedData(file) : texture.ToRasterImage(), false);
        store.InMemory = null;
        texture.Dispose();
    }

    /// <summary>What the sprites made from one picture share.</summary>
    sealed class Store(SKImage pixels, SKData? file)
    {
        public SKImage Pixels = pixels;
        public bool IsOnCard;
        public long LastSeen;
        public SKImage? InMemory;
        public readonly SKData? File = file;
    }
}
