/*
 * Loads machine configurations from sheet texts, held in memory or written to a temporary folder,
 * and checks what the loader accepts, defaults, drops and rejects. Broken sheets must fail with an
 * error that names the sheet, the line and the cause, and random damage must not surface as
 * another kind of exception. Tests that need a valid machine with many features start from
 * EveryFeature, and the folder tests pass it through Write before loading it back.
 */
using Pendrake.Engine.Tests.Features;

namespace Pendrake.Engine.Tests;

public class LoaderTests
{
    [Theory]
    [InlineData("_machine", "Name,x;ReelCount", "\"Main/_machine\", line 2: \"ReelCount\" has no value")]
    [InlineData("_machine", "ReelCount,2000000000", "line 1: ReelCount must be between")]
    [InlineData("_machine", "ReelCount,40;VisibleSymbolsPerReel,3;PaylineLayout,All", "line 3: \"All\" would make more")]
    [InlineData("_machine", "BetAmounts,10:4294967296", "line 1: \"4294967296\" is not a valid number")]
    [InlineData("_machine", "WildBehavior,Add;StackableMultipliers,true", "both WildBehavior and StackableMultipliers")]
    [InlineData("_machine", "WildBehavior,add", "\"add\". Consider replacing with one of the following: Multiply,Add,Largest")]
    [InlineData("_symbols", "h;A,n;A,n", "line 3: the symbol \"A\" is listed twice")]
    [InlineData("_paylines", "11;111", "line 2: the payline does not fit")]
    [InlineData("_reellayout", "h;1,A,1", "line 2: cell 4 is missing")]
    [InlineData("_reellayout", "h;1,A,1,A:1", "line 2: the tall symbol")]
    [InlineData("_reellayout", "h;2000000000,A,1,A;2000000000,A,1,A", "line 3: the weights of reel 1")]
    [InlineData("_rewards", "h;A,Line,2,Credits,1", "line 2: cell 6 is missing")]
    [InlineData("_rewards", "h;A,Line,2,Credits,NaN,", "line 2: \"NaN\" is not a valid number")]
    [InlineData("_rewards", "h;A,line,2,Credits,1,", "Unknown reward payout Type \"line\"")]
    [InlineData("_anticipation", "h;Q,Other", "Couldnt find symbol Q defined on the Anticipation tab in the Symbols tab")]
    [InlineData("_anticipation", "h;A:B,OrderedLine,3", "with symbols A,B has 2 symbols but count set as 3")]
    [InlineData("_ftux", "win,1:x", "line 1: \"x\" is not a valid number")]
    [InlineData("_jackpots", "", "\"Main/_jackpots\": no feature has this name")]
    [InlineData("_freespin", "h;Main", "line 2: the set \"Main\" would contain itself")]
    [InlineData("_freespin", "h;Gone", "line 2: the machine has no set of sheets named \"Gone\"")]
    [InlineData("_freespin", "h;Gone;RetriggerAddFreeSpins,5", "line 4: cell 2 is missing")]
    [InlineData("_mystery", "h;Weights,1;M,Wild2x", "line 2: there are more weights")]
    [InlineData("_symbolswap", "baseSymbol,replacementSymbols,weights;X,A:A,1:1",
        "line 2: the replacement \"A\" is listed twice")]
    [InlineData("_lockreel", "Reels To Lock,End Condition;1:0,UntilSymbol", "line 2: \"untilsymbol\" needs a symbol's name")]
    [InlineData("_lockreel", "Reels To Lock,End Condition,End Symbol;1:0,untilsymbol,B", "line 2: no paytable row pays for")]
    [InlineData("_lockreel", "End Condition;untilwin", "line 1: the column \"Reels To Lock\" is missing")]
    [InlineData("_rewinds", "h;0,-1", "line 2: the weight -1 is out of range")]
    [InlineData("_rewinds", "h;0,2000000000;1,2000000000", "line 3: the weight 2000000000 is out of range")]
    [InlineData("_rewinds", "h;1,50", "line 2: the weight of 0 rewinds must come next")]
    [InlineData("_multiscatterjackpot", "h;100,True,2,3,1000", "line 2: cell 6 is missing")]
    [InlineData("_progressives", "0,True,1,1,0,0,0;0,True,1,2,3,4,5", "line 2: meter 0 is listed twice")]
    [InlineData("_progressives", "0,True,1,2,0,0,0", "line 1: meter 0 would climb in no time")]
    [InlineData("_progressives", "0,True,1,1,3,0,0", "line 1: meter 0 would climb in no time")]
    public void A_broken_sheet_says_where_and_why(string name, string text, string message) =>
        Assert.Contains(message, new TestMachine("A|A").With(name, text).LoadError());

