using Pendrake.Engine.Spinning;

namespace Pendrake.Game.DevTools.Simulator;

/// <summary>How often each win amount of a spin's own result came up, for the export of every win.</summary>
/// <remarks>It grows with the distinct amounts only, however many spins are counted.</remarks>
public sealed class SimMeterDynamicWins
{
    /// <summary>By the amount of one winning, in bets.</summary>
    public Dictionary<double, long> TotalWinsAtLevel { get; } = [];

    /// <summary>Counts each credit winning of the spin's own result; those of its free spins are not visited.</summary>
    public void AddSpin(Spin spin)
    {
        foreach (var winning in spin.Result.Winnings)
        {
            if (!winning.Payout.IsCredits)
                continue;
            var amount = winning.ValueInBets;
            TotalWinsAtLevel[amount] = TotalWinsAtLevel.GetValueOrDefault(amount) + 1;
        }
    }
}
