using Pendrake.Engine.Paytable;

namespace Pendrake.Engine.Tests;

/// <summary>Plays machines of every shape that the paytable index reads in its own way, and pays each window again by
/// asking every line row of every payline, as the rows' own tests say.</summary>
public class LineIndexTests
{
    private const int Spins = 20_000;

    private const string Reels = "A B C W2 D A E X B C|B A C D W A X E B C|C A B W3 D E X A B|A B D C W E X B A C"
        + "|A B C D E W2 X A C B";

    // An unordered row could match on any symbol in any cell, so that every line stays a candidate of the index;
    // the shapes without it are those in which the index rules lines out.
    private const string OrderedRewards = "A,Line,3,Credits,5,;A,Line,4,Credits,20,;A,Line,5,Credits,50,;A,Line,3,Credits,2,,second;"
        + "B,OrderedLine,3,Credits,4,;C,TrueLine,3,Credits,6,;A:B:C,UniqueLine,3,Credits,2,;A:B:C:D,SequentialLine,3,Credits,3,;"
        + "D,ExactCountLine,3,Credits,7,;B:C,TrueOrderedLine,2,Credits,1,;"
        + "X,Line,3,FreeSpin,4,;X,Line,3,Progressive,1,;D,Line,3,Progressive,0,;B,Line,2,Credits,1,,second";

    private const string Rewards = OrderedRewards + ";E,UnorderedLine,2,Credits,1,";

    // No row longer than the shortest line: a row longer than a line that it meets is a broken rule, which fails a spin
    // on which the line matches it as far as it goes.
    private static readonly string ShortRewards = OrderedRewards.Replace("A,Line,4,Credits,20,;A,Line,5,Credits,50,;", "");

    private const string Paylines = "00000,11111,00000;11111,00000,00000;00000,00000,11111;10001,01010,00100;00100,01010,10001";

    // Lines of three to five cells from the first reel on, so that the shorter ones are filled up to the longest.
    private const string MixedPaylines = "00000,11111,00000;11100,00000,00000;00000,00000,11110;10000,01000,00100;"
        + "00100,01010,10000;00000,00000,11111;01000,10110,00001";

    public static TheoryData<string> Shapes =>
    [
        "every line crosses every reel", "a line skips reels", "more line rows than one word holds", "wilds alone do not pay",
        "no row takes any order", "lines of mixed lengths", "lines of mixed lengths, none crossing every reel",
    ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_line_pays_what_its_rows_own_tests_say(string shape)
    {
        var config = Machine(shape).Load(seed: 7);
        var engine = new SlotMachine(config);
        for (var spin = 0; spin < Spins; spin++)
        {
            var result = engine.Spin(TestMachine.Bet).Result;
            var paid = result.Winnings.Select(winning =>
                Describe(Assert.IsType<WinningLine>(winning).Payline, winning.Payout, winning.Multiplier));

            var expected = PaidByTheRows(config, result.MachineSymbols).Order();
            Assert.Equal(string.Join("; ", expected), string.Join("; ", paid.Order()));
        }
    }

    private static TestMachine Machine(string shape) => shape switch
    {
        "every line crosses every reel" => Lines(Paylines),
        // Six reels, so that the lines that skip one still hold the longest row.
        "a line skips reels" => new TestMachine($"{Reels}|B C A X D W A E", Rewards, rows: 3)
            .With("_paylines", "000000,111111,000000;100001,010010,001100;100000,000110,001001;000000,111101,000000")
            .Setting("WildBehavior,Multiply"),
        "more line rows than one word holds" => new TestMachine(
                Reels,
                Rewards + string.Concat(Enumerable.Range(0, 60).Select(set => $";C,Line,3,Credits,{set % 7 + 1},,extra{set % 3}")),
                rows: 3)
            .With("_paylines", Paylines),
        "wilds alone do not pay" => Lines(Paylines).Setting("DisableWildOnlyPayouts,TRUE"),
        "no row takes any order" => Lines(Paylines, OrderedRewards),
        "lines of mixed lengths" => Lines(MixedPaylines, ShortRewards),
        "lines of mixed lengths, none crossing every reel" => Lines(
            "00000,11110,00000;11100,00000,00000;00000,00000,11110;10000,01100,00010;00100,01000,10000", ShortRewards),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    private static TestMachine Lines(string paylines, string rewards = Rewards) =>
        new TestMachine(Reels, rewards, rows: 3).With("_paylines", paylines).Setting("WildBehavior,Multiply");

    /// <summary>Every trigger row that matches, and the best credits or progressive row of each set, on every payline.</summary>
    private static IEnumerable<string> PaidByTheRows(SlotsConfig config, MachineSymbols window)
    {
        var sets = config.RewardsConfig.Payouts.OfType<LinePayout>().GroupBy(row => row.PaylineSet).ToList();
        var disableWildOnly = config.MachineConfig.DisableWildOnlyPayouts;
        foreach (var payline in config.PaylineConfig.Paylines)
        {
            var line = payline.GetMaskedLine(window);
            foreach (var set in sets)
            {
                LinePayout? best = null;
                foreach (var row in set.Where(row => row.LineMatches(line, disableWildOnly)))
                {
                    if (!row.IsCredits && !row.IsScalingProgressive)
                        yield return Describe(payline, row, 1);
                    else if (best is null || Beats(row, best, line, config))
                        best = row;
                }
                if (best is not null)
                    yield return Describe(payline, best, line.GetMultiplierTotal(config));
            }
        }
    }

    private static bool Beats(LinePayout row, LinePayout best, PaylineSymbols line, SlotsConfig config) =>
        (row.IsScalingProgressive, best.IsScalingProgressive) switch
        {
            (true, true) => row.Amount < best.Amount,
            (true, false) => true,
            (false, true) => false,
            _ => row.CalculatePayoutWithMultipliers(line, config) > best.CalculatePayoutWithMultipliers(line, config),
        };

    private static string Describe(Payline payline, Payout row, double multiplier) =>
        $"line {payline.Index} {row} {row.RewardType} {row.PaylineSet} x{multiplier}";
}
