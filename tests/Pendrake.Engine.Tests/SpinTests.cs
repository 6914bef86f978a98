using Pendrake.Engine.Randomness;

namespace Pendrake.Engine.Tests;

public class SpinTests
{
    [Theory]
    [InlineData(3, 0, "E A B")]
    [InlineData(3, 4, "D E A")]
    [InlineData(4, 2, "A B C D")]
    [InlineData(1, 3, "D")]
    [InlineData(3, 7, "B C D")]
    public void The_stop_lies_on_the_middle_row_and_is_reported_unchanged(int rows, int stop, string column)
    {
        var result = new TestMachine("A B C D E", rows: rows).Spin(stop).Result;

        Assert.Equal(column, result.Window());
        Assert.Equal([stop], result.FinalPositions);
    }

    [Fact]
    public void Only_reels_left_to_chance_use_the_generator()
    {
        var machine = new TestMachine("A B C D E X S|A B C D E X S|A B C D E X S");
        var options = new SpinOptions { PRNG = new LCG(0), FinalPositionsOverride = [] };

        Assert.Equal([0, 0, 0], machine.Engine.Spin(1, options).Result.FinalPositions);
        options.FinalPositionsOverride = [3, -1, 6];
        Assert.Equal([3, 12345 % 7, 6], machine.Engine.Spin(1, options).Result.FinalPositions);
        Assert.Equal(12345u, options.PRNG.LastValue);
        Assert.Throws<ArgumentOutOfRangeException>(() => machine.Spin(1, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => machine.Spin(-9, 0, 0));
    }

    [Fact]
    public void The_lcg_skips_the_state_of_all_ones() => Assert.Equal(0u, new LCG(230538014).Next());

    [Fact]
    public void Stops_are_drawn_by_weight()
    {
        Assert.Equal([1, 1, 3, 3, 3, 1], Enumerable.Range(0, 6).Select(Strip(0, 2, 0, 3).StopFor));
        Assert.Equal("Index issue!!!", Assert.Throws<InvalidOperationException>(() => Strip(0, 0).StopFor(1)).Message);
        Assert.Equal("Symbol not found!", Assert.Throws<InvalidOperationException>(() => Strip(1).ColumnAt(0, 1)).Message);

        static WeightedReelLayout Strip(params int[] weights) => new(weights.Select(w => new WeightedSymbol { BaseWeight = w }));
    }

    [Theory]
    [InlineData("Main", "Credits", "300 Credits")]
    [InlineData("Main", "Gems", "300 Gems")]
    [InlineData("Bonus", "Credits", "250 Credits")]
    [InlineData("FreeSpin", "FreeSpin", "1 FreeSpin")]
    public void The_cost_depends_on_category_and_resource(string category, string resource, string cost)
    {
        var machine = new TestMachine("A").Setting($"MachineCategory,{category};BetResource,{resource}");

        var spin = machine.Engine.Spin(250, new SpinOptions { AnteBet = 50 });

        Assert.Equal(cost, new[] { spin.Result.SpinCost }.Describe());
        Assert.Equal(250, spin.BetAmount);
    }

    [Fact]
    public void A_seed_fixes_the_stops_and_each_machine_gets_its_own()
    {
        var sheets = new TestMachine("A B C D E|A B C D E|A B C D E");
        var config = sheets.Load(seed: 5);
        var first = Play(config);

        Assert.Equal(first, Play(sheets.Load(seed: 5)));
        Assert.NotEqual(first, Play(sheets.Load(seed: 6)));
        Assert.NotEqual(first, Play(config));

        static List<int> Play(SlotsConfig config)
        {
            var machine = new SlotMachine(config);
            return [.. Enumerable.Range(0, 10).SelectMany(_ => machine.Spin(1).Result.FinalPositions)];
        }
    }

    [Fact]
    public void A_result_is_not_changed_by_later_spins()
    {
        var machine = new TestMachine("A B|A B", "A,Line,2,Credits,1,");

        var first = machine.Spin(0, 0).Result;
        machine.Spin(1, 1);

        Assert.Equal(["A", "A"], ((WinningLine)first.Winnings[0]).Symbols.Select(cell => cell.Symbol.Name));
    }
}
