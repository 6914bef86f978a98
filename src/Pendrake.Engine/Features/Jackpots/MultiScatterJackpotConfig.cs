namespace Pendrake.Engine.Features.Jackpots;

/// <summary>A fixed jackpot in coins for each count of scatters, as two lists of the same length.</summary>
public sealed class MultiScatterJackpotConfig
{
    /// <summary>The smallest bet that wins a jackpot, and the one at which it is paid unscaled.</summary>
    public double MinBet { get; init; }

    public bool EnableScale { get; init; }
    public List<int> MatchCounts { get; } = [];
    public List<double> Jackpots { get; } = [];
    public string? MachineName { get; init; }
}

/// <summary>The jackpot that a spin hit, unscaled, even if its bet was too small to be paid.</summary>
public sealed record MultiScatterJackpotResult(
    int MatchCount, double JackpotWinAmount, double MinBet, List<double>? Jackpots = null);

/// <summary>Holds the jackpot table of one machine.</summary>
public sealed record MultiScatterJackpotMachine(MultiScatterJackpotConfig JackpotConfig);
