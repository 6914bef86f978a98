using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Pendrake.ContentBuilder.Baking;

/// <summary>Writes the MD5 of a baked file of the content store where a text names it, so that the digest never goes stale.</summary>
internal static partial class Digests
{
    /// <summary>A path under the content store's root, such as <c>{md5:events/name}</c>.</summary>
    [GeneratedRegex(@"\{md5:([^{}]*)\}")]
    public static partial Regex Token();

    public static IEnumerable<string> Named(string text) => Token().Matches(text).Select(match => match.Groups[1].Value);

    /// <summary>The lower-case hex MD5 of the file, or "" when the content store has no such file.</summary>
    public static string OfServed(string servedFolder, string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(servedFolder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(root, path));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file)
            ? Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(file)))
            : "";
    }

    public static string Resolve(string text, string servedFolder) => Token().Replace(text, match =>
    {
        var digest = OfServed(servedFolder, match.Groups[1].Value);
        return digest.Length > 0
            ? digest
            : throw new ContentException(
                $"{match.Value} names no file of the content store, which content/server and content/art/served make.",
                LineOf(text, match.Index));
    });

    private static int LineOf(string text, int index) => text.AsSpan(0, index).Count('\n') + 1;
}
