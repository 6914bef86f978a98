namespace Pendrake.Game.Core.Analytics.Telemetry;

/// <summary>Consecutive spins, gathered to be reported as one record.</summary>
public sealed class SpinBatch
{
    public const int NO_SPINS = -1;

    public string machine = "";
    public int spinCount = NO_SPINS;
    public ulong startCoins;
    public ulong endCoins;
    public ulong won;
    public ulong spent;
    public int rvu_containers_gained;
    public int ri_shards_gained;
    public int ri_rounds_gained;

    /// <summary>The distinct bets in order of first use; each has the bucket at its index in <see cref="betBatches"/>.</summary>
    public List<ulong> bets = [];

    public List<SpinBetBatch> betBatches = [];

    public bool IsOpen => spinCount != NO_SPINS;

    public void open(string machineName, ulong coinsBefore)
    {
        reset();
        (machine, startCoins, spinCount) = (machineName, coinsBefore, 0);
    }

    public void add(ulong bet, ulong winnings)
    {
        spinCount++;
        won += winnings;
        spent += bet;
        if (!bets.Contains(bet))
        {
            bets.Add(bet);
            betBatches.Add(new SpinBetBatch());
        }
        var bucket = betBatches[bets.IndexOf(bet)];
        bucket.spins++;
        bucket.wins += winnings > 0 ? 1 : 0;
        bucket.won += winnings;
        bucket.spent += bet;
    }

    public void reset()
    {
        machine = "";
        spinCount = NO_SPINS;
        startCoins = endCoins = won = spent = 0;
        rvu_containers_gained = ri_shards_gained = ri_rounds_gained = 0;
        bets.Clear();
        betBatches.Clear();
    }
}

/// <summary>The spins of a batch that were made at one bet.</summary>
public sealed class SpinBetBatch
{
    public int spins;
    public int wins;
    public ulong won;
    public ulong spent;
}
