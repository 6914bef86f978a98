using Pendrake.Engine.Configuration;
using Pendrake.Engine.Paytable;
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.DevTools.Simulator;

/// <summary>What each row of a machine's paytable paid over a run, and how often it won, for the table by pay type.</summary>
public sealed class SimMeterSymbols
{
    readonly RewardsConfig _rewardsConfig;
    readonly string[] keys;

    public SimMeterSymbols(SlotsConfig config)
    {
        _rewardsConfig = config.RewardsConfig;
        keys = [.. _rewardsConfig.Payouts.Select(KeyOf)];
        foreach (var key in keys)
        {
            SymbolPayouts[key] = 0;
            SymbolTriggerCount[key] = 0;
        }
    }

    /// <summary>In bets, by the key of each row: its number from 1 in paytable order, "_" and its symbols.</summary>
    public Dictionary<string, double> SymbolPayouts { get; } = [];

    public Dictionary<string, int> SymbolTriggerCount { get; } = [];

    public static string KeyOf(Payout row, int index) => $"{index + 1}_{row.RawSymbols}";

    /// <summary>The key of a row of the paytable this meter was built for.</summary>
    public string KeyAt(int index) => keys[index];

    /// <summary>Counts the winnings of the spin's own result, unless a feature made it, each under the row that it won by.</summary>
    /// <remarks>
    /// Several rows may name the same symbols (three cherries and two, say), so a winning is matched to its own row, not to
    /// every row with its symbols.
    /// </remarks>
    public void AddSpin(Spin spin)
    {
        if (spin.Result.IsResultFromFeature)
            return;
        foreach (var winning in spin.Result.Winnings)
        {
            if (RowOf(winning.Payout) is not (>= 0 and var row))
                continue;
            var key = keys[row];
            SymbolPayouts[key] = winning.Payout.IsCredits ? SymbolPayouts[key] + winning.ValueInBets : 0;
            SymbolTriggerCount[key]++;
        }
    }

    /// <summary>The row itself, which a winning carries; otherwise the first row with the same symbols, type and count.</summary>
    /// <remarks>Loops, as it is asked for every winning of a run.</remarks>
    int RowOf(Payout payout)
    {
        var payouts = _rewardsConfig.Payouts;
        for (var row = 0; row < payouts.Count; row++)
        {
            if (ReferenceEquals(payouts[row], payout))
                return row;
        }
        for (var row = 0; row < payouts.Count; row++)
        {
            var other = payouts[row];
            if (other.RawSymbols == payout.RawSymbols && other.Type == payout.Type && other.Count == payout.Count)
                return row;
        }
        return -1;
    }
}
