namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>A note while it is being made: its samples, and its frequency in each block of them.</summary>
/// <param name="Samples">What the layers add to.</param>
/// <param name="Hertz">The frequency, block by block.</param>
/// <param name="HomeHertz">The frequency that the instrument's layers are described at.</param>
/// <param name="Velocity">How hard the note is played; 1 is full.</param>
/// <param name="Dice">The source of whatever differs from one take to the next.</param>
internal sealed record Voice(float[] Samples, double[] Hertz, double HomeHertz, double Velocity, Dice Dice)
{
    public Span<float> Block(int block) =>
        Samples.AsSpan(block * Signal.Block, Math.Min(Signal.Block, Samples.Length - block * Signal.Block));

    public static double TimeOf(int block) => Signal.Seconds(block * Signal.Block);
}

/// <summary>One ingredient of an instrument's sound.</summary>
internal interface ILayer
{
    void AddTo(Voice voice);
}
