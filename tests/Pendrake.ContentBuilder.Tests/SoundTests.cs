/*
 * Renders short scores with ScoreBaker and measures the samples: peaks, pitch, loudness, length
 * and position in time. Most tests go through Mono, which hands back the single channel; the pan
 * test needs both channels, and the header test reads the bytes of a baked wave. Reverb is turned
 * off where its tail would disturb the measurement.
 */
using System.Numerics;
using Pendrake.ContentBuilder.Sound;
using Pendrake.ContentBuilder.Sound.Synthesis;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>Measurements of what the synthesiser makes.</summary>
public sealed class SoundTests
{
    [Fact]
    public void Every_instrument_starts_and_ends_quietly_and_never_clips() => Assert.All(Instruments.ByName.Keys, name =>
    {
        // A raised volume, a chord from very low to very high and a wide glide push the peak up,
        // yet it must land between 0.8 and 0.9.
        var samples = Mono($"level 0\ntrack {name} volume=24 step=1/4\nx+C1+C8@2 C8>C1");
        Assert.InRange(samples.Max(Math.Abs), 0.8, 0.9);
        Assert.InRange(samples[0], -0.01, 0.01);
        Assert.Equal(0, samples[^1]);
    });

    [Theory]
    [InlineData("bell")]
    [InlineData("piano")]
    [InlineData("brass")]
    [InlineData("flute")]
    public void Notes_are_in_tune(string instrument)
    {
        var samples = Mono($"reverb 0\ntrack {instrument}\nA4");
        // Tries each whole frequency from 400 to 479 and takes the strongest, which must be within
        // 2 hertz of A4 at 440.
        Assert.InRange(Enumerable.Range(400, 80).MaxBy(hertz => Strength(samples, hertz)), 438, 442);
    }

    /// <summary>
    /// A level of -20 decibels is an effective value of 0.1, and the peak of a sine is the square
    /// root of 2 times that, about 0.141.
    /// </summary>
    [Fact]
    public void A_sound_is_brought_to_its_level() =>
        Assert.Equal(0.1 * Math.Sqrt(2), Mono("level -20\nreverb 0\ntrack sine\nA4").Max(), tolerance: 0.003);

    [Fact]
    public void A_loop_has_its_exact_length_and_carries_its_tail_over_the_seam()
    {
        // At tempo 60 the rest and the note fill one second. The note starts at 0.9, so what
        // sounds in the first 10,000 samples is its tail, carried over from the end.
        var samples = Mono("tempo 60\nloop\ntrack harp\n.:0.9 C3:0.1");

        Assert.Equal(Signal.Rate, samples.Length);
        Assert.True(Signal.Loudness(samples[..10_000]) > Signal.Loudness(samples) / 2);
        // The step from the last sample to the first may hardly exceed the steepest step near the
        // start, or the seam would click.
        var steepest = samples[..500].Zip(samples[1..], (one, next) => Math.Abs(next - one)).Max();
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepest * 1.1);
    }

    [Fact]
    public void Pan_swing_and_reverb_place_a_sound()
    {
        var dry = ScoreBaker.Render("tempo 60\nswing 1\nreverb 0\ntrack click pan=-1 step=1/2\n. x");
        // Written at half a beat, the click is moved by full swing to two thirds, which is 0.667
        // seconds at tempo 60.
        Assert.Equal(2.0 / 3, Signal.Seconds(Array.FindIndex(dry[0], sample => sample != 0)), tolerance: 0.001);
        Assert.Equal(0, dry[1].Max());

        var wet = Mono("reverb 1\nroom 2\ntrack wood\nx");
        Assert.InRange(Signal.Seconds(wet.Length), 0.6, 2);
    }

    [Theory]
    [InlineData("mono", 1)]
    [InlineData("", 2)]
    public void The_wave_header_describes_its_data(string setting, int channels)
    {
        using var shop = new Workshop();
        shop.Write("a.score", $"{setting}\nlength 1\ntrack snare\nx");
        var wave = ScoreBaker.Bake(shop.Source("a.score")).Bytes;

        Assert.Equal(44 + 22_050 * 2 * channels, wave.Length);
        // Some of these integers span two 16-bit fields: the one at 20 holds format 1 and the
        // channel count, the one at 32 the bytes per frame and 16 bits per sample.
        Assert.Equal(
            [wave.Length - 8, 1 | channels << 16, 44_100, 88_200 * channels, 2 * channels | 16 << 16, wave.Length - 44],
            new[] { 4, 20, 24, 28, 32, 40 }.Select(offset => BitConverter.ToInt32(wave, offset)));
    }

    private static float[] Mono(string score) => Assert.Single(ScoreBaker.Render($"mono\n{score}"));

    /// <summary>
    /// Turns each sample by the phase of the frequency and adds them up. Parts at that frequency
    /// add in step, while others largely cancel.
    /// </summary>
    private static double Strength(float[] samples, double hertz) => samples
        .Select((sample, index) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * Signal.Seconds(index)))
        .Aggregate(Complex.Add).Magnitude;
}
