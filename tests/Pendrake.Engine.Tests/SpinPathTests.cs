using Pendrake.Engine.Anticipations;

namespace Pendrake.Engine.Tests;

/// <summary>Plays the ways in which the engine shortens a plain spin against the ways it takes otherwise.</summary>
public class SpinPathTests
{
    private const int Seed = 3;
    private const double Bet = 1000;
    private const int Spins = 40_000;

    private const string Reels = "A B C S W2 D A E X B T M|B A S C D W A X E T|C S A B W3 D E M X A|A B S D C W E X T B"
        + "|S A B C D E W2 X M T";

    [Theory]
    [MemberData(nameof(RecyclingTests.Fixtures), MemberType = typeof(RecyclingTests))]
    public void Stops_asked_to_be_drawn_on_every_reel_are_those_of_a_plain_spin(string fixture)
    {
        // Recycled, as only a window filled before is filled the short way.
        var machine = RecyclingTests.Fixture(fixture);
        var plain = new SlotMachine(machine.Load(Seed, recycle: true));
        var asked = new SlotMachine(machine.Load(Seed, recycle: true));
        var reels = plain.Config.ReelConfig.ReelLayout.Count;
        for (var spin = 0; spin < Spins; spin++)
        {
            var options = new SpinOptions { FinalPositionsOverride = [.. Enumerable.Repeat(SpinOptions.DrawnStop, reels)] };
            SameSpins.Check(plain.Spin(Bet), asked.Spin(Bet, options), spin);
        }
    }

    [Fact]
    public void Rows_and_rules_count_alike_in_bytes_and_in_lists()
    {
        // Nine more scatter rows than a number has bytes for, of a symbol that no reel shows, so that they never pay.
        var unpaid = string.Concat(Enumerable.Repeat(";007,Scatter,1,Credits,1,", 9));
        var inBytes = RecyclingTests.Fixture("lines");
        var inLists = RecyclingTests.Fixture("lines");
        inLists.With("_rewards", $"{inLists.Files.Single(file => file.Name == "_rewards").Text.Replace('\n', ';')}{unpaid}");

        var (expected, actual) = (new SlotMachine(inBytes.Load(Seed)), new SlotMachine(inLists.Load(Seed)));
        for (var spin = 0; spin < Spins; spin++)
            SameSpins.Check(expected.Spin(Bet), actual.Spin(Bet), spin);
    }

    [Fact]
    public void Scatter_rules_tease_and_highlight_as_when_they_count_the_window_themselves()
    {
        // A rule of one symbol teases even a window without any of its symbols.
        var machine = new TestMachine(Reels, "A,Line,3,Credits,5,", rows: 3)
            .With("_anticipation", "header;S,Scatter,3,1;T,Scatter,2;S:T,Scatter,4;M,Scatter,1");
        var config = machine.Load(Seed);
        var engine = new SlotMachine(config);
        var rules = config.AnticipationConfig.Anticipation.Cast<ScatterAnticipation>().ToList();
        for (var spin = 0; spin < Spins; spin++)
        {
            var result = engine.Spin(Bet).Result;
            var counted = new AnticipationResults(config.AnticipationConfig.RequiredSymbolCountForVFX);
            rules.ForEach(rule => rule.IsAnticipated(result.MachineSymbols, config, counted));

            Assert.Equal(counted.Reels, result.AnticipationResults!.Reels);
            Assert.Equal(counted.Symbols, result.AnticipationResults.Symbols);
        }
    }
}
