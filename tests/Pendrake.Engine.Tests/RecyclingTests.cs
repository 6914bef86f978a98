/*
 * Checks that reusing result objects changes nothing but the allocations. Compare runs two engines
 * loaded from the same sheets with the same seed, one of them recycling, and after each spin
 * compares the spins and what the features report. Between spins PassTime does to both sides what
 * a presentation would, so that their meters and lists stay in step. Another test counts the spins
 * that still allocate once the pools have grown. The machines come from the repository's content
 * folder or from Fixture.
 */
using System.Reflection;
using Pendrake.Engine.Features;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Features.Jackpots;
using Pendrake.Engine.Features.SymbolChanges;

namespace Pendrake.Engine.Tests;

/// <summary>Plays machines the game's way and the simulator's way, which fills the objects of the spin before, side by side.</summary>
public class RecyclingTests
{
    /// <summary>
    /// Both sides of a comparison must start from the same seed, or they would part at the first
    /// draw.
    /// </summary>
    private const int Seed = 1;
    private const double Bet = 1000;
    // Enough to meet every feature of the game's machines many times; `spins` compares the figures of millions more.
    private const int SpinsOfEachGameMachine = 300_000;
    private const int SpinsOfEachFixture = 40_000;
    // Each pooled object's lists grow to the largest spin that has used that object, and the objects that only long rounds of
    // free spins reach are used seldom, so now and then a spin still adds to them: 0 to 12 spins in 30,000 after 50,000, on
    // every machine with seeds 1 to 20. An allocation in every spin that meets a feature shows in far more, as the rarest
    // feature of the game's machines comes about once in 360 spins.
    private const int SpinsToWarmUp = 50_000;
    private const int SpinsMeasured = 30_000;
    /// <summary>
    /// 30 of the 30,000 measured spins. A feature that comes about once in 360 spins is met some 83
    /// times in that many, so an allocation in it goes over the limit.
    /// </summary>
    private const int MostSpinsThatAllocate = SpinsMeasured / 1_000;

    /// <summary>
    /// Five strips of different lengths; the wilds W2 and W3 and the symbols of the bonus, scatter
    /// and mystery rows are spread over them so that one set of strips serves all four fixtures.
    /// </summary>
    private const string Reels = "A B C S W2 D A E X B T M|B A S C D W A X E T|C S A B W3 D E M X A|A B S D C W E X T B"
        + "|S A B C D E W2 X M T";

    private const string Paylines = "00000,11111,00000;11111,00000,00000;00000,00000,11111;10001,01010,00100;00100,01010,10001";

