using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Tests.Events;

/// <summary>Rorur Ivezud events for tests, with a small payload of their own.</summary>
static class RorurIvezudEvents
{
    public static RorurIvezudProgressContext Progress =>
        UserInfo.instance.Collections.eventProgress.getProgress<RorurIvezudProgressContext>(EventType.RorurIvezud)!;

    /// <summary>
    /// A card whose square i holds the number 1 + 15 × column + row, so that square i of card c is
    /// <see cref="Number"/>(c, i), always in its own column.
    /// </summary>
    public static List<int> Card(int card = 0) =>
        [.. Enumerable.Range(0, 25).Select(square => Number(card, square))];

    /// <summary>Rows 1 to 5 take the first five numbers of each column on card 0, the next five on card 1, and so on.</summary>
    public static int Number(int card, int square) => 1 + 15 * (square % 5) + (square / 5 + 5 * card) % 15;

    /// <summary>
    /// A round whose balls call the squares of card 0 given, then fill up to 20 with card 0's centre number, which only the
    /// free square holds and no line or pattern needs. Card 3 repeats card 0's numbers, so on four cards it wins what card 0
    /// wins; cards 1 and 2 hold none of them.
    /// </summary>
    public static string Round(params int[] squares)
    {
        var balls = squares.Select(square => Number(0, square)).ToList();
        while (balls.Count < 20)
            balls.Add(Number(0, 12));
        var cards = string.Join(',', Enumerable.Range(0, 4).Select(card => $"{{'_bingoCardNumbers':[{string.Join(',', Card(card))}]}}"));
        return $"{{'_ballsToCall':[{string.Join(',', balls)}],'_bingoCards':[{cards}]}}";
    }

    /// <summary>
    /// A payload in the test events' quotes: thresholds 5, 15 and 30, the given shards per round at every tier and VIP tier,
    /// the default rewards, and the rounds given (one that wins nothing by default).
    /// </summary>
    public static string Payload(
        string md5 = "bingo-1", int minimumBet = 1000, long shards = 1000, string[]? rounds = null, string more = "")
    {
        var perTier = string.Join(',', Enumerable.Repeat($"{{'_shardThresholds':[{shards},{shards},{shards},{shards}]}}", 8));
        var rewards = string.Join(',', Enumerable.Repeat("{'_patternRewards':[3500,10500,35000,70000,140000]}", 8));
        return $"{{'_md5':'{md5}','_minimumBetToPlay':{minimumBet},'_bingoCardThresholds':[5,15,30],"
            + $"'_percentagesToTriggerShardAnimation':[0.25,0.5,0.75],'_shardsByVIP':[{perTier}],"
            + $"'_patternRewardsByVIP':[{rewards}],'_bingoRounds':[{string.Join(',', rounds ?? [Round()])}],"
            + $"'_currencies':[{{'_name':'Bingo_Shards'}},{{'_name':'Bingo_Rounds'}}]{more}}}";
    }

    /// <summary>Makes an event of this payload the only one of its kind, open to every player, and starts its run.</summary>
    public static EventContext Run(string payload)
    {
        foreach (var other in EventManager.instance.events.FindAll(entry => entry.Type == EventType.RorurIvezud))
            EventManager.instance.removeEvent(other);
        var running = TestEvents.Add(EventType.RorurIvezud, nameof(EventType.RorurIvezud), payload, "'utcStartAt':1,'utcEndAt':9e15");
        EventManager.instance.resetExpiredProgress();
        return running;
    }
}
