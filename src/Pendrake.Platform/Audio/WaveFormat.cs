/*
 * Walks the chunks of a RIFF stream, keeping what the format chunk says, until it meets the
 * samples; the caller then reads them from where the stream stands.
 */
namespace Pendrake.Platform.Audio;

/// <summary>What the head of a WAV file says of its 16-bit samples.</summary>
/// <param name="Frames">How many samples each channel has.</param>
readonly record struct WaveFormat(int Channels, int SampleRate, int Frames)
{
    const int Pcm = 1;
    const int FormatChunkSize = 16;

    /// <summary>Reads up to the first sample, and leaves the stream there.</summary>
    public static WaveFormat Read(Stream stream)
    {
        var reader = new BinaryReader(stream);
        if (!Is(reader.ReadBytes(4), "RIFF"u8) || !reader.ReadBytes(8).AsSpan().EndsWith("WAVE"u8))
            throw new InvalidDataException("This is no WAV file.");

        var (channels, sampleRate) = (0, 0);
        // A tag cut short by the end of the stream, or a negative size, ends the walk and leads to
        // the exception at the bottom.
        while (reader.ReadBytes(4) is { Length: 4 } tag && reader.ReadInt32() is >= 0 and var size)
        {
            // Samples ahead of a format chunk are passed over, as their frames can't be counted.
            // In stereo, 400 bytes make 400 / 2 / 2 = 100 frames.
            if (Is(tag, "data"u8) && channels > 0)
                return new WaveFormat(channels, sampleRate, size / sizeof(short) / channels);
            // Chunks are padded to even length: one of 5 bytes takes 6, or the next tag would be
            // read one byte early.
            var chunk = reader.ReadBytes(size + size % 2);
            if (!Is(tag, "fmt "u8) || chunk.Length < FormatChunkSize)
                continue;
            (channels, sampleRate) = (BitConverter.ToInt16(chunk, 2), BitConverter.ToInt32(chunk, 4));
            var (encoding, bits) = (BitConverter.ToInt16(chunk, 0), BitConverter.ToInt16(chunk, 14));
            if (encoding != Pcm || bits != 16 || channels is not (1 or 2) || sampleRate <= 0)
                throw new InvalidDataException("Only 16-bit PCM in mono or stereo can be played.");
        }
        throw new InvalidDataException("This WAV file holds no sound.");
    }

    static bool Is(ReadOnlySpan<byte> tag, ReadOnlySpan<byte> expected) => tag.SequenceEqual(expected);
}
