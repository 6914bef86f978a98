using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Game.Tests.Events;
using static Pendrake.Game.Tests.Events.RorurIvezudEvents;

namespace Pendrake.Game.Tests.Machine.Session;

/// <summary>The bingo shards that spins at the event's bet throw off at the end of the spin, and their flash over the reels.</summary>
public sealed class BingoShardTests
{
    internal const ulong Bet = 10_000;

    /// <summary>
    /// In a machine at the bet with this payload's event running in place of the shipped one, for a player who has been shown
    /// the event unless <paramref name="firstTime"/>.
    /// </summary>
    internal static GameDriver InMachineWith(
        string payload, string when = "'utcStartAt':1,'utcEndAt':9e15", int level = 300, bool firstTime = false)
    {
        var game = GameDriver.InLobby(new() { Player = player => player.Level = level });
        UserInfo.instance.Coins = 10_000_000;
        foreach (var other in EventManager.instance.events.FindAll(entry => entry.Type == EventType.RorurIvezud))
            EventManager.instance.removeEvent(other);
        TestEvents.Add(EventType.RorurIvezud, nameof(EventType.RorurIvezud), payload, when);
        EventManager.instance.resetExpiredProgress();
        // A run that has begun and shown its intro, which would open the hub in the lobby; one that a level-up begins later
        // starts afresh anyway.
        Progress?.firstTimePlayer = firstTime;
        Progress?.seenIntroPopup = true;
        game.EnterMachine(Play.Cherry);
        game.SetBet(Bet);
        return game;
    }

    internal static void Spin(GameDriver game)
    {
        game.Start(Play.IsDull);
        game.RunUntilIdle();
    }

    static int Flashes(GameDriver game) => game.Sounds.Count(sound => sound.StartsWith("rorurivezud_shard_vfx_", StringComparison.Ordinal));

    static RorurIvezudShardCollection Collection(GameDriver game) => game.The<RorurIvezudShardCollection>();

    static Node? Flash(GameDriver game) => Collection(game).Node.Children.SingleOrDefault(node => node.Name == "Shard flash");

    [Theory]
    [InlineData(Bet + 1, 0L)]
    [InlineData(Bet, (long)Bet)]
    public void A_bet_below_the_minimum_gains_nothing_and_one_at_it_gains_a_shard_a_coin(ulong minimum, long shards)
    {
        using var game = InMachineWith(Payload(minimumBet: (int)minimum, shards: 1_000_000));
        Spin(game);
        Assert.Equal((shards, (ulong)shards), (Progress.shards, Progress.totalShardsCollected));
        Assert.False(SlotGame.instance.spinning);
    }

    [Fact]
    public void A_spin_that_fills_thresholds_makes_all_their_rounds_at_once_and_flashes_with_a_shard_sound()
    {
        // 650 held, 700 a round and a gain of 1,500, at 0.4 of that scale: 860 shards make three rounds and leave 20.
        using var game = InMachineWith(Payload(minimumBet: 600, shards: 280));
        Progress.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_SHARDS, 260);
        Progress.percentageProgress = 2;
        game.SetBet(600);

        Spin(game);
        Assert.Equal((20L, 3L, 3, 0), (Progress.shards, Progress.roundsAvailable, Progress.totalRoundsOfBingoCollected,
            Progress.percentageProgress));
        Assert.Equal(1, Flashes(game));
        Assert.True(Collection(game).isAnimating);
        game.Run(0.4f);
        Assert.True(Flash(game) is { ActiveInTree: true });
        game.Screenshot("bingo-shard-flash");
        game.Run(1.2f);
        Assert.False(Collection(game).isAnimating);
        Assert.Null(Flash(game));
    }

    // Bets of 10,000 against a threshold of so many bets, with so many bets' worth held before the spins.
    [Theory]
    [InlineData(4, 0, 1, 0, 0)]     // exactly a quarter is not past it
    [InlineData(10, 5, 1, 2, 1)]    // 0.6 passes a quarter and a half at once: one flash
    [InlineData(10, 5, 2, 2, 1)]    // then 0.7 passes nothing more
    [InlineData(10, 5, 3, 3, 2)]    // and 0.8 the last
    public void The_flash_plays_once_for_the_fractions_of_a_round_that_a_spin_passes_strictly(
        int thresholdInBets, int heldInBets, int spins, int progress, int flashes)
    {
        using var game = InMachineWith(Payload(shards: thresholdInBets * (long)Bet));
        Progress.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_SHARDS, heldInBets * (long)Bet);
        for (var spin = 0; spin < spins; spin++)
        {
            Spin(game);
            game.Run(1.6f);
        }
        Assert.Equal((progress, flashes), (Progress.percentageProgress, Flashes(game)));
    }

    [Fact]
    public void A_level_up_that_opens_the_event_lets_that_spin_earn_shards_and_later_spins_earn_on()
    {
        using var game = InMachineWith(Payload(md5: "bingo-3", shards: 1_000_000), when: "'utcStartAt':1,'utcEndAt':9e15,'minLevel':301");
        Assert.Null(Play.Slots.Node.GetAllBelow<AgnosticFeatureHandler>().Single().rorurIvezudContext);
        UserInfo.instance.Experience = UserInfo.instance.requiredXp - 1;

        Spin(game);
        Assert.Equal(301, UserInfo.instance.Level);
        Assert.Equal(("bingo-3", (long)Bet), (Progress.md5, Progress.shards));
        Spin(game);
        Assert.Equal(2 * (long)Bet, Progress.shards);
    }

    [Theory]
    [InlineData("[1000000,1000000,1000000,1000000]", "[0,0,0,0]", 0L)]
    [InlineData("[1000000,1000000,1000000,1000000]", "[]", 0L)]
    [InlineData("'_shardsByVIP':[{", "'_shardsByVIP':[],'_x':[{", 0L)]
    [InlineData("'_bingoCardThresholds':[5,15,30]", "'_bingoCardThresholds':[]", (long)Bet)]
    [InlineData("'_percentagesToTriggerShardAnimation':[0.25,0.5,0.75]", "'_percentagesToTriggerShardAnimation':[]", (long)Bet)]
    public void A_missing_or_zero_threshold_gains_nothing_and_no_short_list_holds_up_the_spin(string from, string to, long shards)
    {
        var payload = Payload(shards: 1_000_000).Replace(from, to);
        Assert.Contains(to, payload);
        using var game = InMachineWith(payload);
        for (var spin = 0; spin < 3; spin++)
        {
            Spin(game);
            Assert.False(SlotGame.instance.spinning);
        }
        Assert.Equal(3 * shards, Progress.shards);
        Assert.Equal(0, Progress.roundsAvailable);
    }
}
