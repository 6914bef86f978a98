namespace Pendrake.Engine.Features.SymbolChanges;

/// <summary>Before every spin, turns each base symbol on the strips into one replacement drawn for that spin.</summary>
public sealed class SymbolSwapFeature(IConfigParser symbolSwapConfig, EngineContext context)
    : BaseSlotFeature(context), IReelModifier
{
    private readonly List<SwappableSymbols> _swapSymbolsFromConfig = [];
    private readonly List<Symbol> _baseSymbolsForSwapping = [];
    private Choices[] _choices = [];
    private int[] _drawn = [];
    private WeightedMachineLayout? _strips;
    private List<Swap> _swaps = [];

    public IConfigParser SymbolSwapConfig => symbolSwapConfig;

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        var table = slotsConfig.SymbolsConfig;
        _swapSymbolsFromConfig.AddRange(SymbolSwapConfig.LoadData().Select(ReadRow));
        _baseSymbolsForSwapping.AddRange(
            _swapSymbolsFromConfig.SelectMany(row => row.SymbolsToSwap.Keys).Select(table.Find).OfType<Symbol>());
        _choices = [.. _swapSymbolsFromConfig.Select(Choices.Of)];
        _drawn = new int[_choices.Length];

        // The strips share the table's symbols, so this marks them too.
        foreach (var row in _swapSymbolsFromConfig.DistinctBy(row => row.OriginalSymbolName))
            table.Find(row.OriginalSymbolName)?.SymbolsToSwapTo = new SwappableSymbols(row);
    }

    public SlotsConfig ModifyReels(SlotsConfig config)
    {
        if (_strips != config.ReelConfig.ReelLayout)
            PlanSwaps(config.ReelConfig.ReelLayout);

        for (var i = 0; i < _choices.Length; i++)
        {
            var choices = _choices[i];
            var row = choices.Row;
            var drawn = _drawn[i] = Draw(choices);
            row.CurrentSymbolSwappedIn = drawn < 0 ? "" : choices.Names[drawn];
            Context.Trace?.Invoke($"Chose {row.CurrentSymbolSwappedIn} to swap previous symbol {row.OriginalSymbolName}");
        }

        foreach (var swap in _swaps)
        {
            var row = swap.Row;
            var drawn = _drawn[swap.Choice];
            if (drawn < 0 || swap.Replacements[drawn] is not { } replacement)
            {
                throw new InvalidOperationException(
                    $"The swap of \"{row.OriginalSymbolName}\" drew \"{row.CurrentSymbolSwappedIn}\", which is not a symbol.");
            }

            // The stops still show what the last spin drew, when it drew the same.
            if (replacement == swap.Shown)
                continue;
            foreach (var stop in swap.Stops)
                stop.Symbol = replacement;
            swap.Shown = replacement;
        }
        return config;
    }

    private static SwappableSymbols ReadRow(ConfigRow row)
    {
        var names = row.Text("replacementSymbols").Split(SheetLine.ListSeparator);
        var weights = row.Line.ParseList<int>(row.Text("weights"));
        if (weights.Count < names.Length)
            throw row.Line.Error($"{names.Length} replacements have only {weights.Count} weights");

        var swappable = new SwappableSymbols(row.Text("baseSymbol"));
        foreach (var (name, weight) in names.Zip(weights))
        {
            if (!swappable.SymbolsToSwap.TryAdd(name, weight))
                throw row.Line.Error($"the replacement \"{name}\" is listed twice");
        }
        return swappable;
    }

    private void PlanSwaps(WeightedMachineLayout strips)
    {
        _strips = strips;
        _swaps = [.. _swapSymbolsFromConfig.DistinctBy(row => row.OriginalSymbolName)
            .Select(Plan).Where(swap => swap.Stops.Length > 0)];

        Swap Plan(SwappableSymbols row)
        {
            var copies = _baseSymbolsForSwapping.Distinct().ToDictionary(symbol => symbol.Name, symbol => CopyFor(row, symbol));
            var choice = Array.FindIndex(_choices, choices => choices.Row == row);
            return new(
                row,
                [.. strips.SelectMany(strip => strip)
                    .Where(stop => stop.Symbol?.SymbolsToSwapTo?.OriginalSymbolName == row.OriginalSymbolName)],
                choice,
                [.. _choices[choice].Names.Select(name => copies.GetValueOrDefault(name))]);
        }
    }

    private static Symbol CopyFor(SwappableSymbols row, Symbol replacement)
    {
        var copy = replacement.Copy();
        copy.SymbolsToSwapTo = new SwappableSymbols(row) { CurrentSymbolSwappedIn = copy.Name };
        return copy;
    }

    /// <returns>The number of the replacement drawn, or -1 when there is nothing to draw.</returns>
    private int Draw(Choices choices)
    {
        var (weights, total) = (choices.Weights, choices.TotalWeight);
        if (total <= 0)
            return -1;

        var roll = (float)Rand.NextDouble() * total;
        for (var i = 0; i < weights.Length; i++)
        {
            if (roll <= weights[i] || (roll -= weights[i]) <= WeightedWalk.Tolerance)
                return i;
        }

        // Only rounding can leave something over.
        return Array.FindLastIndex(weights, weight => weight > 0);
    }

    /// <summary>A row's replacements in sheet order, with their total weight, ready for a draw on every spin.</summary>
    private sealed record Choices(SwappableSymbols Row, string[] Names, int[] Weights, long TotalWeight)
    {
        public static Choices Of(SwappableSymbols row)
        {
            var weights = row.SymbolsToSwap;
            return new(row, [.. weights.Keys], [.. weights.Values], weights.Values.Sum(weight => (long)weight));
        }
    }

    /// <summary>The stops that stem from one base symbol, the copies that may stand on them and the one that does.</summary>
    /// <param name="choice">The number of the row's draw among all draws.</param>
    /// <param name="replacements">The copy of each of the row's replacements, in the row's order; null for a name that is
    /// not a symbol.</param>
    private sealed class Swap(SwappableSymbols row, WeightedSymbol[] stops, int choice, Symbol?[] replacements)
    {
        public SwappableSymbols Row => row;
        public WeightedSymbol[] Stops => stops;
        public int Choice => choice;
        public Symbol?[] Replacements => replacements;
        public Symbol? Shown { get; set; }
    }
}
