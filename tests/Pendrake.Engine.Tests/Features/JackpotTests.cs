using Pendrake.Engine.Features.Jackpots;

namespace Pendrake.Engine.Tests.Features;

public class JackpotTests
{
    private const string Meters = "ID,Scaling,Min,Max,MinTime,MaxTime,MinBet;"
        + "0,True,1000,1000,0,0,500;1,true,50,50,0,0,100;2,False,7,7,0,0,1000;3,True,1,1,0,0";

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

        machine.Spin(1, 0, 0, 0, 0);
        Assert.Null(feature.MultiScatterJackpotResult);
    }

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
        var meter = meters.GetProgressive(0)!;
        Assert.InRange(meter.ResetTime, 600, 1200);
        Assert.InRange(meter.CurrentTime, meter.ResetTime / 2, 600);
        Assert.Equal(100 + meter.CurrentTime, meter.BaselineValue, 0.01);

        meter.DoReset(1);
        meters.UpdateProgressives(30.5f, 20);
        Assert.Equal(2610, meters.GetProgressiveValue(0));

        meters.UpdateProgressives(1200, 20);
        Assert.Equal(2000, meters.GetProgressiveValue(0));
    }

    private static TestMachine Progressive(int firstMeter) =>
        new TestMachine("S", $"S,Line,1,Progressive,{firstMeter},").With("_progressives", Meters);
}
