using Pendrake.Platform.Drawing;
using SkiaSharp;

namespace Pendrake.Platform.Assets;

/// <summary>Turns the bytes of an image file into a picture and back. Any thread may call it.</summary>
public static class ImageCodec
{
    /// <summary>A file of a few bytes can claim any size.</summary>
    const long MostPixels = 8192L * 4096;

    /// <summary>Decodes at once, into 8-bit RGBA; null when the bytes are no image, or a damaged or truncated one.</summary>
    public static Sprite? Decode(byte[] bytes, string name = "")
    {
        if (bytes.Length == 0)
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;

        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return new Sprite(SKImage.FromBitmap(bitmap), name);
    }

    /// <summary>One transparent pixel.</summary>
    public static Sprite Blank() =>
        new(SKImage.FromPixelCopy(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul), new byte[sizeof(uint)]));

    public static byte[] EncodePng(Sprite sprite)
    {
        using var data = sprite.Pixels.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }
}
