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

    public float PixelsPerUnit { get; }

    /// <summary>In canvas units; all zero for a picture that is not sliced.</summary>
    public Insets Slice { get; }

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>Its pixels are a texture that goes only when <see cref="TakeOffCard"/> is called.</summary>
    internal bool IsOnCard => store.IsOnCard;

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

    /// <summary>
    /// Lets the texture go, which must be done while the card is current: a texture that the collector finalises on its
    /// own thread is never freed. What still draws the picture afterwards decodes it again from its file.
    /// </summary>
    internal void TakeOffCard()
    {
        if (!store.IsOnCard)
            return;
        var texture = store.Pixels;
        (store.Pixels, store.IsOnCard) = (store.File is { } file ? SKImage.FromEncodedData(file) : texture.ToRasterImage(), false);
        texture.Dispose();
    }

    /// <summary>What the sprites made from one picture share.</summary>
    sealed class Store(SKImage pixels, SKData? file)
    {
        public SKImage Pixels = pixels;
        public bool IsOnCard;
        public readonly SKData? File = file;
    }
}
