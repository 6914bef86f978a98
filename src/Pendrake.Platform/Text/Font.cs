using System.Text;

namespace Pendrake.Platform.Text;

/// <summary>The weights in which the typeface ships.</summary>
public enum FontWeight { Regular, SemiBold, Bold }

/// <summary>The typeface at one weight and size, for measuring plain text in canvas units.</summary>
public readonly record struct Font(FontWeight Weight, float Size)
{
    public float Advance(Rune character) => Typeface.Of(Weight).GlyphFor(character).Advance * Size;

    /// <summary>The typeface has a shape for the character, which is otherwise drawn as a box.</summary>
    public bool Has(Rune character) => Typeface.Of(Weight).GlyphFor(character).Id != 0;

    /// <summary>The sum of every character's advance.</summary>
    public float Width(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text.EnumerateRunes())
            width += Advance(character);
        return width;
    }
}
