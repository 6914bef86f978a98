/*
 * Adds the echo of one stereo buffer to another. Each channel is first smeared by a chain of short
 * delays, then feeds alternate lines of a loop of eight longer ones, whose filtered outputs are
 * mixed, written back and tapped for both sides. The tail ends where the send does, so the send
 * needs trailing silence, and the mix must be at least as long.
 */
namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>A room: delay lines that feed one another and lose their treble on each trip.</summary>
internal static class Reverb
{
    private const float Diffusion = 0.62f;
    private const float TrebleKept = 0.62f;
    private const double LowestHertz = 180;
    private const float WetLevel = 0.5f;

    // Primes, so that no two lines' echoes keep falling together.
    private static readonly int[] LineLengths = [1031, 1327, 1523, 1871, 2053, 2311, 2741, 3163];
    private static readonly int[] DiffuserLengths = [113, 241, 379, 557];

    public static void Add(Stereo send, Stereo mix, double roomSeconds)
    {
        var (left, right) = (Diffused(send.Left), Diffused(send.Right));
        var lines = LineLengths.Select(length => new float[length]).ToArray();
        // Longer lines lose more per trip, so all fade at one rate: with a 2 second room, 1031
        // samples cost 0.7 dB, a factor of 0.92.
        var losses = LineLengths.Select(length => (float)Signal.Decayed(Signal.Seconds(length), roomSeconds)).ToArray();
        var heard = new float[lines.Length];

        for (var index = 0; index < left.Length; index++)
        {
            // Every line is read before any is written, because each write needs the sum of all.
            var sum = 0f;
            for (var line = 0; line < lines.Length; line++)
                sum += heard[line] += TrebleKept * (lines[line][index % lines[line].Length] * losses[line] - heard[line]);

            // Reflecting the lines about their mean mixes them all and neither gains nor loses energy.
            var reflection = 2 * sum / lines.Length;
            for (var line = 0; line < lines.Length; line++)
            {
                var input = line % 2 == 0 ? left[index] : right[index];
                lines[line][index % lines[line].Length] = heard[(line + 3) % lines.Length] - reflection + input;
            }

            mix.Left[index] += WetLevel * (heard[0] - heard[2] + heard[5] - heard[7]);
            mix.Right[index] += WetLevel * (heard[1] - heard[3] + heard[4] - heard[6]);
        }
    }

    private static float[] Diffused(float[] samples)
    {
        var rumble = new Filter(Pass.High, 0.7);
        rumble.Tune(LowestHertz);
        var result = Array.ConvertAll(samples, sample => (float)rumble.Next(sample));
        foreach (var length in DiffuserLengths)
        {
            var delay = new float[length];
            for (var index = 0; index < result.Length; index++)
            {
                // An impulse of 1 leaves as -0.62 at once, then 0.6156 after the delay, then ever
                // smaller echoes; overall, no frequency is favoured.
                var delayed = delay[index % length];
                var fed = delay[index % length] = result[index] + Diffusion * delayed;
                result[index] = delayed - Diffusion * fed;
            }
        }
        return result;
    }
}
