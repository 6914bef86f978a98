namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>A sine at some ratio to the note, which falls by 60 dB in its decay time.</summary>
internal sealed record Partial(double Ratio, double Level, double Decay = double.PositiveInfinity) : ILayer
{
    private const double HighestHertz = 16_000;
    private const double Inaudible = 1e-4;

    public void AddTo(Voice voice)
    {
        // As on real bars and strings, high notes die sooner and soft notes are duller.
        var loss = Signal.Decayed(Signal.Seconds(1), Decay * Math.Pow(voice.HomeHertz / voice.Hertz[0], 0.4));
        var (sine, cosine) = (0.0, Level * Math.Pow(voice.Velocity, 0.4 * Math.Log2(Math.Max(1, Ratio))));
        double hertz = 0, turnSine = 0, turnCosine = 0;

        for (var block = 0; block < voice.Hertz.Length && Math.Abs(sine) + Math.Abs(cosine) > Inaudible; block++)
        {
            if (hertz != voice.Hertz[block] * Ratio)
            {
                hertz = voice.Hertz[block] * Ratio;
                (turnSine, turnCosine) = Math.SinCos(Math.Tau * hertz / Signal.Rate);
                (turnSine, turnCosine) = (turnSine * loss, turnCosine * loss);
            }

            var audible = Math.Clamp((HighestHertz - hertz) / 2000, 0, 1);
            foreach (ref var sample in voice.Block(block))
            {
                sample += (float)(sine * audible);
                (sine, cosine) = (sine * turnCosine + cosine * turnSine, cosine * turnCosine - sine * turnSine);
            }
        }
    }
}
