namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>The units and measures of sampled sound.</summary>
internal static class Signal
{
    public const int Rate = 44_100;

    /// <summary>Pitch and filters move once in this many samples, which is too often to hear.</summary>
    public const int Block = 32;

    private const double LoudnessSeconds = 0.2;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate, MidpointRounding.AwayFromZero);

    public static double Seconds(int samples) => (double)samples / Rate;

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>What is left, after some seconds, of a sound that falls by 60 dB in its decay time.</summary>
    public static double Decayed(double seconds, double decay) => Gain(-60 * seconds / decay);

    /// <summary>The RMS of the loudest fifth of a second, which is about as long as the ear adds sound up.</summary>
    public static double Loudness(float[] samples)
    {
        var window = Samples(LoudnessSeconds);
        double energy = 0, most = 0;
        for (var index = 0; index < samples.Length; index++)
        {
            var leaving = index < window ? 0 : samples[index - window];
            energy += (double)samples[index] * samples[index] - (double)leaving * leaving;
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / window);
    }
}
