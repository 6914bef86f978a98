namespace Pendrake.Engine.Randomness;

/// <summary>A small deterministic generator that a caller may hand in to replace the machine's own stop draws.</summary>
public sealed class LCG(uint seed)
{
    public const uint Multiplier = 1103515245;
    public const uint Increment = 12345;

    /// <summary>2^32 − 1, not 2^32: the one state of all ones becomes 0.</summary>
    public const uint Modulus = uint.MaxValue;

    public uint Seed { get; } = seed;
    public uint LastValue { get; private set; } = seed;

    public uint Next() => LastValue = unchecked(Multiplier * LastValue + Increment) % Modulus;

    public uint Next(uint maxValue) => Next() % maxValue;

    public int NextInt() => (int)Next(int.MaxValue);

    public double NextDouble() => Next() / (double)Modulus;
}
