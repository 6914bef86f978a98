using System.Numerics;
using System.Runtime.InteropServices;

namespace Pendrake.Platform.Text;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, without the break that ends them.</summary>
/// <param name="Size">The largest font size in it.</param>
/// <param name="Baseline">Downward from the top of the text.</param>
readonly record struct TextLine(int Start, int End, float Width, float Size, float Baseline);

/// <summary>A text broken into lines. It is measured at full size throughout: shrinking only gives it more room.</summary>
sealed class TextLayout
{
    /// <summary>Kept above the first capitals and below the last baseline alike, which centres capitals and digits.</summary>
    public const float Margin = 0.2f;

    /// <summary>Text shrinks in steps, so that a counting number keeps to a few sizes whose glyphs are already drawn.</summary>
    const float ShrinkStep = 0.96f;

    /// <summary>Keeps rounding from breaking a text in a rectangle that was sized to it.</summary>
    const float Tolerance = 0.05f;

    readonly List<Letter> letters = [];
    readonly List<TextLine> lines = [];
    float baseSize;
    float endSize;
    bool brokeWord;

    public TextStyle Style { get; private set; } = TextStyle.Default;
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>Before <see cref="Scale"/>, with the outline on either side.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>How far the text was shrunk to fit.</summary>
    public float Scale { get; private set; } = 1;

    float Edge => Style.Edge * baseSize;

    public void Read(string text, TextStyle style, float fontSize, bool markup)
    {
        (Style, baseSize) = (style, fontSize);
        letters.Clear();
        endSize = new MarkupReader(style, fontSize, letters).Read(text, markup).Size;
    }

    /// <summary>Takes the largest scale at which the text fits the room without a word being broken.</summary>
    public void Arrange(Vector2 room, bool wrap, float smallestScale)
    {
        for (Scale = 1; ; Scale = Math.Max(smallestScale, Scale * ShrinkStep))
        {
            var limit = room / Scale + new Vector2(Tolerance);
            BreakLines(wrap ? limit.X - 2 * Edge : float.PositiveInfinity);
            // The margins are mostly air, so half of them may hang over.
            var height = Size.Y - Margin * (lines[0].Size + lines[^1].Size) / 2;
            if (Scale <= smallestScale || (!brokeWord && Size.X <= limit.X && height <= limit.Y))
                return;
        }
    }

    /// <summary>Where a line starts, from the left of the text.</summary>
    public float LeftOf(in TextLine line, float alignment) => Edge + (Size.X - 2 * Edge - line.Width) * alignment;

    public float Advance(int start, int end)
    {
        var advance = 0f;
        foreach (ref readonly var letter in Letters[start..end])
            advance += letter.Advance;
        return advance;
    }

    void BreakLines(float width)
    {
        lines.Clear();
        brokeWord = false;
        var widest = 0f;
        for (var start = 0; start <= letters.Count;)
        {
            var (end, next) = FindBreak(start, width);
            lines.Add(MeasureLine(start, end));
            widest = Math.Max(widest, lines[^1].Width);
            start = next;
        }
        Size = new Vector2(letters.Count == 0 ? 0 : widest + 2 * Edge, lines[^1].Baseline + Margin * lines[^1].Size);
    }

    (int End, int Next) FindBreak(int start, float width)
    {
        var all = Letters;
        var (advance, lastSpace, hasInk) = (0f, -1, false);
        for (var i = start; i < all.Length; i++)
        {
            if (all[i].EndsLine)
                return (i, i + 1);
            advance += all[i].Advance;
            if (all[i].IsSpace)
            {
                lastSpace = hasInk ? i : -1;
                continue;
            }
            if (hasInk && advance - SpacingAfter(all[i]) > width)
            {
                brokeWord |= lastSpace < 0;
                return lastSpace < 0 ? (i, i) : (lastSpace, lastSpace + 1);
            }
            hasInk = true;
        }
        return (all.Length, all.Length + 1);
    }

    TextLine MeasureLine(int start, int end)
    {
        var all = Letters;
        var inkEnd = end;
        while (inkEnd > start && all[inkEnd - 1].IsSpace)
            inkEnd--;
        var width = inkEnd == start ? 0 : Advance(start, inkEnd) - SpacingAfter(all[inkEnd - 1]);

        var size = start < all.Length ? all[start].Format.Size : endSize;
        foreach (ref readonly var letter in all[start..inkEnd])
            size = Math.Max(size, letter.Format.Size);

        var halfGap = (Style.LineSpacing - Typeface.CapHeight) / 2;
        var top = lines.Count == 0 ? Margin * size : lines[^1].Baseline + halfGap * (lines[^1].Size + size);
        return new TextLine(start, end, width, size, top + Typeface.CapHeight * size);
    }

    float SpacingAfter(in Letter letter) => Style.LetterSpacing * letter.Format.Size;
}
