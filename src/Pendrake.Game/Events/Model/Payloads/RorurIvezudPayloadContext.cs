namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>
/// The payload of a Rorur Ivezud event: the bet that earns shards, the shards that make a round and the coins that a round
/// pays, by VIP tier, the round counts at which a round deals more cards, and the scripted rounds themselves.
/// </summary>
public sealed partial class RorurIvezudPayloadContext : EventBasePayloadContext
{
    /// <summary>The most cards that a round deals.</summary>
    public const int MaxCards = 4;

    /// <summary>The tiers of cards, and so the round counts that raise them: 0 to 3.</summary>
    public const int BingoTiers = 3;

    [field: Stored("_minimumBetToPlay")] public int minimumBetToPlay { get; init; }

    /// <summary>Entries 0, 1 and 2 are the round counts at which a round deals two, three and four cards.</summary>
    [field: Stored("_bingoCardThresholds")] public List<int> bingoCardThresholds { get; init; } = [];

    /// <summary>Fractions of a round's shards, ascending, at which the machine shows the shards that a spin threw off.</summary>
    [field: Stored("_percentagesToTriggerShardAnimation")] public List<float> percentagesToTriggerShardAnimation { get; init; } = [];

    /// <summary>Indexed by <see cref="VIPTier"/> from BRONZE.</summary>
    [field: Stored("_shardsByVIP")] public List<ShardsNeededForBingo> shardsByVIP { get; init; } = [];

    /// <summary>Indexed by <see cref="VIPTier"/> from BRONZE.</summary>
    [field: Stored("_patternRewardsByVIP")] public List<PatternRewards> patternRewardsByVIP { get; init; } = [];

    /// <summary>The rounds in the order they are played; those past the end repeat from the third card threshold on.</summary>
    [field: Stored("_bingoRounds")] public List<BingoRounds> bingoRounds { get; init; } = [];

    /// <summary>
    /// The shards that one round needs at the bingo tier for a run that started at the VIP tier; null when the payload has no
    /// threshold above 0 for them, so that no gain can loop on it for ever.
    /// </summary>
    public ulong? shardThreshold(VIPTier vipTier, int bingoTier) =>
        shardsByVIP.ElementAtOrDefault((int)vipTier)?.shardThresholds.ElementAtOrDefault(bingoTier) is > 0 and var threshold
            ? threshold
            : null;

    /// <summary>The five coin amounts of a round for a run that started at the VIP tier; null when the payload lacks them.</summary>
    public IReadOnlyList<ulong>? patternRewards(VIPTier vipTier) =>
        patternRewardsByVIP.ElementAtOrDefault((int)vipTier)?.patternRewards is { Count: >= PatternRewards.Levels } rewards
            ? rewards
            : null;

    /// <summary>
    /// The entry of <see cref="bingoRounds"/> that the round played after <paramref name="roundsPlayedBefore"/> others deals:
    /// the entry of its own number while the list lasts, and after that the entries from the third card threshold on, in turn.
    /// Null when the list cannot serve it.
    /// </summary>
    public int? roundIndex(int roundsPlayedBefore)
    {
        var (p, n) = (roundsPlayedBefore, bingoRounds.Count);
        if (p < 0)
            return null;
        if (p < n)
            return p;
        if (bingoCardThresholds.Count < BingoTiers || bingoCardThresholds[2] is var t2 && (t2 < 0 || n <= t2))
            return null;
        return t2 + p % (n - t2);
    }

    /// <summary>
    /// The round that is dealt after <paramref name="roundsPlayedBefore"/> others on <paramref name="cardTier"/> + 1 cards and
    /// calls <paramref name="ballCount"/> balls, when its entry holds all of that: 25 distinct numbers on each of those cards,
    /// each in its square's column, and as many balls from 1 to 75. Null otherwise, and then the round must not be spent.
    /// </summary>
    public BingoRounds? playableRound(int roundsPlayedBefore, int cardTier, int ballCount)
    {
        if (roundIndex(roundsPlayedBefore) is not { } index || cardTier is < 0 or >= MaxCards)
            return null;
        var round = bingoRounds[index];
        var cardsHold = round.bingoCards.Count > cardTier
            && round.bingoCards.Take(cardTier + 1).All(card => BingoCardNumbers.IsCard(card.bingoCardNumbers));
        return cardsHold && round.ballsToCall.Count >= ballCount && round.ballsToCall.Take(ballCount).All(BingoCardNumbers.IsBall)
            ? round
            : null;
    }
}

/// <summary>The shards that one round needs, by bingo tier 0 to 3.</summary>
public sealed class ShardsNeededForBingo
{
    [field: Stored("_shardThresholds")] public List<ulong> shardThresholds { get; init; } = [700000, 700000, 700000, 700000];
}

/// <summary>
/// The coins of a round: entry 0 for a round that won nothing, 1 for each bingo line and each green pattern, 2 to 4 for each
/// blue, red and purple pattern.
/// </summary>
public sealed class PatternRewards
{
    public const int Levels = 5;

    [field: Stored("_patternRewards")] public List<ulong> patternRewards { get; init; } = [3500, 10500, 35000, 70000, 140000];
}

/// <summary>One scripted round: the balls in the order they are called, and the numbers of each of the four cards.</summary>
public sealed class BingoRounds
{
    [field: Stored("_ballsToCall")] public List<int> ballsToCall { get; init; } = [];
    [field: Stored("_bingoCards")] public List<BingoCardNumbers> bingoCards { get; init; } = [];
}

/// <summary>The 25 numbers of one card in reading order, the centre at index 12.</summary>
public sealed class BingoCardNumbers
{
    public const int Squares = 25;
    public const int HighestBall = 75;

    [field: Stored("_bingoCardNumbers")] public List<int> bingoCardNumbers { get; init; } = [];

    public static bool IsBall(int number) => number is >= 1 and <= HighestBall;

    /// <summary>The column of a ball, 0 for B (1 to 15) to 4 for O (61 to 75).</summary>
    public static int ColumnOf(int ball) => (ball - 1) / 15;

    /// <summary>25 distinct balls, each in the column of its square.</summary>
    public static bool IsCard(IReadOnlyList<int> numbers) =>
        numbers.Count == Squares
        && numbers.Index().All(square => IsBall(square.Item) && ColumnOf(square.Item) == square.Index % 5)
        && numbers.Distinct().Count() == Squares;
}
