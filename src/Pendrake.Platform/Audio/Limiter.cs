namespace Pendrake.Platform.Audio;

/// <summary>Turns a loud mix down instead of letting it clip, and leaves a quiet one as it is.</summary>
sealed class Limiter
{
    const float Ceiling = 0.9f;
    const float Attack = 1 / (0.001f * Mixer.SampleRate);
    const float Recovery = 1 / (0.2f * Mixer.SampleRate);

    float loudness = Ceiling;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = Math.Max(Ceiling, Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1])));
            loudness += (peak - loudness) * (peak > loudness ? Attack : Recovery);
            var gain = Ceiling / loudness;
            stereo[i] = Round(stereo[i] * gain);
            stereo[i + 1] = Round(stereo[i + 1] * gain);
        }
    }

    /// <summary>Bends what got past the attack into the room above the ceiling.</summary>
    static float Round(float sample)
    {
        const float room = 1 - Ceiling;
        var excess = Math.Abs(sample) - Ceiling;
        return excess <= 0 ? sample : MathF.CopySign(Ceiling + room * MathF.Tanh(excess / room), sample);
    }
}
