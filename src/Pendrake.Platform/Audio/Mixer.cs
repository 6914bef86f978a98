namespace Pendrake.Platform.Audio;

/// <summary>Sums the sources of a world into the stereo samples that a sound device, or a test, pulls from it.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    const int MostVoices = 48;
    const int LongestHistory = 1_000;

    readonly List<Voice> voices = [];
    readonly Limiter limiter = new();
    readonly Lock gate = new();

    /// <summary>
    /// Set by whoever is going to <see cref="Read"/>. Sounds that start before then are neither loaded nor mixed.
    /// </summary>
    public bool IsHeard { get; set; }

    /// <summary>The names of the latest clips that were started, heard or not, the oldest first.</summary>
    public List<string> Played { get; } = [];

    internal float Volume { get; set; } = 1;

    /// <summary>Fills a buffer with the next samples, left and right in turn, from -1 to 1. Any thread may call this.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(stereo, Volume))
                    voices.RemoveAt(i);
            }
            limiter.Apply(stereo);
        }
    }

    internal void NotePlayed(AudioClip clip)
    {
        clip.IsLoaded = true;
        if (Played.Count == LongestHistory)
            Played.RemoveAt(0);
        Played.Add(clip.Name);
    }

    internal Voice Add(Voice voice)
    {
        lock (gate)
        {
            // Only a device that has stopped pulling lets this many pile up.
            if (voices.Count >= MostVoices && voices.Find(old => old.IsOneShot) is { } oldest)
                voices.Remove(oldest);
            voices.Add(voice);
        }
        return voice;
    }

    internal void Release(Channel channel)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Channel == channel)
                    voice.Release();
            }
        }
    }
}
