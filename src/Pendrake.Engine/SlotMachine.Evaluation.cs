namespace Pendrake.Engine;

public partial class SlotMachine
{
    private readonly List<LinePayout> _lineRows = [];
    private readonly List<WinningScatter> _keptScatters = [];
    private readonly List<WinningLine> _crossingLines = [];
    private readonly List<SymbolWithPosition> _scatterCells = [];
    private readonly List<SymbolWithPosition> _madeScatterCells = [];

    /// <summary>Judges a window against the paylines, the paytable and the anticipation rules.</summary>
    public SpinResult CalculateResultsForLayout(MachineSymbols window, List<int> stops) => Evaluate(window, stops, null);

    /// <summary>The line wins whose payline passes through one of the cells, or null when there are none.</summary>
    public static List<WinningLine>? GetWinningsIntersectingScatter(List<Winning> winnings, List<SymbolWithPosition> cells)
    {
        List<WinningLine> crossing = [];
        FindCrossingLines(winnings, cells, crossing);
        return crossing.Count > 0 ? crossing : null;
    }

    private static void FindCrossingLines(List<Winning> winnings, List<SymbolWithPosition> cells, List<WinningLine> crossing)
    {
        crossing.Clear();
        foreach (var winning in winnings)
        {
            if (winning is WinningLine line && Crosses(line.Payline.Mask, cells))
                crossing.Add(line);
        }

        static bool Crosses(MachineMask mask, List<SymbolWithPosition> cells)
        {
            foreach (var cell in cells)
            {
                if (mask[cell.x][cell.y])
                    return true;
            }
            return false;
        }
    }

    /// <param name="recycled">The result to fill, which holds the window and the stops already; or null for a new one.</param>
    private SpinResult Evaluate(MachineSymbols window, List<int> stops, SpinResult? recycled)
    {
        var index = Config.PaytableIndex;
        index.Show(window);

        var result = recycled ?? new SpinResult(window, stops);
        foreach (var line in index.FindLinesToPay())
        {
            if (index.FindLineCandidates(line, _lineRows))
                PayLine(index.Line(line), _lineRows, result.Winnings);
        }

        result.AnticipationResults = Anticipate(index, window);
        PayScatters(index, window, result.Winnings);
        SortWinnings(result.Winnings);
        return result;
    }

