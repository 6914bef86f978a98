namespace Pendrake.Engine.Tests.Features;

public class StatisticsTests
{
    private const string Trigger = "S,Scatter,1,Bonus,1,";

    [Theory]
    [InlineData("_shiftingsymbols", new[] { 5.0 })]
    [InlineData("_bonuswheel", new[] { 500.0 })]
    [InlineData("_drawbonus", new[] { 200.0 })]
    [InlineData("_pickrandom", new[] { 507.0 })]
    [InlineData("_lockreel", new[] { 4.0, 4, 4 })]
    [InlineData("_rewinds", new[] { 3.0, 3 })]
    [InlineData("_mystery", new[] { 2.0 })]
    public void The_simulator_gets_the_wins_of_every_feature(string sheet, double[] wins)
    {
        var (machine, stops) = Playing(sheet);

        machine.Simulate(TestMachine.Bet, stops);

        Assert.Equal(wins, machine.Engine.Config.Features.Single(feature => feature.Name == sheet).FeatureWinsPayoutMultipliers);
    }

    /// <summary>Nothing in the game reads the list, which would grow with every winning spin of a session.</summary>
    [Theory]
    [InlineData("_shiftingsymbols")]
    [InlineData("_bonuswheel")]
    [InlineData("_drawbonus")]
    [InlineData("_pickrandom")]
    [InlineData("_lockreel")]
    [InlineData("_rewinds")]
    [InlineData("_mystery")]
    public void The_game_lists_no_wins_however_long_it_plays(string sheet)
    {
        var (machine, stops) = Playing(sheet);
        var feature = machine.Engine.Config.Features.Single(feature => feature.Name == sheet);

        var coins = Enumerable.Range(0, 1000).Sum(_ => machine.Spin(stops).GetCreditsAwarded());

        Assert.True(coins > 0);
        Assert.Empty(feature.FeatureWinsPayoutMultipliers);
    }

    /// <summary>A machine whose feature wins once at the stops, with the rolls that its game takes.</summary>
    private static (TestMachine, int[]) Playing(string sheet) => sheet switch
    {
        // The stack slides from stop 1 to stop 7 and fills the reel: the scatter row's 5 bets.
        "_shiftingsymbols" => (new TestMachine("A B C D E X A A", "A,Scatter,3,Credits,5,", rows: 3)
            .With(sheet, "header;A,down,2,1"), [1]),

        // The first slice: 5 bets of 100.
        "_bonuswheel" => (new TestMachine("S", Trigger).WithWheel().Rolling(0.1), []),

        // The first item: 2 bets.
        "_drawbonus" => (new TestMachine("S", Trigger).WithDraw().Rolling(0.25), []),

        // An end drawn too early is drawn again: 5 bets, then 7 coins, then the end.
        "_pickrandom" => (new TestMachine("S", Trigger).WithPick().Rolling(0, 0.3, 0, 0.5, 0), []),

        // The win of 3 bets is played twice more.
        "_rewinds" => (new TestMachine("A", "A,Line,1,Credits,3,").With(sheet, "header;0,0;1,0;2,1"), []),

        // The mystery symbol turns into the doubling wild: 1 bet doubled.
        "_mystery" => (new TestMachine("M", "A,Line,1,Credits,1,").With(sheet, "header;M,Wild2x,Wild4x;Weights,1,0"), []),

        // Each of the three respins holds the doubling wild beside an A: 2 bets doubled.
        _ => (new TestMachine("X W2|A", "W2,Scatter,1,LockedReelTrigger,3,;A,Line,2,Credits,2,")
            .With(sheet, "Reels To Lock,End Condition;1:0,spincount"), [1, 0]),
    };
}
