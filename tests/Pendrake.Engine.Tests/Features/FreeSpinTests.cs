/*
 * Checks how many free spins a paid spin gets, what they pay, and how retriggers, the debug stops
 * and the simulator affect them. Machine builds a reel that always shows S and so wins the award
 * on every paid spin, while the set "Free" holds the strip and rewards used for the free spins.
 */
using Pendrake.Engine.Features.FreeSpins;

namespace Pendrake.Engine.Tests.Features;

public class FreeSpinTests
{
    // Every free spin wins 2 bets and retriggers twice.
    private const string Retriggering = "A,Line,1,Credits,2,;A,Line,1,FreeSpin,4,;A,Scatter,1,FreeSpin,2,";

    /// <summary>
    /// The fraction of an award is cut off, not rounded, so 0.9 gives no spin at all.
    /// </summary>
    [Theory]
    [InlineData("0.9", 0)]
    [InlineData("3", 3)]
    [InlineData("2.5", 2)]
    public void Whole_free_spins_are_played_at_the_bet_of_the_paid_spin(string awarded, int played)
    {
        var spin = Machine($"FreeSpin,{awarded}", "A,Line,1,Credits,2,", "_freespin", "").Spin();

        Assert.Equal(Enumerable.Repeat(200.0, played), spin.AdditionalCoins());
        Assert.All(spin.Result.AdditionalSpins, result => Assert.True(result.IsResultFromFeature));
    }

    /// <summary>
    /// Each retriggering row uses up one of Max, the line's 4 before the scatter's 2. With Max 3
    /// the first free spin adds 4 and 2 and the second adds 4. A reset replaces what is left: the
    /// second free spin makes the third reset, so 2 + 5 are played.
    /// </summary>
    [Theory]
    [InlineData("_freespin", "FreeSpin", "RetriggerAddFreeSpins,50;Max,1", 3 + 4)]
    [InlineData("_freespin", "FreeSpin", "RetriggerAddFreeSpins,50;Max,3", 3 + 4 + 2 + 4)]
    [InlineData("_freespin", "FreeSpin", "RetriggerResetFreeSpins,5;Max,3", 2 + 5)]
    [InlineData("_super_freespin", "SuperFreeSpin", "RetriggerAddFreeSpins,50;Max,2", 3 + 4 + 2)]
    [InlineData("_super_freespin", "FreeSpin", "", 0)]
    public void Retriggers_add_or_reset_up_to_a_limit_for_each_paid_spin(string sheet, string reward, string mode, int played)
    {
        var machine = Machine($"{reward},3", Retriggering, sheet, mode);

        Assert.Equal(played, machine.Spin().Result.AdditionalSpins.Count);
        // A limit that was not renewed for the next paid spin would give fewer here.
        Assert.Equal(played, machine.Spin().Result.AdditionalSpins.Count);
    }

    [Fact]
    public void A_reset_shows_the_count_that_it_gives()
    {
        var spin = Machine("FreeSpin,3", "A,Line,1,FreeSpin,40,", "_freespin", "RetriggerResetFreeSpins,5;Max,1").Spin();

        // The winning itself is changed from the row's 40 to the 5 spins really given.
        Assert.Equal(5, spin.Result.AdditionalSpins[0].Winnings[0].Payout.Amount);
    }

    [Fact]
    public void The_debug_override_serves_one_free_spin_of_a_spin_with_options()
    {
        var machine = Machine("FreeSpin,2", "", "_freespin", "");
        machine.PendingFreeSpinStops = [9];

        // Neither of these two spins may use up the pending stop, which then serves only the first
        // of the two free spins.
        machine.Engine.Spin(1);
        machine.Simulate();

        Assert.Equal([9, 0], machine.Spin().Result.AdditionalSpins.Select(result => result.FinalPositions[0]));
    }

    [Fact]
    public void Only_the_simulator_keeps_statistics()
    {
        var machine = Machine("FreeSpin,2", "A,Line,1,Credits,3,", "_freespin", "");

        machine.Spin();
        var spin = machine.Simulate();

        // The wins are listed in bets, not coins, and the ordinary spin before adds none.
        Assert.Equal([3, 3], machine.Feature<FreeSpinFeature>().FeatureWinsPayoutMultipliers);
        Assert.Equal(6, machine.Engine.GetTotalWinningsPlusBonuses(spin));
        Assert.Equal(0, machine.Engine.GetBaseWins(spin));
    }

    [Theory]
    [InlineData("_freespin")]
    [InlineData("_bonuswheel")]
    [InlineData("_drawbonus")]
    [InlineData("_pickrandom")]
    [InlineData("_moneybags")]
    public void A_feature_without_a_set_logs_it_and_plays_nothing(string sheet)
    {
        var machine = new TestMachine("S", "S,Scatter,1,FreeSpin,3,;S,Scatter,1,Bonus,1,").With(sheet, "header");

        var result = machine.Simulate().Result;

        // The triggers stay among the winnings; only the game behind them is left out.
        Assert.EndsWith($"does not have any sub machines setup: {sheet}", Assert.Single(machine.Errors));
        Assert.Empty(result.AdditionalSpins);
        Assert.Equal(2, result.Winnings.Count);
    }

    private static TestMachine Machine(string award, string freeRewards, string sheet, string mode) =>
        new TestMachine("S", $"S,Scatter,1,{award},").AddSet("Free", "A", freeRewards).With(sheet, $"header;Free;{mode}");
}
