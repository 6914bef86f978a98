namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>Filtered noise for breath, mallets and drums; the filter moves with the note.</summary>
internal sealed record Noise(Pass Pass, double Hertz, double Level, double Decay = double.PositiveInfinity) : ILayer
{
    public double Resonance { get; init; } = 0.8;

    public double Delay { get; init; }

    public void AddTo(Voice voice)
    {
        var filter = new Filter(Pass, Resonance);
        var loss = Signal.Decayed(Signal.Seconds(1), Decay);
        var level = Level;
        var end = Delay + 1.5 * Decay;
        for (var block = Signal.Samples(Delay) / Signal.Block; block < voice.Hertz.Length && Voice.TimeOf(block) < end; block++)
        {
            var shift = voice.Hertz[block] / voice.HomeHertz;
            filter.Tune(Hertz * shift);

            // A higher filter lets more noise through, which would turn every sweep into a crescendo.
            var balance = Pass == Pass.High ? 1 : 1 / Math.Sqrt(shift);
            foreach (ref var sample in voice.Block(block))
                sample += (float)(filter.Next(voice.Dice.Next()) * balance * (level *= loss));
        }
    }
}
