using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Paytable;
using Pendrake.Engine.Reels;

namespace Pendrake.ContentBuilder.Machines;

/// <summary>Searches every window that a set's strips can show for one that wins both kinds of free spins.</summary>
/// <remarks>
/// The reels stop independently on any stop, so a search reel by reel over what each row has seen so far is exact. It
/// follows symbol swaps, each replacement in turn; features that change the window after the stop it cannot follow, and
/// says so. It answers for the rows whose match depends on single cells: scatters, and plain lines along each payline.
/// </remarks>
internal static class FreeSpinOverlap
{
    private static readonly string[] WindowChangers = ["_mystery", "_shiftingsymbols", "_lockreel", "_rewinds"];

    public static IEnumerable<string> Breaches(string setName, SlotsConfig set)
    {
        var rows = set.RewardsConfig.Payouts;
        var (free, super) = (rows.Where(row => row.IsFreeSpin).ToList(), rows.Where(row => row.IsSuperFreeSpin).ToList());
        if (free.Count == 0 || super.Count == 0)
            yield break;

        var changers = set.Features.Select(feature => feature.Name)
            .Where(name => WindowChangers.Contains(name.ToLowerInvariant())).ToList();
        var unknowable = free.Concat(super).Where(row => !IsCheckable(row)).ToList();
        foreach (var changer in changers)
            yield return $"{setName} changes the stopped window with {changer}, which the check cannot follow";
        foreach (var row in unknowable)
            yield return $"{setName} pays {row.RewardType} with a {row.Type} row ({row.RawSymbols}), "
                + "which the check cannot follow";
        if (changers.Count > 0 || unknowable.Count > 0)
            yield break;

        var windows = Strips(set).ToList();
        foreach (var (one, other) in free.SelectMany(one => super.Select(other => (one, other))))
        {
            var witness = windows.Select(strips => Find(strips, set, one, other)).FirstOrDefault(stops => stops is not null);
            if (witness is not null)
                yield return $"in {setName} the stops {string.Join(':', witness)} win {Row(one)} and {Row(other)} at once";
        }
    }

    private static string Row(Payout row) => $"\"{row.RawSymbols},{row.Type},{row.Count},{row.RewardType}\"";

    private static bool IsCheckable(Payout row) =>
        row is ScatterPayout or IndependentScatterPayout || row.GetType() == typeof(LinePayout);

    /// <summary>The stops of one window that both rows win on, or null if there is none.</summary>
    private static int[]? Find(Symbol[][] strips, SlotsConfig set, Payout one, Payout other)
    {
        var rows = set.MachineConfig.VisibleSymbolsPerReel;
        foreach (var first in Triggers(one, set))
        {
            foreach (var second in Triggers(other, set))
            {
                // What both rows have seen so far, with the stops of the first window that reaches it.
                Dictionary<(int, int), int[]> reached = new() { [(0, 0)] = [] };
                for (var reel = 0; reel < strips.Length; reel++)
                {
                    Dictionary<(int, int), int[]> next = [];
                    for (var stop = 0; stop < strips[reel].Length; stop++)
                    {
                        var column = Column(strips[reel], stop, rows);
                        foreach (var ((a, b), stops) in reached)
                            next.TryAdd((first.Next(a, reel, column), second.Next(b, reel, column)), [.. stops, stop]);
                    }
                    reached = next;
                }
                if (reached.FirstOrDefault(state => first.Wins(state.Key.Item1) && second.Wins(state.Key.Item2)).Value
                    is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>As the engine shows a stop: on the middle row, or the lower of two.</summary>
    private static Symbol[] Column(Symbol[] strip, int stop, int rows) =>
        [.. Enumerable.Range(0, rows).Select(row =>
            strip[((stop - rows / 2 + row) % strip.Length + strip.Length) % strip.Length])];

    /// <summary>The strips, once for each choice of the symbol swaps.</summary>
    private static IEnumerable<Symbol[][]> Strips(SlotsConfig set)
    {
        var layout = set.ReelConfig.ReelLayout.Select(strip => strip.Select(stop => stop.Symbol!).ToArray()).ToArray();
        if (!set.Features.OfType<SymbolSwapFeature>().Any())
            return [layout];

        var swaps = layout.SelectMany(strip => strip).Select(symbol => symbol.SymbolsToSwapTo).OfType<SwappableSymbols>()
            .DistinctBy(swap => swap.OriginalSymbolName).ToList();
        IEnumerable<Dictionary<string, Symbol>> choices = [[]];
        foreach (var swap in swaps)
        {
            var replacements = swap.SymbolsToSwap.Where(choice => choice.Value > 0)
                .Select(choice => set.SymbolsConfig.Find(choice.Key)).OfType<Symbol>().ToList();
            choices = choices.SelectMany(chosen => replacements.Select(replacement =>
                new Dictionary<string, Symbol>(chosen) { [swap.OriginalSymbolName] = replacement })).ToList();
        }
        return choices.Select(chosen => layout.Select(strip => strip.Select(symbol =>
            symbol.SymbolsToSwapTo is { } swap && chosen.TryGetValue(swap.OriginalSymbolName, out var replacement)
                ? replacement
                : symbol).ToArray()).ToArray());
    }

    /// <summary>A scatter row as one trigger; a line row as one for each payline.</summary>
    private static IEnumerable<ITrigger> Triggers(Payout row, SlotsConfig set) => row switch
    {
        IndependentScatterPayout each => [new AnyCell(each)],
        ScatterPayout scatter => [new Count(scatter)],
        LinePayout line => set.PaylineConfig.Paylines.Select(payline =>
            new Line(line, [.. payline.Cells], set.MachineConfig.DisableWildOnlyPayouts)),
        _ => [],
    };

    /// <summary>Follows one row over the window reel by reel, in a small number that says what it has seen.</summary>
    private interface ITrigger
    {
        int Next(int seen, int reel, Symbol[] column);

        bool Wins(int seen);
    }

    /// <summary>Exactly so many of the row's names anywhere; counting stops just past that.</summary>
    private sealed record Count(ScatterPayout Row) : ITrigger
    {
        public int Next(int seen, int reel, Symbol[] column) =>
            Math.Min(Row.Count + 1, seen + column.Count(symbol => Row.HasSymbol(symbol.Name)));

        public bool Wins(int seen) => seen == Row.Count;
    }

    /// <summary>Any cell that carries one of the row's names or tags.</summary>
    private sealed record AnyCell(IndependentScatterPayout Row) : ITrigger
    {
        public int Next(int seen, int reel, Symbol[] column) => seen | (column.Any(Row.ScatterMatch) ? 1 : 0);

        public bool Wins(int seen) => seen == 1;
    }

    /// <summary>The row along one payline: each of its first cells must match, one as itself unless wilds alone may.</summary>
    private sealed record Line(LinePayout Row, (int x, int y)[] Cells, bool DisableWildOnly) : ITrigger
    {
        private const int Broken = 1;
        private const int TrueMatch = 2;

        public int Next(int seen, int reel, Symbol[] column)
        {
            var position = Array.FindIndex(Cells, cell => cell.x == reel);
            if (position < 0 || position >= Row.Count)
                return seen;
            var symbol = column[Cells[position].y];
            return seen | (Row.SymbolMatch(symbol, position) ? 0 : Broken)
                | (Row.SymbolTrueMatch(symbol, position) ? TrueMatch : 0);
        }

        public bool Wins(int seen) =>
            Cells.Length >= Row.Count && (seen & Broken) == 0 && ((seen & TrueMatch) != 0 || !DisableWildOnly);
    }
}
