/*
 * Keeps the win counts and the largest win for Tally, which adds one amount per paid spin, merges
 * the counts of other threads and has them described at the end.
 */
using Pendrake.Engine.Configuration;

namespace Pendrake.Benchmarks.Spins;

/// <summary>Counts wins, and those above a machine's big and ultra thresholds.</summary>
internal sealed class WinSizes(MachineConfig machine, double bet)
{
    // Worked out once, as every spin is weighed against them.
    private readonly double _bigCoins = machine.BigWinThreshold * bet;
    private readonly double _ultraCoins = machine.UltraWinThreshold * bet;

    private long _big;
    private long _ultra;
    private double _largest;

    public long Wins { get; private set; }

    public void Add(double coins)
    {
        // The thresholds are exclusive: at 10x and a bet of 1000, exactly 10,000 coins is not big.
        // The tests are independent, so a win above both thresholds is in both counts.
        Wins += coins > 0 ? 1 : 0;
        _big += coins > _bigCoins ? 1 : 0;
        _ultra += coins > _ultraCoins ? 1 : 0;
        _largest = Math.Max(_largest, coins);
    }

    public void Add(WinSizes other)
    {
        Wins += other.Wins;
        _big += other._big;
        _ultra += other._ultra;
        _largest = Math.Max(_largest, other._largest);
    }

    public string Describe(long spins)
    {
        return $"big {Share(_big, machine.BigWinThreshold)}, ultra {Share(_ultra, machine.UltraWinThreshold)}, "
            + $"largest {_largest / bet:0.##}x";

        // A zero count returns early, which also avoids dividing by it. 5 big wins among 200 wins
        // in 1000 spins give 2.50% and one spin in 200.
        string Share(long count, ulong threshold) => count == 0
            ? $"(>{threshold}x) never"
            : $"(>{threshold}x) {100.0 * count / Wins:f2}% of wins or one spin in {(double)spins / count:f0}";
    }
}
