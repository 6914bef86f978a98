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
        return DecodePixels(data, keepOpacity: false) is { } pixels ? new Sprite(pixels, name) : null;
    }

    /// <summary>Decodes at once, into 8-bit RGBA; null when the file is no image, or a damaged or truncated one.</summary>
    /// <param name="keepOpacity">A picture without transparency says so, as one decoded when it is drawn does.</param>
    internal static SKImage? DecodePixels(SKData file, bool keepOpacity)
    {
        using var codec = SKCodec.Create(file);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;

        var alpha = keepOpacity && codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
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
