/*
 * Supplies the typefaces for SVG text and for the contact sheet's labels from three weights of
 * Inter, loaded once into the shared Instance.
 */
using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Pendrake.ContentBuilder.Art;

/// <summary>Answers every font request with the nearest weight of Inter, so that no system font reaches a picture.</summary>
internal sealed class InterProvider : ITypefaceProvider
{
    private readonly SKTypeface regular = Load(Typeface.Regular);
    private readonly SKTypeface semiBold = Load(Typeface.SemiBold);
    private readonly SKTypeface bold = Load(Typeface.Bold);

    public static InterProvider Instance { get; } = new();

    /// <summary>
    /// Arms are tried from the heaviest down: 800 gives bold, 500 and 600 give semi-bold, 400 gives
    /// regular.
    /// </summary>
    public SKTypeface Weight(SKFontStyleWeight weight) => weight switch
    {
        >= SKFontStyleWeight.Bold => bold,
        >= SKFontStyleWeight.Medium => semiBold,
        _ => regular,
    };

    /// <summary>
    /// Family, width and slant are ignored, so italic text gets the same face as upright text.
    /// </summary>
    public SKTypeface FromFamilyName(string name, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
        Weight(weight);

    private static SKTypeface Load(string fileName) => SKTypeface.FromData(SKData.CreateCopy(Typeface.Read(fileName)));
}
