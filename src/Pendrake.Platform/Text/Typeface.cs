using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Pendrake.Platform.Text;

/// <summary>A character's shape in a typeface, and its advance as a fraction of the font size.</summary>
readonly record struct Glyph(ushort Id, float Advance);

/// <summary>One weight of the typeface, loaded once and shared by all the worlds of the process.</summary>
sealed class Typeface
{
    /// <summary>The height of capitals and digits, as a fraction of the font size.</summary>
    public const float CapHeight = 0.727f;

    const float MeasuringSize = 128;

    static readonly ConcurrentDictionary<(string Folder, FontWeight Weight), Typeface> Loaded = new();

    readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();
    readonly SKTypeface shapes;

    Typeface(string path) => shapes = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"{path} is no typeface.");

    public static Typeface Of(FontWeight weight) => Loaded.GetOrAdd(
        (App.ContentFolder, weight), static key => new Typeface(Path.Combine(key.Folder, "fonts", $"Inter-{key.Weight}.ttf")));

    public Glyph GlyphFor(Rune character) => glyphs.GetOrAdd(character, static (wanted, face) => face.Measure(wanted), this);

    /// <summary>Unhinted, so that text keeps its proportions at every scale.</summary>
    public SKFont CreateFont(float size, float slant = 0) => new(shapes, size, skewX: -slant)
    {
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        LinearMetrics = true,
        Subpixel = true,
    };

    Glyph Measure(Rune character)
    {
        using var font = CreateFont(MeasuringSize);
        var id = font.GetGlyph(Rune.IsControl(character) ? ' ' : character.Value);
        return new Glyph(id, font.MeasureText([id]) / MeasuringSize);
    }
}
