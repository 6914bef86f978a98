/*
 * Checks the baking attributes on an SVG root and draws the SVG at a requested scale. The
 * constructor reads the size, scale and slice borders through Positive and Numbers and throws
 * ContentException on a bad value, so an instance that exists has passed those checks. Render then
 * works from the kept root element, and can be called repeatedly with different scales.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Pendrake.ContentBuilder.Art;

/// <summary>A self-contained SVG drawing, and what its root element says about how to bake it.</summary>
internal sealed class Picture
{
    private const int LargestSide = 8192;

    private readonly XElement root;

    public Picture(string name, XElement root)
    {
        this.root = root;
        Name = name;
        Width = Positive("width") ?? throw new ContentException("The root needs a width.");
        Height = Positive("height") ?? throw new ContentException("The root needs a height.");
        Scale = Positive("data-scale") ?? 1;
        Slice = Numbers("data-slice");

        // The limit applies to the scaled size: a side of 5000 at data-scale 2 would be 10000
        // pixels and is refused.
        if (Math.Max(Width, Height) * Scale > LargestSide)
            throw new ContentException($"A picture may have at most {LargestSide} pixels a side; use data-scale.");
        // Opposite borders may meet but not overlap: on a width of 100, left 60 and right 40 fit,
        // right 50 does not.
        var sliceFits = Slice is [var left, var top, var right, var bottom] && left + right <= Width && top + bottom <= Height;
        if (Slice is not null && !sliceFits)
            throw new ContentException("data-slice must be four borders (left top right bottom) that fit in the picture.");
    }

    public string Name { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale { get; }

    /// <summary>
    /// Borders in canvas units, before scaling; null when the root has no data-slice.
    /// </summary>
    public float[]? Slice { get; }

    public bool IsOpaque => (string?)root.Attribute("data-opaque") == "true";

    public bool HasBlurredTwin => (string?)root.Attribute("data-blur") == "true";

    public SKImage Render(float scale)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [InterProvider.Instance];
        var drawing = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting))
            ?? throw new ContentException("It cannot be drawn.");

        var info = new SKImageInfo(Pixels(Width), Pixels(Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(IsOpaque ? SKColors.Black : SKColors.Transparent);
        // Scales by the rounded pixel size, not by the argument, so the drawing fills the image to
        // its edges: 33 units at 0.5 become 17 pixels, a factor of 17/33.
        surface.Canvas.Scale(info.Width / Width, info.Height / Height);
        surface.Canvas.DrawPicture(drawing);
        return surface.Snapshot();

        // At least one pixel, since a thin picture shrunk far enough would otherwise round to an
        // empty image.
        int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * scale, MidpointRounding.AwayFromZero));
    }

    private float? Positive(string attribute) => Numbers(attribute) switch
    {
        null => null,
        [> 0 and var number] => number,
        _ => throw new ContentException($"{attribute} must be one number above zero."),
    };

    /// <summary>
    /// A missing attribute gives null, but an empty one gives an empty array, which both Positive
    /// and the slice check refuse. Units are not accepted: "12px" throws, as does "-4".
    /// </summary>
    private float[]? Numbers(string attribute) => root.Attribute(attribute)?.Value
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(word => float.TryParse(word, out var number) && number >= 0
            ? number
            : throw new ContentException($"{attribute}: '{word}' is not a number of canvas units."))
        .ToArray();
}
