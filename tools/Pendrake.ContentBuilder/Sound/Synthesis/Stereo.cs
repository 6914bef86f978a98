/*
 * Accumulates mono samples into two fixed-length channels, so overlapping sounds simply sum.
 */
namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>Two channels that notes are added into.</summary>
internal sealed class Stereo(int length)
{
    public float[] Left { get; } = new float[length];

    public float[] Right { get; } = new float[length];

    public void Add(float[] samples, int start, double gain, double pan)
    {
        // Squared gains sum to one, keeping power even across the pan: -1 is only left, 0 gives
        // each side 0.707. Samples must fit between start and the channel's end.
        var (right, left) = Math.SinCos((Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4);
        var (leftGain, rightGain) = ((float)(left * gain), (float)(right * gain));
        for (var index = 0; index < samples.Length; index++)
        {
            Left[start + index] += samples[index] * leftGain;
            Right[start + index] += samples[index] * rightGain;
        }
    }
}
