/*
 * Words, splits, checks and measures texts. The wrapping works greedily, word by word: it keeps a
 * running line width from GetTextWidth, starts a new line when the next word would overrun, and
 * has PieceLength cut up a word that is too wide for any line.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Pendrake.Game.Core.Util;

public static partial class Utils
{
    /// <summary>
    /// Zero takes the plural too.
    /// </summary>
    public static string pluralize(string singularWord, long count, bool caps = false) =>
        count == 1 ? singularWord : singularWord + (caps ? "S" : "s");

    public static string toCommaSeparatedString(IEnumerable<string> list) => string.Join(",", list);

    /// <summary>Cuts a text to the limit and then adds the dots.</summary>
    public static string ellipsize(int charLimit, string? text) =>
        text?.Length > charLimit ? text[..charLimit] + "..." : text ?? "";

    /// <summary>
    /// The pair stands first so that a Windows line ending counts as one break; otherwise it would
    /// leave an extra empty line. Empty lines are kept.
    /// </summary>
    public static string[] sanitizeLineEndings(string text) => text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);

    public static bool IsValidEmail(string? emailaddress) => emailaddress is not null && EmailAddress.IsMatch(emailaddress);

    public static float GetTextWidth(string textString, Font font, FontWeight? style = null) =>
        (font with { Weight = style ?? font.Weight }).Width(textString);

    /// <summary>Breaks a text into lines by the width of its glyphs. A wrapped text ends with a space.</summary>
    public static string wrapAtWidthLimit(Font font, float widthLimit, string text, string newLineString)
    {
        if (GetTextWidth(text, font) <= widthLimit)
            return text;

        var wrapped = new StringBuilder();
        var lineWidth = 0f;
        foreach (var word in text.Split(' '))
        {
            var lastPiece = word;
            if (lineWidth + GetTextWidth(word, font) > widthLimit)
            {
                wrapped.Append(newLineString);
                lineWidth = 0;
            }
            if (GetTextWidth(word, font) > widthLimit)
            {
                // A word this wide has also met the test above, so lineWidth is already 0. Full
                // pieces each end their line; the remainder stays in lastPiece and opens the line
                // that the next word may join.
                for (int length; (length = PieceLength(lastPiece)) < lastPiece.Length; lastPiece = lastPiece[length..])
                    wrapped.Append(lastPiece[..length]).Append(newLineString);
            }
            wrapped.Append(lastPiece).Append(' ');
            lineWidth += GetTextWidth(lastPiece + " ", font);
        }
        return wrapped.ToString();

        // The last character that a piece takes may overrun the limit.
        int PieceLength(string rest)
        {
            // Starting at 1 guarantees progress even when one glyph exceeds the limit. With glyphs
            // 10 wide and a limit of 25, the length grows to 3, so "abcdefgh" becomes "abc", "def"
            // and "gh".
            var length = 1;
            while (length < rest.Length && GetTextWidth(rest[..length], font) < widthLimit)
                length++;
            return length;
        }
    }

    [GeneratedRegex(@"^\w+([-+.']\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*$")]
    private static partial Regex EmailAddress { get; }
}
