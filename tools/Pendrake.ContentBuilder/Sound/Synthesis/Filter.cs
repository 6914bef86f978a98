namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>The part of the spectrum that a filter lets through.</summary>
internal enum Pass { Low, Band, High }

/// <summary>A two-pole state-variable filter, which stays stable while its frequency is swept.</summary>
internal sealed class Filter(Pass pass, double resonance)
{
    private const double HighestHertz = 18_000;

    private readonly double damping = 1 / resonance;
    private double slope, scale, first, second;

    public void Tune(double hertz)
    {
        slope = Math.Tan(Math.PI * Math.Min(hertz, HighestHertz) / Signal.Rate);
        scale = 1 / (1 + slope * (slope + damping));
    }

    public double Next(double input)
    {
        var band = scale * (first + slope * (input - second));
        var low = second + slope * band;
        (first, second) = (2 * band - first, 2 * low - second);
        return pass switch { Pass.Low => low, Pass.Band => band, _ => input - damping * band - low };
    }
}
