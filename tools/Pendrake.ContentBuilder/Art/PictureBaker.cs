/*
 * Renders each picture of a source at its own scale and hands out finished files one at a time.
 * Bake draws the image, Files encodes it and adds a sidecar if one is needed, and Blurred makes
 * the optional second image, which passes through Files again under a "-blur" name. The iterators
 * are lazy, so nothing is drawn until the result is enumerated, and each image lives until its
 * files have been taken.
 */
using System.Text;
using Pendrake.ContentBuilder.Baking;
using SkiaSharp;

namespace Pendrake.ContentBuilder.Art;

/// <summary>Turns an SVG file into its images, their blurred twins and their sidecars.</summary>
internal static class PictureBaker
{
    /// <summary>Raise this when the same source would bake to something else.</summary>
    public const string Version = "picture 1";

    private const int JpegQuality = 90;
    /// <summary>
    /// The blur follows the size of the image: one 200 pixels high is blurred with a sigma of 10,
    /// vertically only.
    /// </summary>
    private const float BlurPerHeight = 0.05f;

    public static IEnumerable<BakedFile> Bake(SvgSource source)
    {
        foreach (var picture in source.Pictures())
        {
            using var image = picture.Render(picture.Scale);
            foreach (var file in Files(picture, picture.Name, image))
                yield return file;

            if (!picture.HasBlurredTwin)
                continue;
            using var twin = Blurred(image);
            foreach (var file in Files(picture, $"{picture.Name}-blur", twin))
                yield return file;
        }
    }

    private static IEnumerable<BakedFile> Files(Picture picture, string name, SKImage image)
    {
        using var data = image.Encode(picture.IsOpaque ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality);
        yield return new(name + (picture.IsOpaque ? ".jpg" : ".png"), data.ToArray());

        var slice = picture.Slice is null ? "" : $",\"slice\":[{string.Join(',', picture.Slice)}]";
        // Scale 1 without a slice writes no sidecar; scale 2 without a slice writes {"scale":2}.
        if (picture.Scale != 1 || slice != "")
            yield return new($"{name}.sprite.json", Encoding.UTF8.GetBytes($"{{\"scale\":{picture.Scale}{slice}}}"));
    }

    private static SKImage Blurred(SKImage image)
    {
        using var surface = SKSurface.Create(image.Info);
        using var blur = SKImageFilter.CreateBlur(0, image.Height * BlurPerHeight, SKShaderTileMode.Decal);
        using var paint = new SKPaint { ImageFilter = blur };
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }
}