    /// <summary>
    /// The repository's path is read from metadata built into the test assembly, since the tests
    /// run from an output folder. Single throws when the entry is missing or doubled, which fails
    /// the whole class.
    /// </summary>
    private static readonly string MachinesFolder = Path.Combine(
        typeof(RecyclingTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(data => data.Key == "RepositoryRoot").Value!,
        "content",
        "machines");

    /// <summary>
    /// Folder names serve as test cases, so a machine added to the content folder is tested without
    /// a change here.
    /// </summary>
    private static IEnumerable<string> GameMachineNames =>
        Directory.GetDirectories(MachinesFolder).Select(folder => Path.GetFileName(folder));

    public static TheoryData<string> GameMachines => [.. GameMachineNames];

    public static TheoryData<string, int> GameMachinesAndSeeds
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var machine in GameMachineNames)
            {
                data.Add(machine, 1);
                data.Add(machine, 2);
            }
            return data;
        }
    }

    /// <summary>
    /// These names must match the cases of Fixture, which throws for any other.
    /// </summary>
    public static TheoryData<string> Fixtures => ["lines", "bonus games", "respins and jackpots", "symbol changes"];

    [Theory]
    [MemberData(nameof(GameMachines))]
    public void The_game_machines_spin_alike_both_ways(string machine)
    {
        var sheets = Path.Combine(MachinesFolder, machine, "sheets");
        // The sheets are loaded twice, each time with a context of its own, so the two machines
        // share neither random draws nor feature state.
        Compare(
            SlotsConfig.LoadMain(ConfigAssetDictionary.FromFolder(sheets), new EngineContext(Seed)),
            SlotsConfig.LoadMain(ConfigAssetDictionary.FromFolder(sheets), new EngineContext(Seed) { RecycleResults = true }),
            SpinsOfEachGameMachine);
    }

    [Theory]
    [MemberData(nameof(GameMachinesAndSeeds))]
    public void A_recycled_spin_of_a_game_machine_allocates_nothing_once_its_pools_have_grown(string machine, int seed)
    {
        var sheets = Path.Combine(MachinesFolder, machine, "sheets");
        var context = new EngineContext(seed) { RecycleResults = true };
        var config = SlotsConfig.LoadMain(ConfigAssetDictionary.FromFolder(sheets), context);
        var engine = new SlotMachine(config);
        var bags = config.FindFeature<MoneyBagsFeature>();
        // Gathered once up front, because AllFeatures builds iterators, whose allocations would be
        // counted against the spin.
        BaseSlotFeature[] features = [.. AllFeatures(config)];
        void Play()
        {
            engine.Spin(Bet);
            bags?.AcceptOffer();
            // What a presentation takes off these lists after every spin.
            foreach (var feature in features)
            {
                feature.FeatureWinsPayoutMultipliers.Clear();
                (feature as DrawBonusFeature)?.DrawBonusWinningPicksQueue.Clear();
            }
        }

        for (var spin = 0; spin < SpinsToWarmUp; spin++)
            Play();
        // Sized for one entry more than the limit, which is where the loop stops, so the list does
        // not have to grow during the measurement.
        var allocating = new List<(int Spin, long Bytes)>(MostSpinsThatAllocate + 1);
        for (var spin = 0; spin < SpinsMeasured && allocating.Count <= MostSpinsThatAllocate; spin++)
        {
            // The counter covers this thread alone, so tests running in parallel do not disturb
            // it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play();
            // The difference is taken before the entry is added, so the bookkeeping stays out of
            // the figure.
            if (GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes)
                allocating.Add((SpinsToWarmUp + spin, bytes));
        }

        Assert.True(
            allocating.Count <= MostSpinsThatAllocate,
            $"These spins allocated: {string.Join(", ", allocating.Select(spin => $"{spin.Spin} {spin.Bytes} bytes"))}");
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_feature_spins_alike_both_ways(string fixture)
    {
        var machine = Fixture(fixture);
        // Two loads of one machine with the same seed, differing only in recycling.
        Compare(machine.Load(Seed), machine.Load(Seed, recycle: true), SpinsOfEachFixture);
        Assert.Empty(machine.Errors);
    }

    [Fact]
    public void A_recycled_spin_lasts_until_the_next_one_and_its_further_spins_until_then_too()
    {
        var machine = Fixture("symbol changes");
        var engine = new SlotMachine(machine.Load(Seed, recycle: true));

        // The search must stay lazy. First stops at the match, so no later spin has overwritten
        // it; gathering the spins in a list first would leave many references to one refilled
        // object. First throws if 10,000 spins bring no match.
        var spin = Enumerable.Range(0, 10_000).Select(_ => engine.Spin(Bet)).First(spin => spin.Result.AdditionalSpins.Count > 1);
        var further = spin.Result.AdditionalSpins;

        // Further spins must come from separate pooled objects, neither shared among themselves
        // nor with the main result, or one would overwrite another within the same spin.
        Assert.Equal(further.Count, further.Distinct().Count());
        Assert.DoesNotContain(spin.Result, further);
        // The next spin hands back the same object with new contents, so this check has to come
        // last.
        Assert.Same(spin, engine.Spin(Bet));
    }

    private static void Compare(SlotsConfig game, SlotsConfig simulator, int spins)
    {
        var (expected, actual) = (new SlotMachine(game), new SlotMachine(simulator));
        // The features are paired by position, which works because both configurations come from
        // the same sheets.
        BaseSlotFeature[] gameFeatures = [.. AllFeatures(game)], simulatorFeatures = [.. AllFeatures(simulator)];
        for (var spin = 0; spin < spins; spin++)
        {
            var (played, replayed) = (expected.Spin(Bet), actual.Spin(Bet));
            // As a player would, and before the comparison, since taking an offer adds its prize to the spin.
            game.FindFeature<MoneyBagsFeature>()?.AcceptOffer();
            simulator.FindFeature<MoneyBagsFeature>()?.AcceptOffer();
            // Compares the spins themselves; the loop after it covers what features keep outside
            // the spin. Both must run before PassTime, which clears some of those lists and moves
            // the meters.
            SameSpins.Check(played, replayed, spin);
            for (var i = 0; i < gameFeatures.Length; i++)
                Assert.Equal(Told(gameFeatures[i], spin), Told(simulatorFeatures[i], spin));

            // Each side gets its own spin, since a meter is reset by the result that won it.
            // Passing time on one side only would make the meters drift apart.
            PassTime(game, played);
            PassTime(simulator, replayed);
        }
    }

    /// <summary>What a feature tells the presentation after a spin.</summary>
    private static string Told(BaseSlotFeature feature, int spin)
    {
        // Features without a case of their own still have their name and multipliers compared
        // below. Doubles are written with R, which keeps enough digits to tell two values apart,
        // so rounding cannot hide a difference.
        var told = feature switch
        {
            MysteryWildFeature wilds =>
                string.Join(' ', wilds.WildReplacements.Select(cell => $"{cell.x}.{cell.y}.{cell.Symbol}")),
            PickRandomFeature picks => $"{Prizes(picks.PickRandomFeatureResourceResults)} left {Prizes(picks.NonWinnings)}",
            DrawBonusFeature draw => string.Join(' ', draw.DrawBonusWinningPicksQueue),
            BonusWheelFeature wheel => $"{Prizes([wheel.BonusWheelFeatureResourceResult])} at {wheel.LandingIndex}, "
                + $"{wheel.DynamicScatterAmount:R} for the free spins",
            MoneyBagsFeature bags => $"{Prizes(bags.FeatureResourceResults)} offer {bags.CurrentResult} open {bags.HasOpenOffer}",
            MultiScatterJackpotFeature jackpot => $"{jackpot.MultiScatterJackpotResult}",
            ScalingProgressiveScatterJackpotFeature meters =>
                string.Join(' ', meters.progJackpotsManager.GetAllProgressives().Select(meter => meter.CurrentValue)),
            _ => "",
        };
        return $"spin {spin}, {feature}: {told}; {feature.SessionFeaturePayoutMultiplier:R} in all, "
            + string.Join(' ', feature.FeatureWinsPayoutMultipliers.Select(win => win.ToString("R")));

        static string Prizes(IEnumerable<Resource> prizes) =>
            string.Join(' ', prizes.Select(prize => $"{prize.Name} {prize.Count:R}"));
    }

    /// <summary>What the presentation and the meters' clock do between spins.</summary>
    private static void PassTime(SlotsConfig config, Spin spin)
    {
        var meters = config.FindFeature<ScalingProgressiveScatterJackpotFeature>();
        // A meter that was won is reset before time passes, so that it climbs from its new start.
        // Machines without progressives have no meters and skip both steps.
        meters?.MeterWonBy(spin.Result)?.DoReset((float)Bet);
        meters?.progJackpotsManager.UpdateProgressives(4, (float)Bet);
        foreach (var feature in AllFeatures(config))
        {
            feature.FeatureWinsPayoutMultipliers.Clear();
            (feature as DrawBonusFeature)?.DrawBonusWinningPicksQueue.Clear();
        }
    }

    /// <summary>
    /// Puts a free spin feature ahead of the features of its inner machine and goes down through
    /// nested sets in the same way. The recursion ends because the loader refuses sets that contain
    /// themselves. The result is lazy, and enumerating it again walks the tree again.
    /// </summary>
    private static IEnumerable<BaseSlotFeature> AllFeatures(SlotsConfig config) => config.Features.SelectMany(feature =>
        feature is FreeSpinFeature { freeSpinMachine: { } inner } ? AllFeatures(inner.Config).Prepend(feature) : [feature]);

    /// <summary>
    /// Builds one machine for each group of features, with rows that trigger them. The first covers
    /// the kinds of line and scatter rows together with anticipation, the second the bonus games
    /// with rewinds and mystery wilds, and the third the locked reels and both jackpots. In the
    /// last, the sheets marked Free belong to the free spin set, where three S award 2 more spins
    /// and the wheel's DynamicScatter of 2.5 or 4 feeds the row for A.
    /// </summary>
    internal static TestMachine Fixture(string name) => name switch
    {
        "lines" => new TestMachine(
                Reels,
                "A,Line,3,Credits,5,;A,Line,4,Credits,20,;A,Line,3,Credits,2,,second;B,OrderedLine,3,Credits,4,;"
                + "C,TrueLine,3,Credits,6,;A:B:C,UniqueLine,3,Credits,2,;A:B:C:D,SequentialLine,3,Credits,3,;"
                + "D,ExactCountLine,3,Credits,7,;E,UnorderedLine,2,Credits,1,;B:C,TrueOrderedLine,2,Credits,1,;"
                + "X,Line,3,FreeSpin,4,;X,Line,3,Progressive,1,;D,Line,3,Progressive,0,;S,Scatter,3,Credits,8,;"
                + "S,Scatter,3,Credits,8,,second;T,IndependentScatter,1,Credits,1,;S:T,ConcurrentScatter,4,Credits,3,;"
                + "A:S,Scatter,4,Credits,30,",
                rows: 3)
            .With("_paylines", Paylines)
            .Setting("WildBehavior,Multiply")
            .With("_anticipation", "header;A,Line,3;B:C:A,OrderedLine,3;W2:W3,SetLine,3;S,Scatter,3,1;T,Scatter,2"),
        "bonus games" => new TestMachine(
                Reels,
                "S,Scatter,3,Bonus,1,;A,Line,3,Credits,5,;M,Line,3,Credits,2,;B,Line,3,Credits,3,;T,Scatter,2,Credits,1,",
                rows: 3)
            .With("_paylines", Paylines)
            .WithWheel().WithDraw().WithPick().WithMoneyBags()
            .With("_rewinds", "header;0,50,A;1,30;2,20")
            .With("_mystery", "header;M,Wild2x,Wild3x"),
        "respins and jackpots" => new TestMachine(
                Reels,
                "A,Line,3,Credits,5,;X,Line,2,LockedReelTrigger,2,;S,Scatter,3,MultiScatterJackpot,3,;"
                + "S,Scatter,4,MultiScatterJackpot,4,;T,Scatter,2,Progressive,0,;B,Line,3,Credits,2,",
                rows: 3)
            .With("_paylines", Paylines)
            .With("_lockreel", "Reels To Lock,End Condition;1:0:0:0:0,untilwin")
            .With("_multiscatterjackpot", "header;100,True,2,3,1000,4,5000")
            .With("_progressives", "ID,Scaling,Min,Max,MinTime,MaxTime,MinBet;0,True,1000,5000,1,10,500;1,false,50,50,0,0,100"),
        "symbol changes" => new TestMachine(
                Reels,
                "A,Line,3,Credits,5,;B,Line,3,Credits,3,;C,Line,3,Credits,4,;S,Scatter,3,FreeSpin,3,;T,Scatter,2,Bonus,1,",
                rows: 3)
            .With("_paylines", Paylines)
            .With("_shiftingsymbols", "header;A,up,1,0.5;B,multiStacks,0,1;")
            .With("_symbolswap", "baseSymbol,replacementSymbols,weights;X,A:B:C,1:2:3")
            .With("_anticipation", "header;S,Scatter,3,1;A,Line,3")
            .WithWheel("Bets,Weight,DynamicScatter;5,1,2.5;2,1,4")
            .With("_freespin", "header;Free")
            .AddSet("Free", Reels, "S,Scatter,3,FreeSpin,2,;A,DynamicScatterFromFeature,3,Credits,3,;B,Line,3,Credits,3,", rows: 3)
            .With("_paylines", Paylines, "Free")
            .With("_shiftingsymbols", "header;B,multiStacks,0,1", "Free"),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
