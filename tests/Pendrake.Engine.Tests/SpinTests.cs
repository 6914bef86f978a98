/*
 * Checks how a spin gets its stops and what it reports about them: forced stops, draws from a
 * generator, draws by weight, the cost and the effect of the seed. Tests of whole spins write a
 * small machine with TestMachine and force its stops or let them be drawn. Tests of weights work
 * on a WeightedReelLayout directly: Stops makes the strip, and FirstMisdrawn compares its draws
 * with a plain walk along the running weights.
 */
using Pendrake.Engine.Randomness;

namespace Pendrake.Engine.Tests;

public class SpinTests
{
    /// <summary>
    /// The middle row is rows / 2, so four rows put the stop on the third. Columns wrap round the
    /// strip: stop 0 has E above it, and stop 7 on five symbols shows the same as stop 2, though 7
    /// is what the result reports.
    /// </summary>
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

    /// <summary>
    /// An empty override stops each reel at 0 without a draw, while -1 leaves that one reel to the
    /// generator. From state 0 the first number is 12345, which gives stop 4 on seven symbols.
    /// Finding 12345 as the last value after both spins proves that just one number was drawn. A
    /// list of the wrong length and a stop of -9 are refused.
    /// </summary>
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

    /// <summary>
    /// One step from this seed would give a number with all bits set, and 0 has to come out
    /// instead.
    /// </summary>
    [Fact]
    public void The_lcg_skips_the_state_of_all_ones() => Assert.Equal(0u, new LCG(230538014).Next());

    [Fact]
    public void Stops_are_drawn_by_weight()
    {
        // The weights add up to 5: rolls 0 and 1 fall on stop 1, rolls 2 to 4 on stop 3, and 5
        // wraps round to 0. Stops of weight 0 are passed over.
        Assert.Equal([1, 1, 3, 3, 3, 1], Enumerable.Range(0, 6).Select(Strip(0, 2, 0, 3).StopFor));
        Assert.Equal("Index issue!!!", Assert.Throws<InvalidOperationException>(() => Strip(0, 0).StopFor(1)).Message);
        Assert.Equal("Symbol not found!", Assert.Throws<InvalidOperationException>(() => Strip(1).ColumnAt(0, 1)).Message);

        static WeightedReelLayout Strip(params int[] weights) => new(weights.Select(w => new WeightedSymbol { BaseWeight = w }));
    }

    public static TheoryData<string> Strips =>
        ["a roll for every entry", "a roll more than entries", "zero weights among larger ones", "a huge weight after small ones"];