    /// <summary>Pays each matching trigger row, and the best credits or progressive row of each payline set.</summary>
    /// <param name="rows">Grouped by payline set.</param>
    private void PayLine(PaylineSymbols line, List<LinePayout> rows, List<Winning> winnings)
    {
        // The window stays as it is during the line, so its multiplier is worked out at most once.
        var multiplier = double.NaN;
        LinePayout? best = null;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (MatchesCandidate(row, line))
            {
                if (!row.IsCredits && !row.IsScalingProgressive)
                    winnings.Add(WinningOn(row, line));
                else if (best is null || Beats(row, best, line, ref multiplier))
                    best = row;
            }

            var endsSet = i + 1 == rows.Count || rows[i + 1].PaylineSet != row.PaylineSet;
            if (endsSet && best is not null)
            {
                var winning = WinningOn(best, line);
                winning.Multiplier = LineMultiplier(line, ref multiplier);
                winnings.Add(winning);
                best = null;
            }
        }
    }

    /// <summary>Whether a row that the index left as a candidate matches the line.</summary>
    /// <remarks>
    /// The index's bits are a plain line row's own test of each position, so such a row that wilds may complete matches
    /// without asking it again; a line shorter than the row is left to the row, which fails on it.
    /// </remarks>
    private bool MatchesCandidate(LinePayout row, PaylineSymbols line)
    {
        var disableWildOnlyPayouts = Config.MachineConfig.DisableWildOnlyPayouts;
        return (row.GetType() == typeof(LinePayout) && !disableWildOnlyPayouts && line.Count >= row.Count)
            || row.LineMatches(line, disableWildOnlyPayouts);
    }

    private WinningLine WinningOn(LinePayout row, PaylineSymbols line) =>
        _recycler?.Lines.Take(_recycler.Round).Reuse(row, line) ?? new WinningLine(row, line);

    private double LineMultiplier(PaylineSymbols line, ref double known)
    {
        if (double.IsNaN(known))
            known = line.GetMultiplierTotal(Config);
        return known;
    }

    private bool Beats(LinePayout row, LinePayout best, PaylineSymbols line, ref double multiplier) =>
        (row.IsScalingProgressive, best.IsScalingProgressive) switch
        {
            // A progressive row's amount is a meter id, and the lowest id is the best meter.
            (true, true) => row.Amount < best.Amount,
            (true, false) => true,
            (false, true) => false,
            _ => PayoutOn(row, line, ref multiplier) > PayoutOn(best, line, ref multiplier),
        };

    private double PayoutOn(LinePayout row, PaylineSymbols line, ref double multiplier) =>
        row.FixedPayout || !row.IsCredits ? row.Amount : row.PayoutAt(LineMultiplier(line, ref multiplier));

    /// <returns>Null on a machine without paylines.</returns>
    private AnticipationResults? Anticipate(PaytableIndex index, MachineSymbols window)
    {
        var lines = index.LineCount;
        if (lines == 0)
            return null;

        var rules = Config.AnticipationConfig;
        var found = _recycler?.Anticipations.Take(_recycler.Round).Reuse(rules.RequiredSymbolCountForVFX)
            ?? new AnticipationResults(rules.RequiredSymbolCountForVFX);
        var (all, scatterRule) = (rules.Anticipation, 0);
        for (var i = 0; i < all.Count; i++)
        {
            // The sealed kind first: its test is a plain comparison.
            var rule = all[i];
            if (rule is ScatterAnticipation counting)
            {
                var number = scatterRule++;
                var inAll = index.ShowedWholeWindow ? index.ShownInAll(number) : ScatterAnticipation.NotCounted;
                counting.IsAnticipated(window, index.ShownPerReel(number), index.Rows, inAll, Config, found);
            }
            else if (rule is PaylineAnticipation lineRule)
            {
                lineRule.IsAnticipated(index.Line(0), found);
            }
        }

        // Scatter rules look at the whole window, so after the first line they would only repeat themselves.
        var lineRules = rules.LineRules;
        for (var line = 1; line < lines && lineRules.Length > 0; line++)
        {
            foreach (var rule in lineRules)
                rule.IsAnticipated(index.Line(line), found);
        }
        return found;
    }

    private void PayScatters(PaytableIndex index, MachineSymbols window, List<Winning> winnings)
    {
        _keptScatters.Clear();
        foreach (var candidate in index.FindScatterCandidates())
        {
            if (candidate is IndependentScatterPayout independent)
            {
                PayEachCell(independent, window, winnings);
                continue;
            }
            if (candidate is not ScatterPayout row)
                continue;

            var cells = _recycler is null ? new List<SymbolWithPosition>() : _scatterCells;
            var made = _recycler is null ? null : _madeScatterCells;
            var matches = row.FindMatches(window, cells, made) && cells.Count > 0;
            if (!matches || !DisplaceCrossingLines(row, cells, winnings))
                continue;

            // Rows are weighed within their payline set and kind of reward; the later of two equal rows loses.
            var rival = KeptRival(row);
            if (rival < 0)
                _keptScatters.Add(ScatterWinning(row, cells));
            else if (_keptScatters[rival].Payout.Amount < row.Amount)
                _keptScatters[rival] = ScatterWinning(row, cells);
        }

        foreach (var kept in _keptScatters)
            winnings.Add(kept);
        _keptScatters.Clear();
    }

    private void PayEachCell(IndependentScatterPayout row, MachineSymbols window, List<Winning> winnings)
    {
        for (var x = 0; x < window.Count; x++)
        {
            for (var y = 0; y < window[x].Count; y++)
            {
                if (!row.ScatterMatch(window[x][y]))
                    continue;
                var cell = new Point2(x, y);
                winnings.Add(_recycler?.IndependentScatters.Take(_recycler.Round).Reuse(row, cell)
                    ?? new WinningIndependentScatter(row, cell));
            }
        }
    }

    /// <summary>Whether two rows have the same payline set followed by the same kind of reward, read as one text.</summary>
    private static bool SameKey(Payout a, Payout b)
    {
        var length = a.PaylineSet.Length + a.RewardType.Length;
        if (length != b.PaylineSet.Length + b.RewardType.Length)
            return false;
        for (var i = 0; i < length; i++)
        {
            if (KeyChar(a, i) != KeyChar(b, i))
                return false;
        }
        return true;

        static char KeyChar(Payout row, int i) =>
            i < row.PaylineSet.Length ? row.PaylineSet[i] : row.RewardType[i - row.PaylineSet.Length];
    }

    private int KeptRival(ScatterPayout row)
    {
        for (var i = 0; i < _keptScatters.Count; i++)
        {
            if (SameKey(_keptScatters[i].Payout, row))
                return i;
        }
        return -1;
    }

    private WinningScatter ScatterWinning(ScatterPayout row, List<SymbolWithPosition> cells)
    {
        if (_recycler is not { } recycler)
            return row is DynamicScatterPayout dynamic ? new WinningDynamicScatter(dynamic, cells) : new WinningScatter(row, cells);

        return row is DynamicScatterPayout dynamicRow
            ? recycler.DynamicScatters.Take(recycler.Round).Reuse(dynamicRow, cells)
            : recycler.Scatters.Take(recycler.Round).Reuse(row, cells);
    }

    /// <summary>Weighs a credits scatter against the line wins it crosses: removes them, or answers false if it loses.</summary>
    private bool DisplaceCrossingLines(ScatterPayout row, List<SymbolWithPosition> cells, List<Winning> winnings)
    {
        if (!row.IsCredits || row is ConcurrentScatterPayout)
            return true;
        FindCrossingLines(winnings, cells, _crossingLines);
        if (_crossingLines.Count == 0)
            return true;

        var lineTotal = 0.0;
        foreach (var line in _crossingLines)
            lineTotal += ((LinePayout)line.Payout).PayoutOn(line.Symbols, Config);
        if (lineTotal >= row.Amount)
            return false;

        foreach (var line in _crossingLines)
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
