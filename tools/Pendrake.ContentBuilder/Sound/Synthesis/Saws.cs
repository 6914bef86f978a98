namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>A section of slightly detuned sawtooth waves behind a filter, for brass, strings and the like.</summary>
/// <param name="Count">How many play.</param>
/// <param name="Detune">How far the outermost are off the note, in cents.</param>
/// <param name="Cutoff">The filter's frequency, from the note's frequency and the seconds since it began.</param>
internal sealed record Saws(int Count, double Detune, Func<double, double, double> Cutoff) : ILayer
{
    public Pass Pass { get; init; } = Pass.Low;

    public double Resonance { get; init; } = 0.8;

    public double Level { get; init; } = 1;

    public void AddTo(Voice voice)
    {
        var filter = new Filter(Pass, Resonance);
        var brightness = Pass == Pass.Low ? 0.5 + 0.5 * voice.Velocity : 1;
        var players = Enumerable.Range(0, Count).Select(index => (Offset: (2.0 * index + 1) / Count - 1, Index: index)).ToArray();
        var steps = players.Select(player => Math.Pow(2, Detune * player.Offset / 1200) / Signal.Rate).ToArray();
        var phases = players.Select(_ => Math.Abs(voice.Dice.Next()) % 1).ToArray();

        // With one player in the lead, the section never cancels itself out as the phases drift.
        var levels = players.Select(player => player.Index == Count / 2 ? Level : Level * 0.45).ToArray();

        for (var block = 0; block < voice.Hertz.Length; block++)
        {
            var hertz = voice.Hertz[block];
            filter.Tune(Cutoff(hertz, Voice.TimeOf(block)) * brightness);
            foreach (ref var sample in voice.Block(block))
            {
                var sum = 0.0;
                for (var index = 0; index < Count; index++)
                {
                    var step = Math.Min(0.5, hertz * steps[index]);
                    sum += levels[index] * Saw(phases[index], step);
                    if ((phases[index] += step) >= 1)
                        phases[index] -= 1;
                }
                sample += (float)filter.Next(sum);
            }
        }
    }

    // The drop is rounded over a sample on each side, or its overtones would fold back as whistles.
    private static double Saw(double phase, double step)
    {
        var after = Math.Max(0, 1 - phase / step);
        var before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }
}