    /// <summary>Draws every roll of the strip, or where it is too long, the rolls at either side of every stop's end, and
    /// random draws, negative ones included, and compares each with the first stop whose running weight lies above the
    /// draw's remainder, found by walking the strip.</summary>
    [Theory]
    [MemberData(nameof(Strips))]
    public void A_drawn_stop_is_the_first_whose_running_weight_lies_above_the_roll(string shape)
    {
        var strip = new WeightedReelLayout(Stops(shape));

        Assert.Equal("", FirstMisdrawn(strip));

        var draws = new Random(3);
        // The generator is created before the counter is read, and the check above has already run
        // StopFor, so only what the draws themselves allocate is counted.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
            strip.StopFor(draws.Next());
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    [Fact]
    public void A_strip_draws_by_the_weights_it_was_given_last()
    {
        // One strip is refilled with shapes of very different totals, so anything kept from the
        // earlier weights would show up as a wrong stop. The last refill has no weight at all and
        // must throw instead of drawing from the weights before it.
        var strip = new WeightedReelLayout(Stops("a roll for every entry"));

        foreach (var shape in new[] { "a huge weight after small ones", "zero weights among larger ones", "a roll for every entry" })
        {
            strip.SetWeightedSymbols(Stops(shape));
            Assert.Equal("", FirstMisdrawn(strip));
        }
        strip.SetWeightedSymbols([.. Enumerable.Range(0, strip.Count).Select(_ => new WeightedSymbol())]);
        Assert.Equal("Index issue!!!", Assert.Throws<InvalidOperationException>(() => strip.StopFor(1)).Message);
    }

    /// <summary>Strips of 400 stops, with weight totals at either side of the largest table with an entry for every roll,
    /// and beyond it.</summary>
    private static List<WeightedSymbol> Stops(string shape)
    {
        const int Length = 400;
        var random = new Random(5);
        var weights = shape switch
        {
            "a roll for every entry" => Even(1 << 14),
            "a roll more than entries" => Even((1 << 14) + 1),
            // Zeros first, last and in a run, and a total of some 130,000, so that a bucket of rolls spans several stops.
            "zero weights among larger ones" => Enumerable.Range(0, Length)
                .Select(i => i < 3 || i >= Length - 2 || i is >= 200 and < 220 || random.Next(3) == 0 ? 0 : random.Next(1, 1000)),
            "a huge weight after small ones" => Enumerable.Range(0, Length).Select(i => i < Length - 1 ? 1 : 2_000_000_000),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
        return [.. weights.Select(weight => new WeightedSymbol { BaseWeight = weight })];

        // Spreads the total over the stops, with the remainder going to the first ones: 16384 over
        // 400 gives 384 stops of 41 and 16 of 40.
        static IEnumerable<int> Even(int total) => Enumerable.Range(0, Length).Select(i => total / Length + (i < total % Length ? 1 : 0));
    }

    /// <returns>The first draw whose stop is not the walked one, or "" when there is none.</returns>
    private static string FirstMisdrawn(WeightedReelLayout strip)
    {
        var running = new List<long>();
        foreach (var stop in strip)
            running.Add((running.Count > 0 ? running[^1] : 0) + stop.BaseWeight);
        var total = running[^1];

        var random = new Random(7);
        // Up to a million, each roll is tried. Beyond that, the rolls around each running weight
        // do, as the stop changes only there; those at or past the total are dropped. The added
        // draws cover the ends of the int range and multiples of the total.
        var draws = (total <= 1_000_000
                ? Enumerable.Range(0, (int)total)
                : running.SelectMany(end => new[] { end - 1, end, end + 1 }).Where(draw => draw < total).Select(draw => (int)draw))
            .Concat([int.MaxValue, int.MinValue, -1, (int)-total, (int)(total - 1) * (int.MaxValue / (int)total)])
            .Concat(Enumerable.Range(0, 100_000).Select(_ => random.Next(int.MinValue, int.MaxValue)));
        foreach (var draw in draws)
        {
            // The remainder keeps the sign of the draw. A negative one lies below each running
            // weight, so the walk ends at stop 0 even if that stop weighs 0, whereas minus the
            // total leaves 0 and is walked like any other roll.
            var roll = draw % total;
            var walked = running.FindIndex(end => end > roll);
            if (strip.StopFor(draw) != walked)
                return $"draw {draw}: stop {strip.StopFor(draw)}, walked to {walked}";
        }
        return "";
    }

    /// <summary>
    /// On the Main machine the ante is added to the cost, 250 + 50 = 300, in whichever resource is
    /// bet. A Bonus machine charges the bet alone and a free spin costs one FreeSpin. The bet
    /// reported stays 250 throughout. The settings repeat keys that the sheet already holds, so the
    /// later line has to win.
    /// </summary>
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

    /// <summary>
    /// A sheet loaded twice with one seed must repeat its 30 stops. A second machine built from the
    /// same loaded config must not, so the first play has to come before any other use of that
    /// config.
    /// </summary>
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

    /// <summary>
    /// The winning cells are read only after the second spin, which would show if that spin had
    /// written into the first result. This holds for a config loaded without recycling, as here.
    /// </summary>
    [Fact]
    public void A_result_is_not_changed_by_later_spins()
    {
        var machine = new TestMachine("A B|A B", "A,Line,2,Credits,1,");

        var first = machine.Spin(0, 0).Result;
        machine.Spin(1, 1);

        Assert.Equal(["A", "A"], ((WinningLine)first.Winnings[0]).Symbols.Select(cell => cell.Symbol.Name));
    }
}
