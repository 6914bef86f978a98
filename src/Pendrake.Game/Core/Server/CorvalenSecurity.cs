/*
 * Computes MD5 digests and checks their form: verifyS3Data falls back on the ETag when isValidMD5
 * rejects the given digest, as for null or "".
 */
using System.Diagnostics.CodeAnalysis;

namespace Pendrake.Game.Core.Server;

/// <summary>The MD5 routines that verify downloads.</summary>
public static class CorvalenSecurity
{
    const int DigestLength = 32;

    public static string calculateMD5(byte[] bytes) => Md5.Of(bytes);

    public static string calculateMD5(string filePath) => Md5.OfFile(filePath);

    public static bool isValidMD5([NotNullWhen(true)] string? text) =>
        text?.Length == DigestLength && text.All(char.IsAsciiHexDigit);
}