    /// <summary>
    /// The circle runs through both kinds of free spin sheet, and the message must give the path
    /// from Main up to the first set that comes round again.
    /// </summary>
    [Fact]
    public void A_missing_sheet_or_a_circle_of_sets_fails_the_load()
    {
        Assert.Contains("\"_paylines\" is missing", new TestMachine("A").Without("_paylines").LoadError());

        var circle = new TestMachine("A").AddSet("Free", "A", "").AddSet("Super", "A", "")
            .With("_freespin", "h;Free").With("_super_freespin", "h;Super", "Free").With("_freespin", "h;Free", "Super");
        Assert.Contains("Main > Free > Super > Free", circle.LoadError());
    }

    [Fact]
    public void Free_spin_sets_nest_at_most_four_deep()
    {
        // Set 1 hangs from Main, sets 2 to 4 each from the one before, and the sheet of set 4 is
        // only a header, which ends the chain. That loads; giving set 4 a row for set 5 makes the
        // fifth level that is refused.
        var machine = new TestMachine("A").With("_freespin", "h;1");
        for (var depth = 1; depth <= 4; depth++)
            machine.AddSet($"{depth}", "A", "").With("_freespin", depth < 4 ? $"h;{depth + 1}" : "h", $"{depth}");
        machine.Load();

        Assert.Contains("nested more than 4 deep", machine.AddSet("5", "A", "").With("_freespin", "h;5", "4").LoadError());
    }

    /// <summary>
    /// Cuts or overwrites a random piece of one sheet 5000 times and allows two outcomes: the
    /// machine loads, or it fails with SlotsConfigException. The fixed seed makes a failing attempt
    /// come back on the next run.
    /// </summary>
    [Fact]
    public void No_damage_to_a_sheet_escapes_as_another_kind_of_error()
    {
        var files = EveryFeature().Files.ToArray();
        // The pieces aim at the separators and at number limits: 2147483647 is the largest int,
        // and the twenty nines exceed 64 bits.
        string[] debris = ["", ",", ":", "\n", "\r", "-1", "0", "x", "2147483647", "99999999999999999999"];
        var random = new Random(1);
        // The undamaged sheets must load with all 13 features, or the loop below would exercise
        // less than it claims. The anticipation and scripted spin sheets do not count as features.
        Assert.Equal(13, Load(files).Features.Count);

        var rejected = 0;
        for (var attempt = 0; attempt < 5000; attempt++)
        {
            // The tuples are values, so this copy lets the reference below change one text while
            // the original sheets stay whole for the next attempt.
            var damaged = files.ToArray();
            ref var text = ref damaged[random.Next(files.Length)].Text;
            var start = random.Next(text.Length);
            // One time in four the rest of the sheet is lost; otherwise 0 to 3 characters are
            // replaced, clamped to the end of the text. With 0 characters and an empty piece the
            // sheet stays as it was.
            var end = random.Next(4) == 0 ? text.Length : Math.Min(text.Length, start + random.Next(4));
            text = text[..start] + debris[random.Next(debris.Length)] + text[end..];

            if (Record.Exception(() => Load(damaged)) is { } error)
            {
                Assert.True(error is SlotsConfigException, $"{text}\n{error}");
                rejected++;
            }
        }
        // Both outcomes must be common: too few rejections would mean that the damage hardly
        // bites, too many that damaged sheets hardly ever get through to a full load.
        Assert.InRange(rejected, 1000, 4900);

        static SlotsConfig Load((string, string, string)[] files) =>
            SlotsConfig.LoadMain(ConfigAssetDictionary.FromFiles(files), new EngineContext(1));
    }

