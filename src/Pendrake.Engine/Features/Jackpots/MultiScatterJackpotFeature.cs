/*
 * Turns the jackpot scatter wins already in a spin's result into one fixed jackpot winning.
 * Populate reads the table from the sheet and has to run first, or a spin is only traced and left
 * as it is. After a spin, PostSpinUpdate lets FindBestMatch choose the highest count, keeps the
 * hit, and adds a winning if the bet reaches the table's minimum. When results are recycled, hits
 * come from a dictionary kept between spins.
 */
using System.Runtime.InteropServices;

namespace Pendrake.Engine.Features.Jackpots;

/// <summary>Pays the fixed jackpot for the highest count of jackpot scatters in a spin.</summary>
/// <remarks>The sheet: a header, then "minimum bet,scale,n" followed by n pairs "count,jackpot".</remarks>
public sealed class MultiScatterJackpotFeature(EngineContext context) : BaseSlotFeature(context)
{
    public const string TriggerReward = "MultiScatterJackpot";

    private const int FirstPairCell = 3;

    private readonly Dictionary<int, MultiScatterJackpotResult> _hits = [];

    public MultiScatterJackpotConfig? MultiScatterJackpotConfig { get; private set; }

    /// <summary>Null unless the last spin hit a jackpot.</summary>
    public MultiScatterJackpotResult? MultiScatterJackpotResult { get; private set; }

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        var line = sheet.Line(1);
        var table = new MultiScatterJackpotConfig { MinBet = line.Number<double>(0), EnableScale = line.Boolean(1) };
        var pairs = line.Number<int>(2);
        for (var pair = 0; pair < pairs; pair++)
        {
            // Pair 0 sits in cells 3 and 4, pair 1 in cells 5 and 6. The lists must grow together,
            // since a count's index in one finds its jackpot in the other.
            table.MatchCounts.Add(line.Number<int>(FirstPairCell + 2 * pair));
            table.Jackpots.Add(line.Number<double>(FirstPairCell + 2 * pair + 1));
            Context.Trace?.Invoke($"matchCounts:{table.MatchCounts[pair]} jackpotAmount: {table.Jackpots[pair]}");
        }
        MultiScatterJackpotConfig = table;
    }

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (MultiScatterJackpotConfig is not { } table)
        {
            Context.Trace?.Invoke("MultiScatterJackpotConfig is null but feature is being checked on post spin update.");
            return;
        }

        // Assigned before the bet is tested, so a bet that is too small still leaves its hit to
        // read, and a spin without a hit clears the last one.
        MultiScatterJackpotResult = FindBestMatch(result, table);
        if (MultiScatterJackpotResult is not { } hit)
            return;

        result.IsResultFromFeature = true;
        var bet = result.SpinCost.Count;
        if (bet < table.MinBet)
            return;

        // With a minimum of 100, a bet of 250 pays 2.5 times the jackpot. A minimum of 0 pays it
        // unscaled instead of dividing by zero.
        var scale = table.EnableScale && table.MinBet > 0 ? bet / table.MinBet : 1;
        Context.Trace?.Invoke($"calculating winning jackpot {hit.JackpotWinAmount}");
        var recycler = Context.Recycler;
        var winning = recycler?.Jackpots.Take(recycler.Round).Reuse(hit.JackpotWinAmount, hit.MatchCount, scale, TriggerReward)
            ?? new WinningJackpot(hit.JackpotWinAmount, hit.MatchCount, scale, TriggerReward);
        result.Winnings.Add(winning);
        ListInSimulator(winning.Payout.Amount, machine);
    }

    private MultiScatterJackpotResult? FindBestMatch(SpinResult result, MultiScatterJackpotConfig table)
    {
        var (count, jackpot) = (0, 0.0);
        foreach (var winning in result.Winnings)
        {
            // Counts of 3, 5 and 4 take 3, then 5, and pass over 4; an equal count is passed over
            // too.
            if (winning.Payout.RewardType != TriggerReward || winning.Payout.Count <= count)
                continue;

            // A count that the table does not list pays its first jackpot.
            count = winning.Payout.Count;
            // IndexOf gives -1 for an unlisted count, which Max turns into index 0. An empty table
            // gives 0, which ends as no hit.
            jackpot = table.Jackpots.ElementAtOrDefault(Math.Max(0, table.MatchCounts.IndexOf(count)));
            SessionFeaturePayoutMultiplier += jackpot;
        }
        return jackpot > 0 ? Hit(count, jackpot, table.MinBet) : null;
    }

    /// <summary>A new result, or for recycled spins the one of the count's last hit, as a result does not change.</summary>
    private MultiScatterJackpotResult Hit(int count, double jackpot, double minBet)
    {
        if (!Context.RecycleResults)
            return new MultiScatterJackpotResult(count, jackpot, minBet);

        // The reference points into the dictionary, so assigning to it stores the result without a
        // second lookup. Nothing may be added to the dictionary while it is in use.
        ref var hit = ref CollectionsMarshal.GetValueRefOrAddDefault(_hits, count, out _);
        if (hit is null || !hit.JackpotWinAmount.Equals(jackpot) || !hit.MinBet.Equals(minBet))
            hit = new MultiScatterJackpotResult(count, jackpot, minBet);
        return hit;
    }
}
