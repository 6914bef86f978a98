/*
 * Checks what the rows of a paytable pay, by building a machine from strips and reward rows,
 * spinning it and comparing the winnings or the coins. A bet is 100 coins, so a row of 5 bets pays
 * 500.
 */
namespace Pendrake.Engine.Tests;

public class EvaluationTests
{
    /// <summary>
    /// Credits rows of one set yield only the best, so 5 and 20 bets pay 2000, while "side" names
    /// another set that pays too. A scatter on the line competes with it, but a ConcurrentScatter
    /// can pay beside it.
    /// </summary>
    [Theory]
    [InlineData("A,Line,3,Credits,5,;A,Line,4,Credits,20,", "2000 Credits")]
    [InlineData("A,Line,3,Credits,5,;A,Line,3,Credits,2,,side;A,Line,4,Credits,6,", "600 Credits, 200 Credits")]
    [InlineData("A,Line,3,FreeSpin,80,;A,Line,4,FreeSpin,90,;A,Line,3,Credits,5,", "500 Credits, 90 FreeSpin, 80 FreeSpin")]
    [InlineData("A,Line,3,Credits,9,;A,Line,3,Progressive,3,;A,Line,2,Progressive,1,;A,Line,4,Credits,99,", "1 Progressive")]
    [InlineData("A,Line,3,Credits,4,;B,Scatter,1,Credits,10,", "1000 Credits")]
    [InlineData("A,Line,3,Credits,10,;B,Scatter,1,Credits,10,;A,Line,2,Bonus,1,", "1000 Credits, 1 Bonus")]
    [InlineData("A,Line,3,FreeSpin,4,;B,Scatter,1,Credits,10,", "1000 Credits")]
    [InlineData("A,Line,3,Credits,4,;B,ConcurrentScatter,1,Credits,10,", "1000 Credits, 400 Credits")]
    [InlineData("A,Line,3,Credits,4,;B,Scatter,1,FreeSpin,10,", "400 Credits, 10 FreeSpin")]
    [InlineData("A,Scatter,4,Credits,3,;B,Scatter,1,Credits,7,;B,Scatter,1,Credits,1,,side", "700 Credits, 100 Credits")]
    [InlineData("A,Line,3,Credits,4,;A,ConcurrentScatter,4,Credits,9,;B,Scatter,1,Credits,5,", "900 Credits")]
    public void Rows_compete_within_their_set_and_scatters_with_the_lines_they_cross(string rewards, string pay) =>
        Assert.Equal(pay, new TestMachine("A|A|A|A|B", rewards).Spin().Pay());

    [Fact]
    public void A_scatter_off_the_line_pays_beside_it()
    {
        // The stop sits in the middle row and the strip wraps round, so the reels show X A S and S
        // A X from the top, with both scatters off the middle line.
        var result = new TestMachine("A S X|A X S", "A,Line,2,Credits,4,;S,Scatter,2,Credits,10,", rows: 3).Spin().Result;

        Assert.Equal([new Point2(0, 2), new Point2(1, 0)], Assert.IsType<WinningScatter>(result.Winnings[0]).Matches);
        Assert.IsType<WinningLine>(result.Winnings[1]);
    }

    /// <summary>
    /// The win needs only A and W2, yet W3 beyond the gap counts too: 2 times 3 pays 600, 2 plus 3
    /// pays 500, the larger alone 300.
    /// </summary>
    [Theory]
    [InlineData("WildBehavior,Multiply", 600)]
    [InlineData("WildBehavior,Add", 500)]
    [InlineData("WildBehavior,2", 300)]
    [InlineData("StackableMultipliers,false", 300)]
    public void Every_cell_of_the_line_counts_towards_its_multiplier(string setting, double coins) =>
        Assert.Equal(coins, new TestMachine("A|W2|X|W3", "A,Line,2,Credits,1,").Setting(setting).Spin().GetCreditsAwarded());

    [Fact]
    public void The_best_row_is_chosen_by_what_it_pays_and_the_earlier_on_a_tie()
    {
        // A last field of true leaves the wild out, so the rows pay 7, 4 doubled to 8, and 8; of
        // the two that tie, the earlier has count 2.
        var machine = new TestMachine("A|W2|A", "A,Line,3,Credits,7,true;A,Line,2,Credits,4,;A,Line,1,Credits,8,true");

        Assert.Equal(2, Assert.Single(machine.Spin().Result.Winnings).Payout.Count);
    }

    [Fact]
    public void A_payline_takes_the_topmost_mark_and_may_skip_reels()
    {
        // Commas part the rows of the grid, not the reels: reel 0 is marked in rows 0 and 1, reel
        // 1 nowhere and reel 2 in row 2.
        var machine = new TestMachine("X B A|X X X|X A B", "A,Line,2,Credits,1,", rows: 3).With("_paylines", "100,100,001");

        var line = Assert.IsType<WinningLine>(Assert.Single(machine.Spin().Result.Winnings));

        Assert.Equal([new Point2(0, 0), new Point2(2, 2)], line.Symbols.Select(cell => cell.Position));
    }

    [Theory]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(130)]
    public void A_long_paytable_is_read_to_its_end(int rowsBefore)
    {
        var rewards = string.Concat(Enumerable.Repeat("B,Line,2,Credits,9,;", rowsBefore)) + "A,Line,2,Credits,3,";

        Assert.Equal("300 Credits", new TestMachine("A|A", rewards).Spin().Pay());
    }

    [Fact]
    public void Broken_rules_fail_the_spin()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new TestMachine("A|A", "A,Line,3,Credits,1,").Spin());

        var machine = new TestMachine("A", "A,Line,1,Credits,1,").Setting("WildBehavior,7");
        Assert.Equal("Undefined multiplier behavior", Assert.Throws<InvalidOperationException>(() => machine.Spin()).Message);
    }
}
