/*
 * Turns a stereo mix into the finished samples: it folds to mono if asked, filters out the lowest
 * frequencies, sets the length and then scales. The gain comes last because wrapping and fading
 * both change the peak and loudness that it is worked out from.
 */
using Pendrake.ContentBuilder.Sound.Notation;
using Pendrake.ContentBuilder.Sound.Synthesis;

namespace Pendrake.ContentBuilder.Sound;

/// <summary>Brings a mix to its length and its level.</summary>
internal static class Mastering
{
    private const double CeilingDecibels = -1.5;
    private const double TailDecibels = -48;
    private const double FadeSeconds = 0.08;
    private const double LowestHertz = 25;

    /// <summary>The finished channels: one or two, all within full scale.</summary>
    public static float[][] Finish(Score score, Stereo mix)
    {
        float[][] channels = score.IsMono ? [[.. mix.Left.Zip(mix.Right, (left, right) => left + right)]] : [mix.Left, mix.Right];
        // This also makes new arrays, so the fade, which writes in place, leaves the caller's mix
        // as it was.
        channels = Array.ConvertAll(channels, WithoutRumble);
        // A zero peak would otherwise become a divisor in the headroom below.
        if (Peak(channels) == 0)
            throw new ContentException("The score is silent.");

        // Loops and scores with stated beats last exactly their beats; others end where their
        // sound dies away.
        var isMeasured = score.Loops || score.StatedBeats is not null;
        var length = isMeasured ? Signal.Samples(score.Seconds(score.Beats)) : AudibleLength(channels);
        channels = Array.ConvertAll(channels, channel => score.Loops ? Wrapped(channel, length) : FadedOut(channel, length));

        var headroom = Signal.Gain(CeilingDecibels) / Peak(channels);
        // The smaller factor wins: if the level asks for 3 and the headroom is 2, the gain is 2.
        // One gain for both channels keeps their balance.
        var gain = (float)Math.Min(Signal.Gain(score.Level) / channels.Max(Signal.Loudness), headroom);
        return Array.ConvertAll(channels, channel => Array.ConvertAll(channel, sample => sample * gain));
    }

    private static float Peak(float[][] channels) => channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));

    private static float[] WithoutRumble(float[] channel)
    {
        var filter = new Filter(Pass.High, 0.7);
        filter.Tune(LowestHertz);
        return Array.ConvertAll(channel, sample => (float)filter.Next(sample));
    }

    private static int AudibleLength(float[][] channels)
    {
        var quiet = Peak(channels) * Signal.Gain(TailDecibels);
        // The later channel decides, so both keep the same length.
        var lastHeard = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > quiet));
        return lastHeard + Signal.Samples(FadeSeconds / 4);
    }

    // What rings past the end is heard at the start, as it would be if the players went round again.
    private static float[] Wrapped(float[] channel, int length)
    {
        // With a length of 4, samples 4 and 8 are both added to sample 0.
        var result = new float[length];
        for (var index = 0; index < channel.Length; index++)
            result[index % length] += channel[index];
        return result;
    }

    private static float[] FadedOut(float[] channel, int length)
    {
        Array.Resize(ref channel, length);
        // A length of 8 fades at most 2 samples: the last is multiplied by 0, the one before it by
        // 0.5.
        var fade = Math.Min(length / 4, Signal.Samples(FadeSeconds));
        for (var left = 0; left < fade; left++)
            channel[length - 1 - left] *= (float)left / fade;
        return channel;
    }
}
