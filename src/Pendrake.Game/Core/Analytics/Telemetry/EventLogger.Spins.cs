/*
 * Gathers consecutive spins into one batch, so that up to 50 spins make a single "spin" record.
 * logSpin opens the batch if need be and adds to it, while gains of containers, shards and rounds
 * go to the open batch or wait in buffers for the next. The batch is closed when it is full, or
 * when log gets a record whose first tag is not SpinTag; sendCurrentSpinBatch then writes the
 * records and resets it. The batch is part of the stored context, while the buffers are plain
 * fields.
 */
namespace Pendrake.Game.Core.Analytics.Telemetry;

public sealed partial class EventLogger
{
    /// <summary>
    /// A record that starts with this tag leaves the batch open in log. Those written while the
    /// batch is being closed must start with it, or log would call sendCurrentSpinBatch again
    /// without end.
    /// </summary>
    const string SpinTag = "spin";

    // Gains that came while no batch was open. A later one replaces an earlier one.
    int rvu_container_buffer;
    int ri_shard_buffer;
    int ri_rounds_buffer;

    SpinBatch Spins => _context.currentSpinBatch;

    /// <summary>Call it once the bet is taken and the win is credited.</summary>
    public void logSpin(string machine, ulong bet, ulong winnings)
    {
        if (!Initialized)
            return;
        if (!Spins.IsOpen)
        {
            // The player's coins already include this spin, so it is undone here: 1,150 coins
            // after a bet of 50 and a win of 200 give 1,150 + 50 - 200 = 1,000. Opening also
            // clears the gains, so the buffers can be copied in only afterwards.
            Spins.open(machine, coinsBefore: Player.Coins + bet - winnings);
            Spins.rvu_containers_gained = rvu_container_buffer;
            Spins.ri_shards_gained = ri_shard_buffer;
            Spins.ri_rounds_gained = ri_rounds_buffer;
            rvu_container_buffer = ri_shard_buffer = ri_rounds_buffer = 0;
        }
        Spins.add(bet, winnings);
        Spins.endCoins = Player.Coins;
        if (Spins.spinCount >= SPIN_BATCH_MAX)
            sendCurrentSpinBatch();
        else
            _context.save();
    }

    public void logRVUContainerGain(int containersGained)
    {
        if (!Initialized)
            return;
        if (Spins.IsOpen)
            Spins.rvu_containers_gained += containersGained;
        else
            rvu_container_buffer = containersGained;
        _context.save();
    }

    public void logRIShardGain(long shardsGained, int roundsGained)
    {
        if (!Initialized)
            return;
        if (Spins.IsOpen)
        {
            Spins.ri_shards_gained += (int)shardsGained;
            Spins.ri_rounds_gained += roundsGained;
        }
        else
        {
            (ri_shard_buffer, ri_rounds_buffer) = ((int)shardsGained, roundsGained);
        }
        _context.save();
    }

    /// <summary>Turns the open spin batch, if there is one, into a "spin" record and the records of its gains.</summary>
    public void sendCurrentSpinBatch()
    {
        if (!Spins.IsOpen)
            return;
        // The difference is signed because a loss is negative: 200 won and 500 spent give -300.
        // The bets are a lazy sequence that runs while log serializes it, so the batch must not be
        // reset before log returns.
        log(SpinTag, new
        {
            description = $"User spun {Spins.spinCount} times in {Spins.machine}",
            currencies = coins(Spins.endCoins),
            deltas = coins((long)Spins.won - (long)Spins.spent),
            Spins.machine,
            Spins.startCoins,
            Spins.spinCount,
            Spins.spent,
            Spins.won,
            Spins.rvu_containers_gained,
            Spins.ri_shards_gained,
            Spins.ri_rounds_gained,
            bets = Spins.bets.Zip(Spins.betBatches, (bet, bucket) => $" {bet:n0}:{Json.Write(bucket)}"),
        });
        if (Spins.rvu_containers_gained > 0)
            reportContainers(Spins.rvu_containers_gained);
        if (Spins.ri_shards_gained > 0 || Spins.ri_rounds_gained > 0)
            reportShards(Spins.ri_shards_gained, Spins.ri_rounds_gained);
        Spins.reset();
        _context.save();
    }

    void reportContainers(int containers)
    {
        // Without an AnalyticsManager this event is skipped, but the telemetry record below is
        // still made.
        AnalyticsManager.existing?.LogEvent(
            "razavivuzoraru_currency_gained", new() { ["source"] = "razavivuzoraru", ["container_gain"] = $"{containers}" });
        log([SpinTag, "razavivuzoraru_containers_gained"], new { rvu_containers_gained = containers }, addPlayerStats: true);
    }

    void reportShards(int shards, int rounds)
    {
        AnalyticsManager.existing?.LogEvent(
            "rorurivezud_currency_gained",
            new() { ["source"] = "rorurivezud", ["ri_shards_gain"] = $"{shards}", ["ri_rounds_gained"] = $"{rounds}" });
        log(
            [SpinTag, "rorurivezud_shards_gained", "rorurivezud_rounds_gained", "rorurivezud_currency_gained"],
            new { ri_shards_gained = shards, rounds_gained = rounds },
            addPlayerStats: true);
    }
}
