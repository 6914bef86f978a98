/*
 * Spins machines whose strips show a chosen window and compares what the paytable pays for it. The
 * tests cover which windows a kind of row matches, how the reward type turns the row's amount into
 * a prize, and where dynamic scatters get their value. At the default bet one credit pays 100.
 */
namespace Pendrake.Engine.Tests;

public class PaytableTests
{
    /// <summary>
    /// The count is 3 throughout. A wild fills in for A in Line but not in TrueLine, Scatter or
    /// UnorderedLine. Scatter and ExactCountLine want exactly three, so four do not pay.
    /// DynamicScatter pays its plain amount when the spin brings no value for the symbol.
    /// </summary>
    [Theory]
    [InlineData("A,Line", "A|W|A|B", true)]
    [InlineData("A,Line", "W|W|W|B", true)]
    [InlineData("A,Line", "A|A|B|A", false)]
    [InlineData("A:B,SetLine", "B|A|W|X", true)]
    [InlineData("Special,Line", "S|T|S|X", true)]
    [InlineData("A,TrueLine", "A|A|A", true)]
    [InlineData("A,TrueLine", "A|W|A", false)]
    [InlineData("A:B:C,OrderedLine", "A|W|C", true)]
    [InlineData("A:B:C,OrderedLine", "B|A|C", false)]
    [InlineData("A:D:E,OrderedLine", "A|D|M", true)]
    [InlineData("A:B:C,TrueOrderedLine", "A|B|C", true)]
    [InlineData("A:B:C,TrueOrderedLine", "A|W|C", false)]
    [InlineData("A:B:C,TrueOrderedLine", "A|C|B", false)]
    [InlineData("A:B:C,UniqueLine", "C|A|B", true)]
    [InlineData("A:B:C,UniqueLine", "A|B|W", true)]
    [InlineData("A:B:C,UniqueLine", "A|A|B", false)]
    [InlineData("A:B:C,UniqueLine", "A|W|B", false)]
    [InlineData("A,UnorderedLine", "B|A|A|C|A", true)]
    [InlineData("A,UnorderedLine", "A|W|A|C|X", false)]
    [InlineData("A:B:C:D:E,SequentialLine", "D|B|C", true)]
    [InlineData("A:B:C:D:E,SequentialLine", "B|W|D", true)]
    [InlineData("A:B:C:D:E,SequentialLine", "A|C|D", false)]
    [InlineData("A:B:C:D:E,SequentialLine", "B|B|C", false)]
    [InlineData("A,ExactCountLine", "A|A|W|B", true)]
    [InlineData("A,ExactCountLine", "A|A|A|A", false)]
    [InlineData("S,Scatter", "S|X|S|S", true)]
    [InlineData("S,Scatter", "S|S|S|S", false)]
    [InlineData("A,Scatter", "A|W|A|X", false)]
    [InlineData("Special,Scatter", "S|S|S", false)]
    [InlineData("S:T,ConcurrentScatter", "X|S|T|S", true)]
    [InlineData("S,DynamicScatter", "S|S|S", true)]
    public void Each_kind_of_row_matches_by_its_own_rule(string row, string line, bool pays)
    {
        var machine = new TestMachine(line, $"{row},3,Credits,5,");

        // Twice, because some kinds keep notes while they match.
        Assert.Equal(pays ? 500 : 0, machine.Spin().GetCreditsAwarded());
        Assert.Equal(pays ? 500 : 0, machine.Spin().GetCreditsAwarded());
    }

    /// <summary>
    /// One real A among the wilds is enough for Line to pay. ExactCountLine pays for wilds alone
    /// even with the setting on, while SequentialLine pays nothing here even for A|B|C.
    /// </summary>
    [Theory]
    [InlineData("A,Line", "W|W|W", 0)]
    [InlineData("A,Line", "W|W|A", 500)]
    [InlineData("A,ExactCountLine", "W|W|W", 500)]
    [InlineData("A:B:C,SequentialLine", "A|B|C", 0)]
    public void Runs_of_wilds_alone_can_be_disabled(string row, string line, double coins)
    {
        var machine = new TestMachine(line, $"{row},3,Credits,5,").Setting("DisableWildOnlyPayouts,TRUE");

        Assert.Equal(coins, machine.Spin().GetCreditsAwarded());
    }

    /// <summary>
    /// W2 doubles the line to 5 x 100 x 2 = 1000, unless the last cell is true. FreeSpin pays its
    /// bare count, SuperFreeSpin the count times the bet, and BonusFragment both. The independent
    /// scatter pays S and T apart, 0.5 x 100 each.
    /// </summary>
    [Theory]
    [InlineData("A,Line,2,Credits,5,", "1000 Credits")]
    [InlineData("A,Line,2,Credits,5,true", "500 Credits")]
    [InlineData("A,Line,2,FreeSpin,10,", "10 FreeSpin")]
    [InlineData("A,Line,2,SuperFreeSpin,3,", "300 SuperFreeSpin")]
    [InlineData("A,Line,2,BonusFragment,2,", "2 BonusFragment, 200 BonusFragmentAnte")]
    [InlineData("A,Line,2,BonusFragmentAnte,2,", "2 BonusFragmentAnte")]
    [InlineData("Special,IndependentScatter,0,Credits,0.5,", "50 Credits, 50 Credits")]
    public void What_a_row_pays_depends_on_its_reward(string row, string pay) =>
        Assert.Equal(pay, new TestMachine("A|W2|S|T", row).Spin().Pay());

    [Fact]
    public void Dynamic_scatters_take_their_value_from_the_spin()
    {
        // At a bet of 3, S pays 2 x 4 x 3 = 24, with the 4 from the state that bears its name; the
        // state for X is not used. T pays 2.5 x 1.5 x 3 = 11.25, shown as 11.
        var machine = new TestMachine("S|T", "S,DynamicScatter,1,Credits,2,,a;T,DynamicScatterFromFeature,1,Credits,2.5,,b");
        var options = new SpinOptions { CFStateContainer = new CrossFeatureStateContainer() };
        options.CFStateContainer.AddState(new DynamicScatterCFState("X", 9));
        options.CFStateContainer.AddState(new DynamicScatterCFState("S", 4));

        var spin = machine.Engine.Spin(3, options);
        // Set after the spin has returned, so the credits must be worked out when they are asked
        // for.
        spin.DynamicAmountFromFeature = 1.5;

        Assert.Equal("11 Credits, 24 Credits", spin.Pay());
    }
}