    /// <summary>
    /// Cells come in pairs of weight and symbol, one pair for each reel, and the text mixes three
    /// kinds of line ending. The first reel loses "B " for its trailing space and D for its
    /// negative weight; the second loses the weights 0 and x and the unknown Q. The last row would
    /// add an A to both reels if the blank line did not end the strips.
    /// </summary>
    [Fact]
    public void Strips_drop_bad_stops_and_end_at_a_blank_line()
    {
        var reels = new TestMachine("A|A")
            .With("_reellayout", "h\r\n2,A,0,B\r3,B ,x,B\n4,C:1:3:up,5,Q\n-5,D,6,E\n\n1,A,1,A").Load().ReelConfig;

        Assert.Equal(["2A 4C", "6E"],
            reels.ReelLayout.Select(strip => string.Join(' ', strip.Select(s => $"{s.BaseWeight}{s.Symbol}"))));
        // C:1:3:up reads as piece 1 of 3 of a tall symbol that shifts up.
        Assert.Equivalent(new { SubPiecePosition = 1, TotalPieces = 3, ShiftType = "up" }, reels.ReelLayout[0][1]);
        Assert.Equal(["C"], reels.TallSymbols);
    }

    [Fact]
    public void Settings_and_rows_have_their_defaults()
    {
        // Note and Bets are not names of settings, so they are passed over, and the bets come from
        // BetAmounts alone.
        var config = new TestMachine("A|A|A|A|A", "A,Line,3,Credits,25,,,", rows: 3)
            .Setting("PaylineLayout,All;BetAmounts,20:40;ReelStartPositions,1:2:3:4:5;Note,ignored;Bets,7").Load();
        var machine = config.MachineConfig;

        Assert.Equal(1, machine.BufferSymbolCount);
        Assert.Equal([20UL, 40UL], machine.Bets);
        Assert.Equal([1, 2, 3, 4, 5], machine.ReelStartPositions);
        // Three rows on five reels give 3 to the power of 5 = 243 lines.
        Assert.Equal(243, machine.AllPaylines.Count);
        // A line's index written in base 3 gives its rows, first reel first: 86 = 1x81 + 0x27 +
        // 0x9 + 1x3 + 2. The bucket index leaves out the first reel, 86 - 81 = 5, so it runs from
        // 0 to 80.
        Assert.Equal([1, 0, 0, 1, 2], machine.AllPaylines[86].Cells.Select(cell => cell.y));
        Assert.Equivalent(new { BucketIndex = 5, MaxBucketIndex = 80 }, machine.AllPaylines[86]);
        Assert.Equivalent(new { PaylineSet = "default", Cap = -1, MachineCategory = "Main" }, config.RewardsConfig.Payouts[0]);
        Assert.Equal([""], config.RewardsConfig.SpecialSymbols);
        Assert.Null(config.FTUXConfig);
    }

    /// <summary>
    /// On two reels, 1:2:3 is dropped for its third stop, and a row without stops adds nothing. Win
    /// with a capital is another result, so 5:5 must not turn up. The blank line does not end this
    /// sheet, as 3:4 after it is still offered.
    /// </summary>
    [Fact]
    public void Scripted_spins_offer_only_whole_stop_sets()
    {
        var ftux = new TestMachine("A|A").With("_ftux", "win,1:2,1:2:3;;Win,5:5;win;win,3:4").Load().FTUXConfig!;

        // Forty draws make it all but certain that both remaining stop sets turn up.
        Assert.Equal(["12", "34"],
            Enumerable.Range(0, 40).Select(_ => string.Concat(ftux.HandleResult("win")!)).Distinct().Order());
        Assert.Null(ftux.HandleResult("bigwin"));
        Assert.Null(ftux.HandleResult(null));
    }

    [Fact]
    public void The_row_reader_types_its_cells_and_skips_blank_lines()
    {
        // The header's three columns bound a row, so the cell "extra" is dropped, while a shorter
        // row keeps just the cells it has. Unlike in the reel strips, reading goes on after the
        // blank line.
        var rows = new CSVConfigParser(new Sheet("s", "a,b,c\n7,1.5,x,extra\n\ny"), new EngineContext(1)).LoadData();

        Assert.Equal([[7, 1.5f, "x"], ["y"]], rows.Select(row => row.Values.ToArray()));
    }

