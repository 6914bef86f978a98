/*
 * Spins tiny machines whose symbols change after the reels stop: mystery symbols turn into wilds,
 * stacks slide into view, and symbols are swapped. Stops or random rolls are fixed where the
 * outcome must be exact, then the window, the credits and the feature's own records are compared.
 */
using Pendrake.Engine.Features.SymbolChanges;

namespace Pendrake.Engine.Tests.Features;

public class SymbolChangeTests
{
    private const string SwapHeader = "baseSymbol,replacementSymbols,weights";

    [Theory]
    [InlineData("Multiply", 900)]
    [InlineData("Add", 600)]
    public void Mystery_symbols_anywhere_on_a_winning_line_multiply_it(string behavior, double coins)
    {
        var machine = new TestMachine("A X|M M|X X|M M", "A,Line,2,Credits,1,")
            .Setting($"WildBehavior,{behavior}").With("_mystery", "header;M,Wild2x,WILDx3;Weights,0,1;");
        // Taken before the first spin, so the asserts also require this same collection to follow
        // later spins.
        var wilds = machine.Feature<MysteryWildFeature>().WildReplacements;

        var spin = machine.Spin();

        // The weights 0:1 turn both M into WILDx3. The row needs only two cells, yet the wild on
        // the fourth reel counts too: 100 x 3 x 3 = 900, or 100 x (3 + 3) = 600.
        Assert.Equal(coins, spin.GetCreditsAwarded());
        Assert.Equal([("WILDx3", 1), ("WILDx3", 3)], wilds.Select(cell => (cell.Symbol.Name, cell.x)));
        Assert.Equal("A|M|X|M", spin.Result.Window());

        // X on the first reel breaks the win, so the M still in view are not replaced.
        machine.Spin(1, 0, 0, 0);
        Assert.Empty(wilds);
    }

    [Fact]
    public void Mystery_wilds_without_weights_are_equally_likely()
    {
        var machine = new TestMachine("M", "A,Line,1,Credits,1,").With("_mystery", "header;M,Wild2x,Wild4x");

        Assert.InRange(Enumerable.Range(0, 2000).Average(_ => machine.Spin().GetCreditsAwarded()), 290, 310);
    }

    /// <summary>
    /// The window is the stop and its two neighbours on a strip that wraps: stop 1 shows A B C,
    /// stop 7 shows cells 6, 7 and 0. A roll of 0.5 lets a chance of 0.5 pass, but not 0.4.
    /// </summary>
    [Theory]
    [InlineData("A,Down,2,0.5", 1, 7, "A A A")]
    [InlineData("A,down,2,0.4", 1, 1, "A B C")]
    [InlineData("A,up,2,1", 1, 1, "A B C")]
    [InlineData("A,up,1,1", 7, 7, "A A A")]
    [InlineData("A,multiStacks,0,1", 0, 7, "A A A")]
    [InlineData("A,multiStacks,0,1", 5, 7, "A A A")]
    [InlineData("A,down,2,1;A,down,1,1", 1, 0, "A A B")]
    public void A_partly_visible_stack_may_slide_in(string rows, int landed, int stop, string window)
    {
        var machine = new TestMachine("A B C D E X A A", "A,Scatter,3,Credits,5,", rows: 3)
            .With("_shiftingsymbols", $"header;{rows};").Rolling(0.5);

        var spin = machine.Spin(landed);

        Assert.Equal([stop], spin.Result.FinalPositions);
        Assert.Equal(window, spin.Result.Window());
        Assert.Equal(window == "A A A" ? 500 : 0, spin.GetCreditsAwarded());
        var shifts = (spin.Result.CurrentDisplayMechanic as ShiftingSymbolsDisplayMechanic)?.ShiftSymResults;
        Assert.Equal(stop == landed ? null : landed, shifts?[0].FromIndex);
    }

    [Fact]
    public void A_swap_draws_once_a_spin_for_every_place_of_its_symbol()
    {
        // With weights 1:3, A owns the rolls up to 1/4, so 0.25 gives A and 0.26 gives B. A second
        // draw within a spin would use up the next spin's roll.
        var machine = new TestMachine("X|X|C", "A,Line,2,Credits,1,;B,Line,2,Credits,2,")
            .With("_symbolswap", $"{SwapHeader};X,A:B,1:3").With("_anticipation", "header;A,Line,3").Rolling(0.25, 0.26, 0);

        Spin[] spins = [machine.Spin(), machine.Spin(), machine.Spin()];

        Assert.Equal(["A|A|C", "B|B|C", "A|A|C"], spins.Select(spin => spin.Result.Window()));
        Assert.Equal([100, 200, 100], spins.Select(spin => spin.GetCreditsAwarded()));
        Assert.Empty(spins[0].Result.AnticipationResults!.Reels);
    }

    /// <summary>
    /// The 007 swapped into the first cell stays, while the 007 that landed becomes A.
    /// </summary>
    [Fact]
    public void Swapped_symbols_may_be_named_like_numbers_and_are_not_swapped_on() => Assert.Equal(
        "007|A", new TestMachine("7|007").With("_symbolswap", $"{SwapHeader};7,007,10;007,A,1").Spin().Result.Window());

    [Theory]
    [InlineData("X,Q,1")]
    [InlineData("X,A:B,0:0")]
    public void A_swap_to_no_symbol_fails_the_spin(string row)
    {
        var machine = new TestMachine("X").With("_symbolswap", $"{SwapHeader};{row}");

        Assert.Throws<InvalidOperationException>(() => machine.Spin());
    }
}
