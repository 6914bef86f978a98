/*
 * Checks the two features that add spins after a win: locked reels, which spin the others again
 * until a condition is met, and rewinds, which repeat a winning result. Locking builds a machine
 * where stop 1 of the first reel shows the wild that triggers the respins, so its tests call
 * Spin(1, 0).
 */
using Pendrake.Engine.Features.Respins;

namespace Pendrake.Engine.Tests.Features;

public class RespinTests
{
    /// <summary>
    /// The locked wild shows on every respin, so a trigger that counted again would add more than
    /// 3. An amount of 0.5 gives none.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("0.5", 0)]
    public void Counted_respins_keep_the_locked_stop_and_do_not_trigger_again(string amount, int respins)
    {
        var machine = Locking("SpinCount", amount);

        var spin = machine.Spin(1, 0);

        Assert.Equal(Enumerable.Repeat(1, respins), spin.Result.AdditionalSpins.Select(result => result.FinalPositions[0]));
        Assert.Equal(respins, machine.Spin(1, 0).Result.AdditionalSpins.Count);
    }

    [Theory]
    [InlineData("untillose", "^[AWB]*X$")]
    [InlineData("untilwin", "^X*[AWB]$")]
    [InlineData("untilwild", "^[AXB]*W$")]
    [InlineData("untilsymbol", "^[AXW]*B$")]
    public void Respins_end_at_the_first_that_meets_the_condition(string condition, string pattern)
    {
        var machine = Locking(condition, "1");

        var rounds = Enumerable.Range(0, 30).Select(_ => machine.Spin(1, 0).Result.AdditionalSpins).ToList();

        // The first reel holds the wild, so the second alone decides: A, W and B win and X loses.
        Assert.All(rounds, round => Assert.Matches(pattern, string.Concat(round.Select(result => result.MachineSymbols[1][0]))));
        // Rounds of a single respin would match the patterns even if the condition stopped
        // nothing, so a longer one is required.
        Assert.Contains(rounds, round => round.Count > 1);
    }

    [Fact]
    public void A_failed_respin_does_not_disable_the_feature()
    {
        var machine = Locking("forever", "1");

        // The second spin must fail too; a feature left switched off by the first error would play
        // on silently.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var error = Assert.Throws<InvalidOperationException>(() => machine.Spin(1, 0));
            Assert.Equal("unrecognized LastLockedReelsConfig.EndCondition: ", error.Message);
        }
    }

    [Fact]
    public void Rewinds_repeat_a_winning_result_by_weight()
    {
        // The weights leave no rewind or two, at even odds, and never one.
        var machine = new TestMachine("A X", "A,Line,1,Credits,3,").With("_rewinds", "header;0,50;1,0;2,50;");

        var spins = Enumerable.Range(0, 1000).Select(_ => machine.Simulate()).ToList();

        var rewound = spins.FindAll(spin => spin.Result.AdditionalSpins.Count > 0);
        Assert.InRange(rewound.Count, 450, 550);
        Assert.All(rewound, spin => Assert.Equal([300, 300], spin.AdditionalCoins()));
        // The repeats are the very same result object, so a change to one shows in all of them.
        Assert.Same(rewound[0].Result, rewound[0].Result.AdditionalSpins[0]);
        Assert.Equal(2 * rewound.Count, machine.Feature<RewindFeature>().FeatureWinsPayoutMultipliers.Count);
    }

    /// <summary>
    /// The target may lie anywhere on the winning line: B counts although only A is matched. An
    /// UnorderedLine win does not qualify.
    /// </summary>
    [Theory]
    [InlineData("A,Line", "B", 1)]
    [InlineData("A,Line", "C", 0)]
    [InlineData("A,UnorderedLine", "B", 0)]
    [InlineData("C,Line", "", 0)]
    public void A_rewind_needs_a_winning_line_with_its_target(string row, string target, int rewinds)
    {
        var machine = new TestMachine("A|B", $"{row},1,Credits,3,").With("_rewinds", $"header;0,0,{target};1,1");

        Assert.Equal(rewinds, machine.Spin().Result.AdditionalSpins.Count);
    }

    private static TestMachine Locking(string condition, string amount) =>
        new TestMachine("X W2|X A W B", $"W2,Scatter,1,LockedReelTrigger,{amount},;A,Line,2,Credits,2,;B,Line,2,Credits,1,")
            .With("_lockreel", $"Reels To Lock,End Condition,End Symbol;1:0,{condition},B");
}
