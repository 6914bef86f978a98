/*
 * Checks two kinds of jackpot: one set by the number of matching symbols, and progressive meters
 * that are shown and paid according to the bet. The first tests spin whole machines, while the
 * later ones mostly drive a ScalingProgressiveManager directly, where UpdateProgressives must run
 * before GetProgressiveValue so that the time and the bet are taken in.
 */
using Pendrake.Engine.Features.Jackpots;

namespace Pendrake.Engine.Tests.Features;

public class JackpotTests
{
    /// <summary>
    /// The last row has no minimum bet and gives no meter, so meter 2 is the last that can be
    /// reached.
    /// </summary>
    private const string Meters = "ID,Scaling,Min,Max,MinTime,MaxTime,MinBet;"
        + "0,True,1000,1000,0,0,500;1,true,50,50,0,0,100;2,False,7,7,0,0,1000;3,True,1,1,0,0";

    /// <summary>
    /// The amount of 5000 for four symbols grows with the bet over the minimum, 250 / 100 x 5000 =
    /// 12,500, only when the flag is True. Below the minimum nothing is paid, and a minimum of 0
    /// leaves the amount unscaled. Five symbols, which have no amount listed, pay 1000.
    /// </summary>
    [Theory]
    [InlineData("100,True", 4, 250, 12_500)]
    [InlineData("100,False", 4, 250, 5_000)]
    [InlineData("100,True", 4, 50, 0)]
    [InlineData("100,True", 5, 100, 1_000)]
    [InlineData("0,True", 4, 250, 5_000)]
    public void The_highest_count_pays_its_jackpot_from_the_minimum_bet(string settings, int count, double bet, double coins)
    {
        var machine = new TestMachine("S X|S|S|S|S", $"S,Line,3,MultiScatterJackpot,2,;S,Line,{count},MultiScatterJackpot,1,")
            .With("_multiscatterjackpot", $"header;{settings},2,3,1000,4,5000");
        var feature = machine.Feature<MultiScatterJackpotFeature>();

        Assert.Equal(coins, machine.Simulate(bet).GetCreditsAwarded());
        Assert.Equal(count, feature.MultiScatterJackpotResult!.MatchCount);
        Assert.Equal(coins > 0 ? [coins] : [], feature.FeatureWinsPayoutMultipliers);

        // Stop 1 puts X on the first reel, so the result of the spin before must be cleared.
        machine.Spin(1, 0, 0, 0, 0);
        Assert.Null(feature.MultiScatterJackpotResult);
    }

    /// <summary>
    /// A bet of 100 misses the 500 of meter 0 and takes meter 1, 50 x 100. A bet of 20 reaches none
    /// and falls to meter 2, paid as 7 x 20 although that meter does not scale.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 500_000)]
    [InlineData(0, 100, 5_000)]
    [InlineData(1, 5000, 250_000)]
    [InlineData(0, 20, 140)]
    public void A_progressive_row_pays_the_first_meter_that_the_bet_qualifies_for(int firstMeter, double bet, double coins) =>
        Assert.Equal(coins, Progressive(firstMeter).Simulate(bet).GetCreditsAwarded());

    [Theory]
    [InlineData(3, "we didn't pick up a progressive")]
    [InlineData(-1, "the progressive we're checking is null")]
    public void A_row_for_a_missing_meter_fails_the_spin(int firstMeter, string message) =>
        Assert.EndsWith(message, Assert.Throws<InvalidOperationException>(() => Progressive(firstMeter).Spin()).Message);

    /// <summary>
    /// Equal limits alone do not make a meter fixed: the last row has times other than 0 and is
    /// not. A meter that failed to load would give null and match neither value.
    /// </summary>
    [Theory]
    [InlineData("0,True,5,5,0,0,0", true)]
    [InlineData("0,True,1,2,3,4,0", false)]
    [InlineData("0,True,1,2,0,-1,0", false)]
    [InlineData("0,False,5,5,-2,-1,0", false)]
    public void A_meter_with_a_time_to_divide_by_or_none_needed_loads(string row, bool isFixed)
    {
        var meter = new TestMachine("S").With("_progressives", row).Feature<ScalingProgressiveScatterJackpotFeature>()
            .progJackpotsManager.GetProgressive(0);
        Assert.Equal(isFixed, meter?.IsFixed);
    }

