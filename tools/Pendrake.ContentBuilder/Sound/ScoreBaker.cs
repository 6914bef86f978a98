/*
 * Takes a score file through reading, playing and mastering, then packs the resulting channels as
 * a WAV file named after the source. Render stops before the packing and gives the bare samples.
 */
using Pendrake.ContentBuilder.Baking;
using Pendrake.ContentBuilder.Sound.Notation;
using Pendrake.ContentBuilder.Sound.Synthesis;

namespace Pendrake.ContentBuilder.Sound;

/// <summary>Turns a score into a 16-bit WAV file.</summary>
internal static class ScoreBaker
{
    /// <summary>Raise this when the same source would bake to something else.</summary>
    public const string Version = "score 1";

    /// <summary>
    /// The size field leaves out itself and the "RIFF" before it: 4 bytes for "WAVE", 8 + 16 for
    /// the format chunk and 8 for the data chunk's head make 36.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short Pcm = 1;

    public static BakedFile Bake(string path) =>
        new($"{Path.GetFileNameWithoutExtension(path)}.wav", Wave(Render(File.ReadAllText(path))));

    public static float[][] Render(string text)
    {
        var score = ScoreReader.Read(text);
        return Mastering.Finish(score, Performance.Play(score));
    }

    private static byte[] Wave(float[][] channels)
    {
        var frameBytes = channels.Length * sizeof(short);
        // The sizes come before the samples in the file, so they are computed first. All channels
        // must be as long as the first.
        var dataBytes = channels[0].Length * frameBytes;
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var frame = 0; frame < channels[0].Length; frame++)
        {
            // Samples alternate between channels within a frame. They must lie within -1 to 1 to
            // fit; 1 becomes 32767.
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(channel[frame] * short.MaxValue, MidpointRounding.ToEven));
        }
        return bytes.ToArray();
    }
}
