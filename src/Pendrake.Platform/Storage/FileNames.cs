using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Pendrake.Platform.Storage;

/// <summary>The check that a name from outside must pass before it is joined to a folder.</summary>
public static class FileNames
{
    const int MostBytes = 240;

    static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    static readonly HashSet<string> Devices = new(
        ["CON", "PRN", "AUX", "NUL", .. Enumerable.Range(1, 9).SelectMany(port => new[] { $"COM{port}", $"LPT{port}" })],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether it names one file directly inside a folder, by the rules of the strictest system.</summary>
    public static bool IsPlain([NotNullWhen(true)] string? name) =>
        name is [.., not ('.' or ' ')]
        && System.Text.Encoding.UTF8.GetByteCount(name) <= MostBytes
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.Any(char.IsControl)
        && !Devices.Contains(name.Split('.')[0]);
}
