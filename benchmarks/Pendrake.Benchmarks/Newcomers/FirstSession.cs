namespace Pendrake.Benchmarks.Newcomers;

/// <summary>How a new player fared, up to the goal or to the spin that could not be paid for.</summary>
sealed class FirstSession
{
    /// <summary>The minutes since the launch at which each level was reached.</summary>
    public Dictionary<int, double> Levels { get; } = [];

    /// <summary>The minutes since the launch at which each machine that began locked was opened, by its display name.</summary>
    public Dictionary<string, double> Machines { get; } = [];

    /// <summary>The highest bet open at the first spin, and the minutes at which a higher one opened.</summary>
    public ulong FirstTopBet { get; set; }
    public double? HigherBet { get; set; }

    public bool RanDry { get; set; }
    public int Spins { get; set; }
    public ulong Coins { get; set; }
    public ulong LowestCoins { get; set; } = ulong.MaxValue;
}
