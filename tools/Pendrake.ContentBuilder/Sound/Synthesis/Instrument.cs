using Pendrake.ContentBuilder.Sound.Notation;

namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>Layers of sound under one envelope, described at a home note.</summary>
internal sealed record Instrument(string HomeNote, params ILayer[] Layers)
{
    private const double VibratoHertz = 5.3;
    private const double VibratoOnset = 0.4;
    private const double ReferenceSeconds = 1;

    public double Home => Pitches.Parse(HomeNote)![0];

    public double Attack { get; init; } = 0.001;

    /// <summary>The seconds it takes to fall silent once a note ends; null for one that rings on regardless.</summary>
    public double? Release { get; init; }

    /// <summary>The seconds after which nothing of a note is left to hear.</summary>
    public double Ring { get; init; } = double.PositiveInfinity;

    /// <summary>The depth of the vibrato in semitones.</summary>
    public double Vibrato { get; init; }

    /// <summary>How many semitones off a note starts, and about how many seconds it takes to settle.</summary>
    public (double Semitones, double Seconds) Bend { get; init; } = (0, 1);

    /// <summary>Where it sits in a mix, in decibels against the other instruments.</summary>
    public double Trim { get; init; }

    /// <summary>The factor that makes its home note as loud as any other instrument's, but for the trim.</summary>
    public double Calibrate() =>
        Signal.Gain(Trim) / Signal.Loudness((this with { Attack = 0.001 }).Play(Home, Home, ReferenceSeconds, 1, 0));

    public float[] Play(double pitch, double endPitch, double seconds, double velocity, int take)
    {
        var samples = new float[Math.Max(1, Signal.Samples(Math.Min(Ring, seconds + Release ?? Ring)))];
        var hertz = new double[(samples.Length + Signal.Block - 1) / Signal.Block];
        for (var block = 0; block < hertz.Length; block++)
        {
            var time = Voice.TimeOf(block);
            var glide = (endPitch - pitch) * Math.Min(1, time / seconds);
            var bend = Bend.Semitones * Math.Exp(-time / Bend.Seconds);
            var vibrato = Vibrato * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * VibratoHertz * time);
            hertz[block] = Pitches.Hertz(pitch + glide + bend + vibrato);
        }

        var voice = new Voice(samples, hertz, Pitches.Hertz(Home), velocity, new Dice(take * 1000 + (int)pitch));
        foreach (var layer in Layers)
            layer.AddTo(voice);
        Shape(samples, seconds);
        return samples;
    }

    private void Shape(float[] samples, double seconds)
    {
        var total = Signal.Seconds(samples.Length);
        var attack = Release is null ? Attack : Math.Min(Attack, seconds);
        var release = Release is { } stated && seconds + stated <= Ring ? stated : total / 3;
        for (var index = 0; index < samples.Length; index++)
        {
            var time = Signal.Seconds(index);
            var (rise, fall) = (Math.Min(1, time / attack), Math.Min(1, (total - time) / release));
            samples[index] *= (float)(rise * rise * (3 - 2 * rise) * fall * fall * fall);
        }
    }
}