    [Fact]
    public void A_folder_loads_with_free_spins_ahead_of_the_games_that_look_through_them()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The free spin sheets come first in this order, and the features must load in it with
            // the capitals of _FreeSpin kept.
            var machine = EveryFeature().Ordered("_FreeSpin;_super_freespin;_mystery;_shiftingsymbols;_drawbonus;_lockreel;"
                + "_rewinds;_symbolswap;_bonuswheel;_pickrandom;_moneybags;_multiscatterjackpot;_progressives");
            Write(folder, machine);
            var config = SlotsConfig.LoadMain(ConfigAssetDictionary.FromFolder(folder.FullName), new EngineContext(1));

            Assert.Equal("_FreeSpin", config.Features[0].Name);
            Assert.Equal("_drawbonus", config.Features[4].Name);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The first case lists all 13 features, the second only four, so that the other nine must
    /// follow sorted by name.
    /// </summary>
    [Theory]
    [InlineData("_progressives;_multiscatterjackpot;_moneybags;_pickrandom;_bonuswheel;_symbolswap;_rewinds;_lockreel;"
        + "_drawbonus;_shiftingsymbols;_mystery;_super_freespin;_FreeSpin")]
    [InlineData("_drawbonus;_FreeSpin;_lockreel;_rewinds", "_bonuswheel;_moneybags;_multiscatterjackpot;_mystery;_pickrandom;"
        + "_progressives;_shiftingsymbols;_super_freespin;_symbolswap")]
    public void A_folder_keeps_the_order_of_its_order_file_and_puts_the_sheets_it_leaves_out_after_them_by_name(
        string listed, string unlisted = "")
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The empty entries at the front and the spaces at the end must not count as names.
            Write(folder, EveryFeature().Ordered($"\n;{listed};  "));
            var config = SlotsConfig.LoadMain(ConfigAssetDictionary.FromFolder(folder.FullName), new EngineContext(1));

            // Without the filter, an empty unlisted part would leave a trailing semicolon in the
            // expected text.
            Assert.Equal(string.Join(';', new[] { listed, unlisted }.Where(names => names != "")),
                string.Join(';', config.Features.Select(feature => feature.Name)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Writes a machine's sheets and order file as a machine's folder holds them.</summary>
    private static void Write(DirectoryInfo folder, TestMachine machine)
    {
        // The order file travels among the sheets under its bare name, so it is recognised by that
        // name and gets its own file name back; the others become .csv files in a folder named
        // after their set. CreateSubdirectory returns a folder that already exists, so sheets of
        // one set end up together.
        foreach (var (set, name, text) in machine.Files)
        {
            var file = name == Path.GetFileNameWithoutExtension(ConfigAssetDictionary.OrderFile)
                ? ConfigAssetDictionary.OrderFile
                : $"{name}.csv";
            File.WriteAllText(Path.Combine(folder.CreateSubdirectory(set).FullName, file), text);
        }
    }

    /// <summary>
    /// The sheets depend on each other: the free spin sheets name the set Free, which must exist,
    /// and untilsymbol,S needs a paytable row for S. Adding or removing a feature changes the count
    /// of 13 and the order lists in the tests above.
    /// </summary>
    private static TestMachine EveryFeature() => new TestMachine("A:0:2 A:1:2 X|S B X", "S,Scatter,1,Bonus,1,,set,5", rows: 3)
        .Setting("PaylineLayout,All;WildBehavior,Add;BetAmounts,1:2;ReelStartPositions,0:1")
        .AddSet("Free", "A", "A,Line,1,Credits,1,")
        .WithWheel().WithDraw().WithPick().WithMoneyBags()
        .With("_anticipation", "h;A:B,OrderedLine,2,1,ding,true")
        .With("_ftux", "win,0:1;bigwin,1:1")
        .With("_FreeSpin", "h;Free;RetriggerAddFreeSpins,5;Max,3")
        .With("_super_freespin", "h;Free")
        .With("_mystery", "h;M,Wild2x,Wild3x;Weights,1,2")
        .With("_shiftingsymbols", "h;A,down,1,0.5")
        .With("_lockreel", "Reels To Lock,End Condition,End Symbol;1:0,untilsymbol,S")
        .With("_rewinds", "h;0,5,A;1,5")
        .With("_symbolswap", "baseSymbol,replacementSymbols,weights;X,A:B,1:2")
        .With("_multiscatterjackpot", "h;100,True,2,3,1000,4,5000")
        .With("_progressives", "h;0,True,10,20,5,10,100;1,False,5,5,0,0,0");
}
