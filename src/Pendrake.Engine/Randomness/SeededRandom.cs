using System.Runtime.CompilerServices;

namespace Pendrake.Engine.Randomness;

/// <summary>A fast, repeatable generator (SplitMix64) whose sequences are unrelated even for neighbouring seeds.</summary>
/// <remarks>A seeded <see cref="Random"/> falls back on an old algorithm that is neither.</remarks>
internal sealed class SeededRandom(int seed) : Random
{
    private const int DoubleBits = 53;

    private ulong _state = (ulong)seed;

    // Inlined, as a stop is drawn for every reel of every spin.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override int Next() => Next(int.MaxValue);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override int Next(int maxValue) => (int)Math.BigMul(NextBits(), checked((ulong)maxValue), out _);

    public override double NextDouble() => Sample();

    protected override double Sample() => (NextBits() >> (64 - DoubleBits)) / (double)(1UL << DoubleBits);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ulong NextBits()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
