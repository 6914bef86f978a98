namespace Pendrake.Benchmarks.Newcomers;

/// <summary>How a new player fared, up to the goal or to the spin that could not be paid for.</summary>
sealed class FirstSession
{
    /// <summary>The minutes since the launch at which each level was reached.</summary>
    public Dictionary<int, double> Levels { get; } = [];

    /// <summary>The minutes since the launch at which each machine that began locked was opened, by its display name.</summary>
    public Dictionary<string, double> Machines { get; } = [];

    /// <summary>What the player staked and won on each machine, by its display name.</summary>
    public Dictionary<string, MachinePlay> Plays { get; } = [];

    /// <summary>The highest bet open at the first spin, and the minutes at which a higher one opened.</summary>
    public ulong FirstTopBet { get; set; }
    public double? HigherBet { get; set; }

    public bool RanDry { get; set; }

    /// <summary>Where the player ran dry: the machine, the level and the bet that could not be paid for.</summary>
    public (string Machine, int Level, ulong Bet)? DryAt { get; set; }

    public int Spins { get; set; }
    public ulong Coins { get; set; }
    public ulong LowestCoins { get; set; } = ulong.MaxValue;
}

/// <summary>The paid spins on one machine: their count, the bets and the wins, level-up coins left out.</summary>
sealed class MachinePlay
{
    public int Spins { get; set; }
    public ulong Staked { get; set; }
    public ulong Won { get; set; }
}
