namespace Pendrake.Engine;

public partial class SlotMachine
{
    private readonly List<LinePayout> _lineRows = [];

    /// <summary>Judges a window against the paylines, the paytable and the anticipation rules.</summary>
    public SpinResult CalculateResultsForLayout(MachineSymbols window, List<int> stops)
    {
        var index = Config.PaytableIndex;
        index.Show(window);

        var result = new SpinResult(window, stops);
        for (var line = 0; line < index.Lines.Length; line++)
        {
            index.FindLineCandidates(line, _lineRows);
            if (_lineRows.Count > 0)
                PayLine(index.Lines[line], _lineRows, result.Winnings);
        }

        result.AnticipationResults = Anticipate(index.Lines, window);
        PayScatters(index, window, result.Winnings);
        SortWinnings(result.Winnings);
        return result;
    }

    /// <summary>The line wins whose payline passes through one of the cells, or null when there are none.</summary>
    public static List<WinningLine>? GetWinningsIntersectingScatter(List<Winning> winnings, List<SymbolWithPosition> cells)
    {
        List<WinningLine> crossing =
            [.. winnings.OfType<WinningLine>().Where(line => cells.Exists(cell => line.Payline.Mask[cell.x][cell.y]))];
        return crossing.Count > 0 ? crossing : null;
    }

    /// <summary>Pays each matching trigger row, and the best credits or progressive row of each payline set.</summary>
    /// <param name="rows">Grouped by payline set.</param>
    private void PayLine(PaylineSymbols line, List<LinePayout> rows, List<Winning> winnings)
    {
        LinePayout? best = null;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.LineMatches(line, Config.MachineConfig.DisableWildOnlyPayouts))
            {
                if (!row.IsCredits && !row.IsScalingProgressive)
                    winnings.Add(new WinningLine(row, line));
                else if (best is null || Beats(row, best, line))
                    best = row;
            }

            var endsSet = i + 1 == rows.Count || rows[i + 1].PaylineSet != row.PaylineSet;
            if (endsSet && best is not null)
            {
                winnings.Add(new WinningLine(best, line) { Multiplier = line.GetMultiplierTotal(Config) });
                best = null;
            }
        }
    }

    private bool Beats(LinePayout row, LinePayout best, PaylineSymbols line) =>
        (row.IsScalingProgressive, best.IsScalingProgressive) switch
        {
            // A progressive row's amount is a meter id, and the lowest id is the best meter.
            (true, true) => row.Amount < best.Amount,
            (true, false) => true,
            (false, true) => false,
            _ => row.CalculatePayoutWithMultipliers(line, Config) > best.CalculatePayoutWithMultipliers(line, Config),
        };

    /// <returns>Null on a machine without paylines.</returns>
    private AnticipationResults? Anticipate(PaylineSymbols[] lines, MachineSymbols window)
    {
        if (lines.Length == 0)
            return null;

        var rules = Config.AnticipationConfig;
        var found = new AnticipationResults(rules.RequiredSymbolCountForVFX);
        foreach (var rule in rules.Anticipation)
        {
            if (rule is PaylineAnticipation lineRule)
                lineRule.IsAnticipated(lines[0], found);
            else if (rule is ScatterAnticipation scatterRule)
                scatterRule.IsAnticipated(window, Config, found);
        }

        // Scatter rules look at the whole window, so after the first line they would only repeat themselves.
        for (var line = 1; line < lines.Length; line++)
        {
            foreach (var rule in rules.LineRules)
                rule.IsAnticipated(lines[line], found);
        }
        return found;
    }

    private void PayScatters(PaytableIndex index, MachineSymbols window, List<Winning> winnings)
    {
        OrderedDictionary<string, WinningScatter>? kept = null;
        foreach (var candidate in index.FindScatterCandidates())
        {
            if (candidate is IndependentScatterPayout independent)
            {
                winnings.AddRange(window.FindCells(independent.ScatterMatch)
                    .Select(cell => new WinningIndependentScatter(independent, cell.Position)));
            }
            else if (candidate is ScatterPayout row && row.GetScatterMatches(window) is [_, ..] cells
                && DisplaceCrossingLines(row, cells, winnings))
            {
                kept ??= [];
                var key = row.PaylineSet + row.RewardType;
                if (!kept.TryGetValue(key, out var rival) || rival.Payout.Amount < row.Amount)
                {
                    kept[key] = row is DynamicScatterPayout dynamic
                        ? new WinningDynamicScatter(dynamic, cells)
                        : new WinningScatter(row, cells);
                }
            }
        }

        if (kept is not null)
            winnings.AddRange(kept.Values);
    }

    /// <summary>Weighs a credits scatter against the line wins it crosses: removes them, or answers false if it loses.</summary>
    private bool DisplaceCrossingLines(ScatterPayout row, List<SymbolWithPosition> cells, List<Winning> winnings)
    {
        if (!row.IsCredits || row is ConcurrentScatterPayout)
            return true;
        if (GetWinningsIntersectingScatter(winnings, cells) is not { } crossing)
            return true;

        var lineTotal = crossing.Sum(line =>
            ((LinePayout)line.Payout).CalculatePayoutWithMultipliers(new PaylineSymbols(line.Symbols), Config));
        if (lineTotal >= row.Amount)
            return false;

        foreach (var line in crossing)
            winnings.Remove(line);
        return true;
    }

    /// <summary>An insertion sort, because it is stable: equal wins stay in payline order.</summary>
    private static void SortWinnings(List<Winning> winnings)
    {
        for (var next = 1; next < winnings.Count; next++)
        {
            for (var i = next; i > 0 && ComesBefore(winnings[i].Payout, winnings[i - 1].Payout); i--)
                (winnings[i], winnings[i - 1]) = (winnings[i - 1], winnings[i]);
        }
    }

    private static bool ComesBefore(Payout a, Payout b)
    {
        if (a.RewardType == b.RewardType)
            return a.Amount > b.Amount;
        return a.IsCredits || (!b.IsCredits && string.CompareOrdinal(a.RewardType, b.RewardType) < 0);
    }
}
