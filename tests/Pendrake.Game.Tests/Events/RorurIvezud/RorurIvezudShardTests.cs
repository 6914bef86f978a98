/*
 * Checks how shards turn into rounds and how rounds collected set the card tier, by calling the
 * event's static methods without building its screens. Most tests start a bench with Game, then
 * Run a payload, and read the outcome from the Progress of that run. Run needs the managers that
 * Game spawns, so the order matters. Thresholds are varied by replacing the list in the payload's
 * text.
 */
using Pendrake.Game.Events.RorurIvezud;
using static Pendrake.Game.Tests.Events.RorurIvezudEvents;

namespace Pendrake.Game.Tests.Events.RorurIvezud;

public sealed class RorurIvezudShardTests
{
    /// <summary>
    /// Spawns the managers and steps twice so that they are in place before a test adds its event.
    /// The caller disposes the driver.
    /// </summary>
    static GameDriver Game()
    {
        var game = GameDriver.OnBench();
        new EventManager().Spawn();
        new AnalyticsSdkManager().Spawn();
        new AnalyticsManager().Spawn();
        game.Step(2);
        return game;
    }

    [Fact]
    public void Full_thresholds_become_rounds_at_the_threshold_of_the_tier_before_the_gain()
    {
        using var game = Game();
        var running = Run(Payload(shards: 700).Replace("[700,700,700,700]", "[700,900,900,900]"));
        Progress.addCurrency(EventType.RorurIvezud, 0, 650);
        // Four rounds collected are one short of the next tier, so this gain crosses the tier
        // limit midway.
        Progress.totalRoundsOfBingoCollected = 4;
        Progress.percentageProgress = 2;

        RorurIvezudEvent.handleBingoShardGain(running, 1500);

        // 2,150 shards at 700 each, although the fifth round collected reaches the next tier's 900.
        Assert.Equal((50, 3, 7, 0, 1500UL), (Progress.shards, Progress.roundsAvailable, Progress.totalRoundsOfBingoCollected,
            Progress.percentageProgress, Progress.totalShardsCollected));
        // Seven rounds collected are past the limit of 5, so the next gain is measured against
        // 900.
        Assert.Equal(900UL, RorurIvezudEvent.currentShardThreshold(running.getPayload<RorurIvezudPayloadContext>()!, Progress));
    }

    /// <summary>
    /// Such a threshold could not be divided by, so the gain is dropped whole and even the total
    /// collected stays at 0.
    /// </summary>
    [Theory]
    [InlineData("[0,0,0,0]")]
    [InlineData("[]")]
    public void A_run_without_a_threshold_above_zero_gains_nothing(string thresholds)
    {
        using var game = Game();
        var running = Run(Payload().Replace("[1000,1000,1000,1000]", thresholds));

        RorurIvezudEvent.handleBingoShardGain(running, 5000);

        Assert.Equal((0, 0, 0UL), (Progress.shards, Progress.roundsAvailable, Progress.totalShardsCollected));
    }

    /// <summary>
    /// As a signed number this threshold would turn into -1. It must count as out of reach instead,
    /// so the 5000 shards are kept and added to the total.
    /// </summary>
    [Fact]
    public void A_threshold_past_the_signed_range_holds_the_shards_and_makes_no_round()
    {
        using var game = Game();
        var running = Run(Payload().Replace("[1000,1000,1000,1000]", $"[{ulong.MaxValue},1000,1000,1000]"));

        RorurIvezudEvent.handleBingoShardGain(running, 5000);

        Assert.Equal((5000, 0, 0, 5000UL), (Progress.shards, Progress.roundsAvailable, Progress.totalRoundsOfBingoCollected,
            Progress.totalShardsCollected));
    }

    /// <summary>
    /// A threshold counts once it is reached, so 5 gives tier 1 and 29, past 5 and 15, gives 2.
    /// Beyond the last one the tier stays at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(29, 2)]
    [InlineData(30, 3)]
    [InlineData(500, 3)]
    public void The_tier_counts_the_card_thresholds_reached(long collected, int tier)
    {
        var payload = new RorurIvezudPayloadContext { bingoCardThresholds = [5, 15, 30] };
        Assert.Equal(tier, RorurIvezudEvent.getBingoTier(payload, collected));
    }

    [Fact]
    public void A_new_run_clears_the_totals_and_keeps_the_fractions_passed_and_the_vip_tier_of_its_start()
    {
        using var game = Game();
        // Set before the run starts, because the run records the tier at its start. The change to
        // RUBY below shows up with the second run.
        UserInfo.instance.VipTier = VIPTier.GOLD;
        Run(Payload());
        Progress.totalBingosWon = 4;
        Progress.firstTimePlayer = false;
        Progress.percentageProgress = 2;
        Progress.addCurrency(EventType.RorurIvezud, 1, 3);
        UserInfo.instance.VipTier = VIPTier.RUBY;

        // Another md5 marks a new run, so the counts set above are cleared, while
        // percentageProgress keeps its 2.
        Run(Payload(md5: "bingo-2"));

        Assert.True(Progress is { totalBingosWon: 0, firstTimePlayer: true, percentageProgress: 2, roundsAvailable: 0, md5: "bingo-2" });
        Assert.Equal(VIPTier.RUBY, Progress.startingVipTier);
        Assert.Equal("4", game.AnalyticsEvents("rorurivezud").Last()["starting_vip_tier"]);
    }
}
