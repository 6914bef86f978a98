using System.Runtime.InteropServices;

namespace Pendrake.Platform.Audio;

/// <summary>A sound. Only its length is read at first; the samples follow when it is played to someone who listens.</summary>
public sealed class AudioClip
{
    readonly Func<Stream> open;
    short[]? samples;

    /// <param name="open">Opens the WAV data, each time that it is needed.</param>
    public AudioClip(string name, Func<Stream> open)
    {
        Name = name;
        this.open = open;
        using var stream = open();
        Format = WaveFormat.Read(stream);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Format.Frames / Format.SampleRate;

    /// <summary>It has been played, and not unloaded since.</summary>
    public bool IsLoaded { get; internal set; }

    internal WaveFormat Format { get; }

    /// <summary>The channels interleaved.</summary>
    internal short[] Samples => samples ??= ReadSamples();

    public static AudioClip FromWav(string name, byte[] wav) => new(name, () => new MemoryStream(wav));

    /// <summary>Frees the samples. What is sounding plays on, and playing the clip again reads them anew.</summary>
    public void Unload() => (samples, IsLoaded) = (null, false);

    public override string ToString() => Name;

    short[] ReadSamples()
    {
        using var stream = open();
        WaveFormat.Read(stream);
        var read = new short[Format.Frames * Format.Channels];
        var bytes = MemoryMarshal.AsBytes(read.AsSpan());
        stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read;
    }
}
