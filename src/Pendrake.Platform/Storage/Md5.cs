using System.Security.Cryptography;

namespace Pendrake.Platform.Storage;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits. They show damage in transit, not tampering.</summary>
public static class Md5
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string OfFile(string file)
    {
        using var stream = File.OpenRead(file);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }
}
