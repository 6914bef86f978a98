/*
 * Unpacks a zip's files into a dictionary keyed by entry path, checking each declared size before
 * allocating and each CRC-32 after reading. One bad entry throws and abandons the whole result, so
 * a caller never gets part of a zip.
 */
using System.IO.Compression;

namespace Pendrake.Platform.Assets;

/// <summary>Unpacks a zip that may be damaged or hostile into memory.</summary>
static class ZipReader
{
    const long MostBytesInAnEntry = 64L << 20;
    const long MostBytesInAll = 512L << 20;
    const uint CrcPolynomial = 0xEDB88320;

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(index => CrcOfByte((uint)index))];

    public static Dictionary<string, byte[]> ReadAll(string file, StringComparer pathComparer)
    {
        using var zip = ZipFile.OpenRead(file);
        var files = new Dictionary<string, byte[]>(pathComparer);
        var room = MostBytesInAll;
        foreach (var entry in zip.Entries.Where(entry => entry.Name.Length > 0))
        {
            // An entry may take 64 MiB or what is left of 512 MiB, whichever is less: after 500
            // MiB, only 12.
            if (entry.Length < 0 || entry.Length > Math.Min(room, MostBytesInAnEntry))
                throw new InvalidDataException($"{entry.FullName} is too large.");
            room -= entry.Length;
            // Names that the comparer holds equal collide, and the later entry wins.
            files[entry.FullName] = Read(entry);
        }
        return files;
    }

    static byte[] Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        // ZipArchive does not check this itself, and a stored entry has nothing else that would show a changed byte.
        return Crc32(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException($"{entry.FullName} is damaged.");
    }

    static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    static uint CrcOfByte(uint crc)
    {
        // Index 128 shifts down to 1 in seven steps, and the eighth gives the polynomial itself.
        for (var bit = 0; bit < 8; bit++)
            crc = (crc & 1) == 0 ? crc >> 1 : CrcPolynomial ^ (crc >> 1);
        return crc;
    }
}
