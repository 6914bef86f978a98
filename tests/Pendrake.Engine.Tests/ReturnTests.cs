namespace Pendrake.Engine.Tests;

/// <summary>Checks a whole machine against its return worked out from the odds of its symbols.</summary>
public class ReturnTests
{
    // A line cell is A with odds 2/6, B 2/6, the doubling wild 1/6 and S 1/6, so a cell counts (2 + 2)/6 towards A, and
    // likewise B. Three wilds (odds 1/216, times 8) pay only as A. A reel shows its S in 3 of 6 stops.
    private const double LineReturn = 10 * 64 / 216.0 + 3 * (64 - 8) / 216.0;
    private const double ExpectedReturn = 3 * LineReturn + 4 / 8.0;

    private readonly TestMachine _machine = new TestMachine(
            "A B W2 A S B|B A A S B W2|S W2 B A B A",
            "A,Line,3,Credits,10,;B,Line,3,Credits,3,;S,ConcurrentScatter,3,Credits,4,",
            rows: 3)
        .With("_paylines", "000,111,000;111,000,000;100,010,001");

    [Fact]
    public void All_combinations_of_stops_add_up_to_the_return()
    {
        var coins = Enumerable.Range(0, 216).Sum(i => _machine.Spin(i / 36, i / 6 % 6, i % 6).GetCreditsAwarded());

        Assert.Equal(ExpectedReturn, coins / (216 * TestMachine.Bet), precision: 10);
    }

    [Fact]
    public void Random_spins_come_close_to_the_return()
    {
        var mean = Enumerable.Range(0, 100_000).Average(_ => _machine.Engine.Spin(1).GetCreditsAwarded());

        Assert.InRange(mean, ExpectedReturn * 0.98, ExpectedReturn * 1.02);
    }
}
