namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>Random numbers that are the same for a seed on every machine and runtime.</summary>
internal sealed class Dice(int seed)
{
    private ulong state = (ulong)seed * 0x9E3779B97F4A7C15;

    /// <summary>A number from -1 to 1.</summary>
    public double Next()
    {
        state = state * 6364136223846793005 + 1442695040888963407;
        return (int)(state >> 32) / -(double)int.MinValue;
    }
}
