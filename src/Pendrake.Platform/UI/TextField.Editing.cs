/*
 * Holds the text and caret of the field and turns typing, keys and pasting into edits. The label
 * stores the text itself, and each edit, including an assignment to Text, passes through Replace,
 * which cleans and shortens the new part, moves the caret behind it and raises Changed if the text
 * differs. The caret counts UTF-16 units, from 0 to the text's length.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pendrake.Platform.Input;
using Pendrake.Platform.Services;

namespace Pendrake.Platform.UI;

public sealed partial class TextField : IKeyboardHandler
{
    /// <summary>Raised with the new text, whether the player or the program made the change.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    /// <summary>It lost the keyboard, for whatever reason.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>The most characters that it takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    [AllowNull]
    public string Text
    {
        get => label.Text;
        set
        {
            if (value != Text)
                Replace(0, Text.Length, value ?? "");
        }
    }

    /// <summary>The index of the text at which typing goes in.</summary>
    public int Caret
    {
        get;
        // Assigning even the same index restarts the blink, so the caret shows right after a key
        // press.
        private set => (field, caretMovedAt) = (value, Time.UnscaledElapsed);
    }

    /// <summary>
    /// Steps over both halves of a surrogate pair, so Backspace takes a whole emoji of two units.
    /// At the start it stays put, which leaves nothing to delete.
    /// </summary>
    int BeforeCaret => Caret == 0 ? 0 : Caret - (Caret > 1 && char.IsSurrogatePair(Text, Caret - 2) ? 2 : 1);

    int AfterCaret => Caret == Text.Length ? Caret : Caret + (char.IsSurrogatePair(Text, Caret) ? 2 : 1);

    void IKeyboardHandler.OnText(string text) => Replace(Caret, Caret, text);

    void IKeyboardHandler.OnFocusLost() => EditingEnded?.Invoke(Text);

    void IKeyboardHandler.OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Replace(BeforeCaret, Caret, "");
                break;
            case Key.Delete:
                Replace(Caret, AfterCaret, "");
                break;
            case Key.Paste:
                Replace(Caret, Caret, App.Service<IClipboard>().Text);
                break;
            case Key.Enter when MultiLine:
                Replace(Caret, Caret, "\n");
                break;
            case Key.Enter:
                // Focus is given up first, so a Submitted handler that calls Focus again keeps the
                // keyboard.
                Unfocus();
                Submitted?.Invoke(Text);
                break;
            case Key.Escape:
                Unfocus();
                break;
            default:
                Caret = CaretAfter(key);
                break;
        }
    }

    int CaretAfter(Key key)
    {
        // Vertical moves look up the index one line height above or below the caret's centre; an
        // infinite X finds the end of the same line.
        var place = label.CaretAt(Caret).Centre;
        var lineUp = new Vector2(0, label.FontSize * label.Style.LineSpacing);
        return key switch
        {
            Key.Left => BeforeCaret,
            Key.Right => AfterCaret,
            Key.Up => label.IndexAt(place + lineUp),
            Key.Down => label.IndexAt(place - lineUp),
            Key.Home => label.IndexAt(place with { X = float.NegativeInfinity }),
            Key.End => label.IndexAt(place with { X = float.PositiveInfinity }),
            _ => Caret,
        };
    }

    void Replace(int start, int end, string typed)
    {
        var before = Text;
        // Tabs become spaces here because the next step would drop them as control characters.
        var lines = typed.ReplaceLineEndings(MultiLine ? "\n" : " ").Replace('\t', ' ');
        var taken = string.Concat(lines.Where(character => character == '\n' || !char.IsControl(character)));
        // The replaced span frees its own room: with a limit of 10, 8 characters and 1 of them
        // replaced, 3 fit. A cut that would split a surrogate pair falls one unit earlier.
        var room = Math.Max(0, CharacterLimit - before.Length + end - start);
        if (CharacterLimit > 0 && taken.Length > room)
            taken = taken[..(room > 0 && char.IsHighSurrogate(taken[room - 1]) ? room - 1 : room)];

        // Text and caret are both up to date before Changed is raised, so handlers can read
        // either.
        label.Text = before[..start] + taken + before[end..];
        Caret = start + taken.Length;
        if (Text != before)
            Changed?.Invoke(Text);
    }
}
