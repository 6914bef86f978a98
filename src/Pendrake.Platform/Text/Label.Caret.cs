using System.Numerics;
using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.Text;

public sealed partial class Label
{
    /// <summary>The upright line, in the node's local space, that stands before the character at an index of the text.</summary>
    internal Rect CaretAt(int index)
    {
        var letters = Arranged().Letters;
        var place = 0;
        while (place < letters.Length && letters[place].Index < index)
            place++;
        var row = layout.Lines.Length - 1;
        while (layout.Lines[row].Start > place)
            row--;

        var line = layout.Lines[row];
        var x = layout.LeftOf(line, Alignment.X) + layout.Advance(line.Start, Math.Min(place, line.End));
        var bottom = new Vector2(x, -line.Baseline - TextLayout.Margin * line.Size);
        var top = bottom + new Vector2(0, (Typeface.CapHeight + 2 * TextLayout.Margin) * line.Size);
        return new Rect(Corner + bottom * layout.Scale, Corner + top * layout.Scale);
    }

    /// <summary>The index of the text whose caret lies nearest to a point of the node's local space.</summary>
    internal int IndexAt(Vector2 point)
    {
        var target = (point - Corner) / layout.Scale;
        var lines = layout.Lines;
        var row = 0;
        while (row < lines.Length - 1 && -target.Y > lines[row].Baseline + TextLayout.Margin * lines[row].Size)
            row++;

        // The end of a line that was cut inside a word is the start of the next, so the caret stops one letter short of it.
        var line = lines[row];
        var last = row < lines.Length - 1 ? Math.Min(line.End, lines[row + 1].Start - 1) : line.End;
        var (place, x) = (line.Start, layout.LeftOf(line, Alignment.X));
        for (; place < last && x + layout.Letters[place].Advance / 2 < target.X; place++)
            x += layout.Letters[place].Advance;
        return place < layout.Letters.Length ? layout.Letters[place].Index : Text.Length;
    }
}
