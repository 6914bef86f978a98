using System.Text;
using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.Text;

/// <summary>What the style and the open tags make of a stretch of text.</summary>
/// <param name="Rise">How far above the line's baseline it stands.</param>
/// <param name="Color">Takes the place of the style's colour and gradient.</param>
readonly record struct LetterFormat(Typeface Face, float Size, float Rise, Color? Color, bool Struck);

/// <summary>One character or inline picture, measured at the text's full size.</summary>
/// <param name="Index">Where it starts in the source text.</param>
readonly record struct Letter(Rune Character, int Index, LetterFormat Format, ushort Glyph, float Advance, Sprite? Sprite = null)
{
    const int NoBreakSpace = 0xa0;

    public bool EndsLine => Character.Value == '\n';

    public bool IsSpace => Rune.IsWhiteSpace(Character) && Character.Value != NoBreakSpace;
}
