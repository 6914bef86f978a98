/*
 * Walks a text from left to right, appending a measured letter to the caller's list for each kept
 * character or resolved sprite. Read tries a tag at each '<'; TryTag and TryClose update the list
 * of open tags, from which CurrentFormat works out the format afresh. What is not recognised as a
 * tag stays in the text as plain letters. The open tags belong to the reader, so those left open
 * by one Read still apply to the next.
 */
using System.Globalization;
using System.Text;
using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.Text;

/// <summary>Turns a text into measured letters, following its tags (see <see cref="RichText"/>).</summary>
sealed class MarkupReader(TextStyle style, float baseSize, List<Letter> letters)
{
    /// <summary>The side of an inline picture, as a fraction of the font size.</summary>
    public const float SpriteSize = 1.05f;

    const float SpriteMargin = 0.08f;
    const float ScriptScale = 0.6f;
    const float SubscriptRise = -0.08f;
    /// <summary>
    /// Lifts a capital shrunk to 0.6 by the missing 0.4 of the cap height, so its top meets that of
    /// a full-size one.
    /// </summary>
    const float SuperscriptRise = Typeface.CapHeight * (1 - ScriptScale);
    const float SmallestTagScale = 0.25f;
    const float LargestTagScale = 10;
    const string SpriteTag = "sprite name";

    static readonly Rune Picture = new('\ufffc');

    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Hex("#a0a0a0"),
        ["red"] = Color.Hex("#ff4040"),
        ["orange"] = Color.Hex("#ff9a1f"),
        ["yellow"] = Color.Hex("#ffe81f"),
        ["green"] = Color.Hex("#4dff4d"),
        ["blue"] = Color.Hex("#4da6ff"),
        ["purple"] = Color.Hex("#c070ff"),
    };

    /// <summary>
    /// In order of opening, so a later tag overrides an earlier one of its kind.
    /// </summary>
    readonly List<OpenTag> open = [];

    enum Tag { Bold, Strike, Subscript, Superscript, Color, Size }

    /// <summary>Appends the text's letters, and returns the format in force at its end.</summary>
    public LetterFormat Read(string text, bool markup)
    {
        var format = CurrentFormat();
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            if (markup && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && TryTag(rest[1..end], index))
            {
                format = CurrentFormat();
                index += end + 1;
                continue;
            }

            // An unpaired surrogate decodes to the replacement character with a length of one, so
            // the loop still moves on.
            Rune.DecodeFromUtf16(rest, out var character, out var length);
            // Skipped characters still advance the index, so the letters' indices may have gaps
            // but keep pointing into the source text.
            if (character.Value is not ('\r' or RichText.Joiner))
            {
                var glyph = format.Face.GlyphFor(character);
                letters.Add(new Letter(character, index, format, glyph.Id, (glyph.Advance + style.LetterSpacing) * format.Size));
            }
            index += length;
        }
        return format;
    }

    static Tag? TagNamed(ReadOnlySpan<char> name) => name switch
    {
        "b" => Tag.Bold,
        "s" => Tag.Strike,
        "sub" => Tag.Subscript,
        "sup" => Tag.Superscript,
        "color" => Tag.Color,
        "size" => Tag.Size,
        _ => null,
    };

    /// <summary>
    /// Names are tried before hex, in any case, unlike tag names, which must match exactly.
    /// </summary>
    static Color? ParseColor(ReadOnlySpan<char> value) =>
        NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out var color)
        || Color.TryParseHex(value, out color) ? color : null;

    bool TryTag(ReadOnlySpan<char> body, int index)
    {
        if (body is ['/', .. var closed])
            return TryClose(TagNamed(closed));

        var equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        var value = equals < 0 ? [] : body[(equals + 1)..].Trim('"');
        if (name is SpriteTag)
        {
            // The tag is consumed even when no sprite is found, so it never shows as text.
            AddSprite(value.ToString(), index);
            return true;
        }

        // A colour or size that can't be parsed, or a value on a plain tag such as b=1, gives
        // null, and the tag is shown as typed.
        OpenTag? opened = TagNamed(name) switch
        {
            Tag.Color when ParseColor(value) is { } color => new OpenTag(Tag.Color, Color: color),
            Tag.Size when ParseSize(value) is { } size => new OpenTag(Tag.Size, size),
            { } tag and not (Tag.Color or Tag.Size) when equals < 0 => new OpenTag(tag),
            _ => null,
        };
        if (opened is not null)
            open.Add(opened.Value);
        return opened is not null;
    }

    bool TryClose(Tag? tag)
    {
        // Removes the latest tag of this kind even from beneath others, so closing b after opening
        // b and then color leaves the colour on. A known closing tag with nothing to close is
        // still swallowed.
        if (open.FindLastIndex(opened => opened.Tag == tag) is >= 0 and var latest)
            open.RemoveAt(latest);
        return tag is not null;
    }

    float? ParseSize(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || float.IsNaN(number))
            return null;
        // With a base size of 40, "50%" gives 20, "+10" 50, "-10" 30 and "24" 24, all clamped to
        // 10 to 400. Sizes refer to the base, so nested ones don't compound.
        var size = value switch
        {
            [.., '%'] => baseSize * number / 100,
            ['+' or '-', ..] => baseSize + number,
            _ => number,
        };
        return Math.Clamp(size, baseSize * SmallestTagScale, baseSize * LargestTagScale);
    }

    void AddSprite(string name, int index)
    {
        if (RichText.SpriteResolver?.Invoke(name) is not { } sprite)
            return;
        var format = CurrentFormat();
        // At size 40 the advance is 1.21 * 40 = 48.4, without letter spacing.
        letters.Add(new Letter(Picture, index, format, 0, (SpriteSize + 2 * SpriteMargin) * format.Size, sprite));
    }

    LetterFormat CurrentFormat()
    {
        var format = new LetterFormat(Typeface.Of(style.Weight), baseSize, Rise: 0, Color: null, Struck: false);
        float? scriptRise = null;
        foreach (var opened in open)
        {
            scriptRise = opened.Tag switch
            {
                Tag.Subscript => SubscriptRise,
                Tag.Superscript => SuperscriptRise,
                _ => scriptRise,
            };
            format = opened.Tag switch
            {
                Tag.Bold => format with { Face = Typeface.Of(FontWeight.Bold) },
                Tag.Strike => format with { Struck = true },
                Tag.Color => format with { Color = opened.Color },
                Tag.Size => format with { Size = opened.Size },
                _ => format,
            };
        }
        // Applied once after all tags, so nested scripts don't shrink twice and a size tag counts
        // whether inside or outside the script. The rise uses the size before shrinking.
        return scriptRise is { } rise ? format with { Size = format.Size * ScriptScale, Rise = format.Size * rise } : format;
    }

    readonly record struct OpenTag(Tag Tag, float Size = 0, Color Color = default);
}
