/*
 * Fixes the server's output forms: shared JSON settings, UTC times to the second, lowercase hex
 * MD5 digests and a number hashed from text, all without changing state.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pendrake.LocalServer;

/// <summary>The forms in which the server writes JSON, times and digests.</summary>
static class Wire
{
    /// <summary>
    /// Reading is strict too: a null for a non-nullable member or a missing required constructor
    /// parameter throws a JsonException.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>
    /// Converts to UTC and drops fractions of a second: 12:30:05.9 at +02:00 ends in T10:30:05Z.
    /// </summary>
    public static string Time(DateTimeOffset time) => $"{time.UtcDateTime:s}Z";

    public static string Md5(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string Md5OfFile(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 64 << 10);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>A number, never negative, that follows from the text alone.</summary>
    public static int Fingerprint(string text) => BitConverter.ToInt32(MD5.HashData(Encoding.UTF8.GetBytes(text))) & int.MaxValue;
}
