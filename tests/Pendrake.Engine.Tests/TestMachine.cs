using Pendrake.Engine.Features;

namespace Pendrake.Engine.Tests;

/// <summary>Writes the sheets of a small machine, loads them and spins it. In a sheet's text, ";" starts a new line.</summary>
internal sealed class TestMachine
{
    public const double Bet = 100;

    private const string Symbols = "Name,Type;A,n;B,n;C,n;D,n;E,n;X,n;S,n,,Special;T,n,,Special;007,n;7,n;"
        + "W,w,,Wild,A:B:C;W2,w,2,Wild,A:B:C;W3,w,3,Wild,A:B:C;M,w,,,A";

    private readonly OrderedDictionary<(string Set, string Name), string> _sheets = [];

    /// <param name="strips">The reels, separated by "|", each stop of weight 1. The only payline is the middle row.</param>
    public TestMachine(string strips, string rewards = "", int rows = 1) => AddSet("Main", strips, rewards, rows);

    public List<string> Errors { get; } = [];
    public List<int>? PendingFreeSpinStops { get; set; }

    /// <summary>The numbers that the features' shared generator gives first.</summary>
    public Queue<double> Rolls { get; } = [];

    public SlotMachine Engine => field ??= new SlotMachine(Load());

    public IEnumerable<(string Set, string Name, string Text)> Files =>
        _sheets.Select(sheet => (sheet.Key.Set, sheet.Key.Name, sheet.Value.Replace(';', '\n')));

    public TestMachine AddSet(string set, string strips, string rewards, int rows = 1)
    {
        var reels = strips.Split('|').Select(strip => strip.Split(' ')).ToList();
        var layout = Enumerable.Range(0, reels.Max(reel => reel.Length))
            .Select(stop => string.Join(',', reels.Select(reel => stop < reel.Length ? $"1,{reel[stop]}" : "0,")));
        var payline = Enumerable.Range(0, rows).Select(row => new string(row == rows / 2 ? '1' : '0', reels.Count));
        var (category, resource) = set == "Main" ? ("Main", "Credits") : ("FreeSpin", "FreeSpin");

        return With("_rewards", $"header;{rewards}", set)
            .With("_anticipation", "header", set)
            .With("_reellayout", $"header;{string.Join(';', layout)}", set)
            .With("_paylines", string.Join(',', payline), set)
            .With("_symbols", Symbols, set)
            .With("_machine", $"Key,Value;;Name,Test;MachineCategory,{category};BetResource,{resource}", set)
            .Setting($"ReelCount,{reels.Count};VisibleSymbolsPerReel,{rows}", set);
    }

    public TestMachine With(string name, string text, string set = "Main")
    {
        _sheets[(set, name)] = text;
        return this;
    }

    /// <summary>Writes the set's order file, which names its feature sheets in the order in which they act.</summary>
    public TestMachine Ordered(string sheets, string set = "Main") =>
        With(Path.GetFileNameWithoutExtension(ConfigAssetDictionary.OrderFile), sheets, set);

    public TestMachine Without(string name, string set = "Main")
    {
        _sheets.Remove((set, name));
        return this;
    }

    public TestMachine Setting(string lines, string set = "Main") =>
        With("_machine", $"{_sheets[(set, "_machine")]};{lines}", set);

    public TestMachine Rolling(params double[] rolls)
    {
        Array.ForEach(rolls, Rolls.Enqueue);
        return this;
    }

    /// <param name="recycle">Spin as a simulator does, filling the objects of the spin before.</param>
    public SlotsConfig Load(int seed = 1, bool recycle = false) => SlotsConfig.LoadMain(ConfigAssetDictionary.FromFiles(Files), new EngineContext(seed)
    {
        RecycleResults = recycle,
        Error = Errors.Add,
        FeatureRand = new ScriptedRandom(Rolls, seed),
        TakeFreeSpinOverride = () =>
        {
            (var stops, PendingFreeSpinStops) = (PendingFreeSpinStops, null);
            return stops;
        },
    });

    public string LoadError() => Assert.Throws<SlotsConfigException>(() => Load()).Message;

    public T Feature<T>() where T : BaseSlotFeature => Engine.Config.FindFeature<T>()!;

    /// <summary>Spins with forced stops; without any, every reel stops at 0.</summary>
    public Spin Spin(params int[] stops) => Engine.Spin(Bet, new SpinOptions { FinalPositionsOverride = [.. stops] });

    /// <summary>Spins as the simulator does, with forced stops; without any, every reel stops at 0.</summary>
    public Spin Simulate(double bet = Bet, params int[] stops) =>
        Engine.Spin(bet, new SpinOptions { FinalPositionsOverride = [.. stops], IsSimulatorMode = true });

    private sealed class ScriptedRandom(Queue<double> rolls, int seed) : Random(seed)
    {
        public override double NextDouble() => rolls.TryDequeue(out var roll) ? roll : base.NextDouble();
    }
}
