namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>
/// The bingo event's content inside the hub. Spins at the payload's bet throw off shards, shards make rounds, and each round
/// deals one to four cards and calls the scripted balls; its lines and patterns pay coins.
/// </summary>
public sealed partial class RorurIvezudEvent : EventContent
{
    public enum Currency { BINGO_SHARDS, BINGO_ROUNDS_AVAILABLE }

    public enum State { NONE = -1, LOADING, INTRO_DISPLAY, GAMES_AVAILABLE, NO_GAMES, PLAYING_GAME, CHEST_AWARDING, CHEST_DIALOG }

    /// <summary>What the debug panel can rig the next round to win.</summary>
    public enum CheatStates
    {
        NoCheatsActive, PurpleChestPattern, RedChestPattern, BlueChestPattern, GreenChestPattern, GreenChestBingo, NoWins,
    }

    /// <summary>The name of the event in analytics.</summary>
    public const string RORUR_IVEZUD = "rorurivezud";

    public const float CREDIT_ROLL_UP = 1.5f;

    /// <summary>
    /// The tier whose shard threshold applies after <paramref name="collectedRounds"/> rounds were made from shards: one for
    /// each card threshold reached, at most 3.
    /// </summary>
    public static int getBingoTier(RorurIvezudPayloadContext payload, long collectedRounds)
    {
        var tier = 0;
        while (tier < RorurIvezudPayloadContext.BingoTiers && tier < payload.bingoCardThresholds.Count
               && collectedRounds >= payload.bingoCardThresholds[tier])
            tier++;
        return tier;
    }

    /// <summary>The shards that the next round needs in the run of this record; null when the payload has no such threshold.</summary>
    public static ulong? currentShardThreshold(RorurIvezudPayloadContext payload, RorurIvezudProgressContext progress) =>
        payload.shardThreshold(progress.startingVipTier, getBingoTier(payload, progress.totalRoundsOfBingoCollected));

    /// <summary>
    /// Adds the shards of a spin and makes a round of each full threshold, at the threshold of the tier before the gain. An
    /// event without a record, or whose payload has no threshold above 0 for the run, gains nothing.
    /// </summary>
    public static void handleBingoShardGain(EventContext eventContext, long shards)
    {
        if (eventContext.getProgress<RorurIvezudProgressContext>() is not { } progress
            || eventContext.getPayload<RorurIvezudPayloadContext>() is not { } payload
            || currentShardThreshold(payload, progress) is not { } threshold
            || shards <= 0)
            return;
        var type = eventContext.Type;
        progress.addCurrency(type, (int)Currency.BINGO_SHARDS, shards);
        progress.totalShardsCollected += (ulong)shards;
        var made = 0;
        // Compared unsigned: a threshold past the signed range would otherwise read as negative and unmake rounds.
        if (progress.shards > 0 && (ulong)progress.shards >= threshold)
        {
            // All at once rather than one by one, which a threshold far below a large bet would make slow.
            made = (int)Math.Min(int.MaxValue, (ulong)progress.shards / threshold);
            progress.addCurrency(type, (int)Currency.BINGO_SHARDS, -(long)((ulong)made * threshold));
            progress.addCurrency(type, (int)Currency.BINGO_ROUNDS_AVAILABLE, made);
            progress.totalRoundsOfBingoCollected += made;
            progress.percentageProgress = 0;
        }
        EventLogger.existing?.logRIShardGain(shards, made);
        eventContext.saveProgress();
    }
}