    [Fact]
    public void A_meter_starts_part_way_up_climbs_and_falls_back()
    {
        var meters = new ScalingProgressiveManager(new Random(1));
        meters.AddProgressive(
            new() { ID = 0, IsScaling = true, MinimumValue = 100, MaximumValue = 1300, MinimumTime = 10, MaximumTime = 20 }, 1);
        // Times are given in minutes and kept in seconds. The rate is the whole range over the
        // longest time, 1200 / (20 x 60), so the baseline climbs by 1 a second.
        var meter = meters.GetProgressive(0)!;
        Assert.InRange(meter.ResetTime, 600, 1200);
        Assert.InRange(meter.CurrentTime, meter.ResetTime / 2, 600);
        Assert.Equal(100 + meter.CurrentTime, meter.BaselineValue, 0.01);

        // From zero, 30.5 seconds make 130.5, times the bet of 20. Another 1200 seconds pass any
        // reset time the meter can have, so it drops to 100 x 20.
        meter.DoReset(1);
        meters.UpdateProgressives(30.5f, 20);
        Assert.Equal(2610, meters.GetProgressiveValue(0));

        meters.UpdateProgressives(1200, 20);
        Assert.Equal(2000, meters.GetProgressiveValue(0));
    }

    [Theory]
    [InlineData("0,True,1000,1000,0,0,0", 7_000)]
    [InlineData("0,False,1000,1000,0,0,0", 1_000)]
    public void A_fixed_meter_shows_its_value_times_the_bet_only_when_it_scales_and_never_resets(string row, long shown)
    {
        var meters = new TestMachine("S").With("_progressives", row).Feature<ScalingProgressiveScatterJackpotFeature>()
            .progJackpotsManager;
        // Far more time than other meters need to reset must leave a fixed one untouched.
        meters.UpdateProgressives(100_000, 7);
        Assert.Equal(shown, meters.GetProgressiveValue(0));
        Assert.Equal((0f, 0f, 1000f), (meters.GetProgressive(0)!.CurrentTime, meters.GetProgressive(0)!.ResetTime,
            meters.GetProgressive(0)!.BaselineValue));
    }

    [Fact]
    public void A_growing_meter_that_does_not_scale_shows_its_baseline_whatever_the_bet()
    {
        var meters = new ScalingProgressiveManager(new Random(2));
        meters.AddProgressive(new() { ID = 0, MinimumValue = 100, MaximumValue = 1300, MinimumTime = 10, MaximumTime = 20 }, 1);
        foreach (var bet in new[] { 1f, 50, 5_000 })
        {
            meters.UpdateProgressives(1, bet);
            // The shown value drops the fraction of the baseline.
            Assert.Equal((long)meters.GetProgressive(0)!.BaselineValue, meters.GetProgressiveValue(0));
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_meter_to_pay_is_the_first_from_the_start_that_the_bet_reaches_or_else_the_last(int startID, int paid)
    {
        // For a bet of 600, starts 0 and 1 qualify at once; start 2 asks for 1000 but is paid as
        // the last one. A start that is no meter throws.
        var meters = new ScalingProgressiveManager(new Random(3));
        foreach (var (id, minimumBet) in new[] { (0, 100f), (1, 500f), (2, 1000f) })
            meters.AddProgressive(new() { ID = id, IsScaling = true, MinimumValue = 5, MaximumValue = 5, MinimumBet = minimumBet }, 1);
        Assert.Equal(paid, meters.GetProgIDForMinBet(600, startID));
        Assert.Throws<InvalidOperationException>(() => meters.GetProgIDForMinBet(600, 3));
    }

    private static TestMachine Progressive(int firstMeter) =>
        new TestMachine("S", $"S,Line,1,Progressive,{firstMeter},").With("_progressives", Meters);
}
