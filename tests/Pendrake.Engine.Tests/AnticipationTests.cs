namespace Pendrake.Engine.Tests;

public class AnticipationTests
{
    [Theory]
    [InlineData("A,Line,3", "A|A|X|A|A", "2", "01")]
    [InlineData("A,Line,3", "A|X|A|A|A", "", "0")]
    [InlineData("A,Line,3", "A|A|A|A|X", "2", "0123")]
    [InlineData("A,Line,3", "W|A|X", "2", "01")]
    [InlineData("A,Line,3,,,True", "W|A|X", "", "")]
    [InlineData("A,Line,3", "A|A", "", "01")]
    [InlineData("A,Line,1", "A|A", "", "01")]
    [InlineData("A:B:C,OrderedLine,3", "A|B|C|C|E", "2", "012")]
    [InlineData("A:B,SetLine,4", "B|A|B|X|A", "3", "012")]
    [InlineData("A,Other,2", "A|A", "", "")]
    [InlineData("S,Scatter,3", "S X|X S|S X|X S|X S", "34", "02")]
    [InlineData("S,Scatter,3", "S X|X S|S X|S X|X S", "3", "023")]
    [InlineData("S,Scatter,3", "S X|X S|S X|X X|X X", "", "0")]
    [InlineData("S,Scatter,3", "S X|S X|X X|X S|X X", "3", "01")]
    [InlineData("S,Scatter,2;A,Line,2;A,SetLine,2", "A X|S X|X S", "21", "10")]
    public void Rules_tease_reels_and_highlight_cells(string rules, string strips, string teased, string highlighted)
    {
        var found = new TestMachine(strips).With("_anticipation", $"header;{rules}").Spin().Result.AnticipationResults!;

        Assert.Equal(teased, string.Concat(found.Reels));
        Assert.Equal(highlighted, string.Concat(found.Symbols.Select(cell => cell.x)));
    }

    /// <summary>The rules act in the order of the sheet on the first line, each scatter rule with its own counts, and the
    /// line rules then go on line by line; the reels and cells come out in the order found.</summary>
    /// <remarks>
    /// The scatter rules tease reels 4 and 3 and the line rules reels 2 and 1, the line rule of A finds a cell on the second
    /// line too, and no two rules count the same symbol, so that any other order, or counts of the wrong rule, shows. Rules
    /// first in the sheet that find nothing make the scatter rules later numbers, and more than the index counts at once.
    /// </remarks>
    [Theory]
    [InlineData("")]
    [InlineData("D,Scatter,2;D,Scatter,2;D,Scatter,2;D,Scatter,2;D,Scatter,2;D,Scatter,2;D,Scatter,2;")]
    public void Rules_act_in_the_order_of_the_sheet(string rulesShowingNothing)
    {
        // The reels show, from the top, W A S, A B X, A S T, T X X and X X X; the last one carries S and T out of sight.
        var machine = new TestMachine("A S W|B X A|S T A|X X T|X X S T X", rows: 3)
            .With("_paylines", "11111,00000,00000;00000,11111,00000")
            .With("_anticipation", $"header;{rulesShowingNothing}S,Scatter,3;A,Line,3;T,Scatter,2;B,Line,2");

        var found = machine.Spin().Result.AnticipationResults!;

        Assert.Equal("4 2 3 1", string.Join(' ', found.Reels));
        Assert.Equal("02 21 00 10 20 22 30 01", string.Join(' ', found.Symbols.Select(cell => $"{cell.x}{cell.y}")));
    }

    [Theory]
    [InlineData("S S X|S X X|S X X", "1")]
    [InlineData("S X X|S S X|S X X", "")]
    public void Several_scatters_on_a_reel_count_separately(string strips, string teased)
    {
        var machine = new TestMachine(strips, rows: 3).With("_anticipation", "header;S,Scatter,3");

        Assert.Equal(teased, string.Concat(machine.Spin().Result.AnticipationResults!.Reels));
    }

    [Theory]
    [InlineData("header", 999)]
    [InlineData("header;A,Line,3,5;B,Line,3", 2)]
    public void The_effect_needs_the_smallest_count_of_all_rules(string sheet, int count) => Assert.Equal(
        count, new TestMachine("A").With("_anticipation", sheet).Spin().Result.AnticipationResults!.RequiredSymbolCountForVFX);

    [Fact]
    public void A_machine_without_paylines_pays_scatters_but_has_no_anticipation()
    {
        var spin = new TestMachine("S", "S,Scatter,1,Credits,2,").With("_paylines", "").Spin();

        Assert.Null(spin.Result.AnticipationResults);
        Assert.Equal(200, spin.GetCreditsAwarded());
    }
}
