using System.Buffers.Binary;

namespace Pendrake.Platform.Storage;

/// <summary>Tells whether the write-ahead log of an SQLite file still holds all that its index says the file has not taken in.</summary>
/// <remarks>
/// SQLite reads a log up to its first damaged frame and drops the rest without a word, and a missing log is no log to it. The
/// index beside the log outlives the death of the process and says how many frames the log held and how many of them the
/// file already has. It must be read before the file is opened, since opening rebuilds the index from whatever log it finds.
/// Without an index (after a clean close, when the log is empty too) nothing can be told, and nothing is lost.
/// The layouts are those of SQLite's documented formats of the log and its index.
/// </remarks>
static class WriteAheadLog
{
    public const string LogSuffix = "-wal";
    public const string IndexSuffix = "-shm";

    const int LogHeaderBytes = 32;
    const int FrameHeaderBytes = 24;
    const uint LittleEndianMagic = 0x377f0682;
    const uint BigEndianMagic = 0x377f0683;
    const uint FormatVersion = 3007000;

    /// <summary>The index begins with two copies of its header, in the machine's byte order, and then the checkpoint's state.</summary>
    const int IndexHeaderBytes = 48;
    const int IndexChecksumAt = 40;
    const int IndexInitialisedAt = 12;
    const int IndexPageSizeAt = 14;
    const int IndexLastFrameAt = 16;
    const int IndexFrameChecksumAt = 24;
    const int IndexSaltsAt = 32;
    const int IndexBackfilledAt = 96;
    const int IndexBytesRead = IndexBackfilledAt + 4;

    /// <summary>A page size of 65,536 does not fit the index's two bytes, which hold 1 for it.</summary>
    const int LargestPageMark = 1;
    const int LargestPage = 65_536;

    /// <summary>What is wrong with the log of <paramref name="file"/>, or null when it holds all that it should.</summary>
    public static string? FindLoss(string file)
    {
        try
        {
            return Expected(file + IndexSuffix) is { } expected ? Check(file + LogSuffix, expected) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Opening the file meets the same trouble, and reports it.
            return null;
        }
    }

    /// <summary>What the index says that the log holds beyond the file, or null when that is nothing or cannot be told.</summary>
    static Expectation? Expected(string indexFile)
    {
        if (!File.Exists(indexFile))
            return null;
        var index = ReadStart(indexFile, IndexBytesRead);
        if (index.Length < IndexBytesRead)
            return null;
        var header = index.AsSpan(0, IndexHeaderBytes);
        // Copies that differ mean that the process died while it wrote them, and then the log holds at least as much.
        if (!header.SequenceEqual(index.AsSpan(IndexHeaderBytes, IndexHeaderBytes))
            || Native(header, 0) != FormatVersion
            || header[IndexInitialisedAt] != 1
            || Checksum(header[..IndexChecksumAt], !BitConverter.IsLittleEndian, default)
                != (Native(header, IndexChecksumAt), Native(header, IndexChecksumAt + 4)))
            return null;

        var lastFrame = Native(header, IndexLastFrameAt);
        var backfilled = Native(index, IndexBackfilledAt);
        if (lastFrame <= backfilled)
            return null;
        var pageSize = BitConverter.ToUInt16(header[IndexPageSizeAt..]);
        return new Expectation(
            lastFrame,
            pageSize == LargestPageMark ? LargestPage : pageSize,
            header.Slice(IndexSaltsAt, 8).ToArray(),
            (Native(header, IndexFrameChecksumAt), Native(header, IndexFrameChecksumAt + 4)));
    }

    static string? Check(string logFile, Expectation expected)
    {
        var name = Path.GetFileName(logFile);
        if (!File.Exists(logFile))
            return $"{name} is missing";
        var frameBytes = FrameHeaderBytes + expected.PageSize;
        var log = ReadStart(logFile, LogHeaderBytes + (long)expected.LastFrame * frameBytes);
        if (log.Length < LogHeaderBytes)
            return $"{name} is cut short before the end of its header";

        var magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        var bigEndian = magic == BigEndianMagic;
        var checksum = Checksum(log.AsSpan(0, LogHeaderBytes - 8), bigEndian, default);
        if (magic is not (LittleEndianMagic or BigEndianMagic) || checksum != StoredChecksum(log, LogHeaderBytes - 8))
            return $"{name} has a damaged header";
        var salts = log.AsSpan(LogHeaderBytes - 16, 8);
        if (!salts.SequenceEqual(expected.Salts))
            return $"{name} has a header that is not the one of its index";

        var framesHeld = (log.Length - LogHeaderBytes) / frameBytes;
        for (var frame = 0; frame < expected.LastFrame; frame++)
        {
            if (frame == framesHeld)
                return $"{name} is cut short: it holds {frame} of the {expected.LastFrame} frames that it should";
            var start = LogHeaderBytes + frame * frameBytes;
            var frameHeader = log.AsSpan(start, FrameHeaderBytes);
            checksum = Checksum(frameHeader[..8], bigEndian, checksum);
            checksum = Checksum(log.AsSpan(start + FrameHeaderBytes, expected.PageSize), bigEndian, checksum);
            if (!frameHeader.Slice(8, 8).SequenceEqual(salts) || checksum != StoredChecksum(log, start + 16))
                return $"{name} has a damaged frame, number {frame + 1} of {expected.LastFrame}";
        }
        return checksum == expected.LastChecksum ? null : $"{name} does not end where its index says";
    }

    /// <summary>SQLite's checksum: two sums over pairs of 32-bit words, each carried on from the last.</summary>
    static (uint, uint) Checksum(ReadOnlySpan<byte> bytes, bool bigEndian, (uint, uint) carried)
    {
        var (first, second) = carried;
        for (var at = 0; at + 8 <= bytes.Length; at += 8)
        {
            unchecked
            {
                first += Word(bytes, at, bigEndian) + second;
                second += Word(bytes, at + 4, bigEndian) + first;
            }
        }
        return (first, second);
    }

    static uint Word(ReadOnlySpan<byte> bytes, int at, bool bigEndian) => bigEndian
        ? BinaryPrimitives.ReadUInt32BigEndian(bytes[at..])
        : BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);

    /// <summary>The log stores its checksums big-endian, whichever order they were computed in.</summary>
    static (uint, uint) StoredChecksum(byte[] log, int at) =>
        (BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(at)), BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(at + 4)));

    static uint Native(ReadOnlySpan<byte> bytes, int at) => BitConverter.ToUInt32(bytes[at..]);

    static byte[] ReadStart(string file, long longest)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[Math.Min(longest, stream.Length)];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <param name="Salts">The two salts of the log's header, as its bytes stand.</param>
    /// <param name="LastChecksum">The checksum that the last frame carries.</param>
    sealed record Expectation(uint LastFrame, int PageSize, byte[] Salts, (uint, uint) LastChecksum);
}
