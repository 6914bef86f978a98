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
