namespace Pendrake.Platform.Audio;

/// <summary>One sounding clip, as the mixer plays it.</summary>
sealed class Voice(AudioClip clip, Channel channel, double startSeconds = 0)
{
    /// <summary>Loudness crosses its whole range in no less than 8 ms, since a jump is heard as a click.</summary>
    const float GainStep = 1 / (0.008f * Mixer.SampleRate);

    const float FullScale = 32768;

    readonly short[] samples = clip.Samples;
    readonly WaveFormat format = clip.Format;
    double cursor = startSeconds * clip.Format.SampleRate;
    float? gain = startSeconds > 0 ? 0 : null;
    volatile bool released;

    public Channel Channel => channel;
    public bool IsOneShot { get; init; }
    public float Volume { get; init; } = 1;

    /// <summary>Fades out and ends.</summary>
    public void Release() => released = true;

    /// <summary>Adds the next samples to a stereo buffer, and says whether there are more to come.</summary>
    public bool MixInto(Span<float> stereo, float listenerVolume)
    {
        var halting = released || channel.Paused;
        var target = halting ? 0 : Volume * channel.Volume * listenerVolume;
        var speed = (double)channel.Pitch * format.SampleRate / Mixer.SampleRate;
        var loops = channel.Loop && !IsOneShot && format.Frames > 0;
        var right = format.Channels - 1;
        // A clip that begins at its start keeps its own attack.
        var level = gain ?? target;

        for (var i = 0; i + 1 < stereo.Length && !(halting && level == 0); i += 2, cursor += speed)
        {
            if (cursor >= format.Frames)
            {
                if (!loops)
                    return false;
                cursor %= format.Frames;
            }
            level += Math.Clamp(target - level, -GainStep, GainStep);
            var frame = (int)cursor;
            var next = frame + 1 < format.Frames ? frame + 1 : loops ? 0 : frame;
            var between = (float)(cursor - frame);
            stereo[i] += level * float.Lerp(Sample(frame, 0), Sample(next, 0), between);
            stereo[i + 1] += level * float.Lerp(Sample(frame, right), Sample(next, right), between);
        }
        gain = level;
        return !(released && level == 0);
    }

    float Sample(int frame, int side) => samples[frame * format.Channels + side] / FullScale;
}
