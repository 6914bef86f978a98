using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.Text;

/// <summary>The markup that labels read: b, s, sub, sup, color, size and sprite tags.</summary>
/// <remarks>
/// A colour is a name or hex digits. A size is N, or +N, -N or N% of the label's own. An unclosed tag lasts to the end,
/// a closing tag ends the latest of its own kind, and whatever else stands in angle brackets is text.
/// </remarks>
public static class RichText
{
    /// <summary>A character without width that labels leave out, and that no tag may hold.</summary>
    internal const char Joiner = '\u2060';

    static readonly WorldLocal<Func<string, Sprite?>?> Resolver = new();

    /// <summary>Finds the picture for <c>&lt;sprite name="…"&gt;</c> in this world. A missing one takes no room.</summary>
    public static Func<string, Sprite?>? SpriteResolver
    {
        get => Resolver.Value;
        set => Resolver.Value = value;
    }

    /// <summary>Makes text that a player typed safe to embed in markup: it shows as it was typed.</summary>
    public static string Escape(string text) => text.Replace("<", $"<{Joiner}");
}
