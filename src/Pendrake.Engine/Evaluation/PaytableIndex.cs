using System.Numerics;
using System.Runtime.InteropServices;

namespace Pendrake.Engine.Evaluation;

/// <summary>Narrows the paytable down to the few rows that a window could match, and counts the symbols that anticipation
/// rules look for, without allocating.</summary>
/// <remarks>
/// It rules rows out; whether a remaining row matches is for the row to say, except for a plain line row, whose bits are
/// its own test of each position. Each symbol has, for each position of a line, one bit for every line row that could take
/// it there, so a line's candidates are the AND of its cells' bits.
/// </remarks>
internal sealed class PaytableIndex
{
    private const int WordBits = 64;

    private readonly LinePayout[] _lineRows;
    private readonly Payout[] _scatterRows;
    private readonly int _words;
    private readonly int _reels;

    private readonly SymbolWithPosition[] _cells;

    // The bits of every profile made so far, one after another, and where the profile of each cell's symbol starts:
    // offsets rather than arrays, so that showing a window stores no references but the cells' symbols.
    private ulong[] _bits = [];
    private int _bitsUsed;
    private readonly int[] _cellBits;
    private readonly int[][] _lineCells;
    private readonly int[] _scatterCounts;
    private readonly ScatterAnticipation[] _anticipations;
    private readonly int[] _anticipated;
    private readonly List<Payout> _scatterCandidates = [];

    public PaytableIndex(SlotsConfig config)
    {
        var payouts = config.RewardsConfig.Payouts;
        _lineRows = [.. payouts.OfType<LinePayout>().GroupBy(row => row.PaylineSet).SelectMany(set => set)];
        _scatterRows = [.. payouts.Where(row => row is ScatterPayout or IndependentScatterPayout)];
        _scatterCounts = new int[_scatterRows.Length];
        _words = (_lineRows.Length + WordBits - 1) / WordBits;
        _reels = config.ReelConfig.ReelLayout.Count;

        _anticipations = [.. config.AnticipationConfig.Anticipation.OfType<ScatterAnticipation>()];
        _anticipated = new int[_anticipations.Length * _reels];

        var rows = Rows = config.MachineConfig.VisibleSymbolsPerReel;
        _cells = [.. Enumerable.Range(0, _reels * rows)
            .Select(i => new SymbolWithPosition { Symbol = new Symbol(), x = i / rows, y = i % rows })];
        _cellBits = new int[_cells.Length];

        var paylines = config.PaylineConfig.Paylines;
        _lineCells = [.. paylines.Select(payline => payline.Cells.Select(CellIndex).ToArray())];
        Lines = [.. paylines.Zip(_lineCells, (payline, cells) =>
            new PaylineSymbols(cells.Select(cell => _cells[cell])) { Payline = payline })];

        int CellIndex((int x, int y) cell) => cell.x < _reels && cell.y < rows
            ? cell.x * rows + cell.y
            : throw new ArgumentOutOfRangeException(nameof(config), "A payline leaves the window.");
    }

    /// <summary>Live views of the paylines: their cells change with every <see cref="Show"/>.</summary>
    public PaylineSymbols[] Lines { get; }

    /// <summary>The rows of each reel that the index reads.</summary>
    public int Rows { get; }

    public void Show(MachineSymbols window)
    {
        Array.Clear(_scatterCounts);
        Array.Clear(_anticipated);
        var cells = _cells.AsSpan();
        for (var (x, i) = (0, 0); x < _reels; x++)
        {
            var column = CollectionsMarshal.AsSpan(window[x]);
            for (var y = 0; y < Rows; y++, i++)
            {
                var symbol = cells[i].Symbol = column[y];
                if (symbol.Profile is not { } profile || profile.Owner != this)
                    symbol.Profile = profile = ProfileOf(symbol);

                _cellBits[i] = profile.LineBits;
                foreach (var row in profile.ScatterRows)
                    _scatterCounts[row]++;
                foreach (var rule in profile.AnticipationRules)
                    _anticipated[rule * _reels + x]++;
            }
        }
    }

    /// <summary>How many symbols of the scatter anticipation rule of this number each reel showed.</summary>
    public ReadOnlySpan<int> ShownPerReel(int rule) => _anticipated.AsSpan(rule * _reels, _reels);

    /// <summary>Replaces the list by the rows that a line could match: set by set, in paytable order within a set.</summary>
    public void FindLineCandidates(int line, List<LinePayout> candidates)
    {
        candidates.Clear();
        var cells = _lineCells[line];
        var (allBits, cellBits) = (_bits, _cellBits);
        for (var word = 0; word < _words; word++)
        {
            var firstRow = word * WordBits;
            var bits = ulong.MaxValue >> Math.Max(0, firstRow + WordBits - _lineRows.Length);
            // Most lines have no row left after their first few cells.
            for (var position = 0; position < cells.Length && bits != 0; position++)
                bits &= allBits[cellBits[cells[position]] + position * _words + word];

            for (; bits != 0; bits &= bits - 1)
                candidates.Add(_lineRows[firstRow + BitOperations.TrailingZeroCount(bits)]);
        }
    }

    /// <summary>The scatter rows that the window could match, in paytable order; valid until the next call.</summary>
    public List<Payout> FindScatterCandidates()
    {
        _scatterCandidates.Clear();
        for (var i = 0; i < _scatterRows.Length; i++)
        {
            var (row, shown) = (_scatterRows[i], _scatterCounts[i]);
            if (shown > 0 && (shown == row.Count || row is IndependentScatterPayout))
                _scatterCandidates.Add(row);
        }
        return _scatterCandidates;
    }

    private Profile ProfileOf(Symbol symbol)
    {
        var start = _bitsUsed;
        _bitsUsed += _reels * _words;
        if (_bitsUsed > _bits.Length)
            Array.Resize(ref _bits, Math.Max(_bitsUsed, 2 * _bits.Length));
        for (var position = 0; position < _reels; position++)
        {
            for (var row = 0; row < _lineRows.Length; row++)
            {
                if (_lineRows[row].CouldMatchWith(symbol, position))
                    _bits[start + position * _words + row / WordBits] |= 1UL << (row % WordBits);
            }
        }

        return new Profile(
            this,
            start,
            [.. Enumerable.Range(0, _scatterRows.Length).Where(row => Counts(_scatterRows[row]))],
            [.. Enumerable.Range(0, _anticipations.Length).Where(rule => _anticipations[rule].Counts(symbol))]);

        bool Counts(Payout row) => row is IndependentScatterPayout each ? each.ScatterMatch(symbol) : row.HasSymbol(symbol.Name);
    }

    /// <summary>The rows that one symbol could take part in.</summary>
    /// <param name="LineBits">Where the symbol's bits start among the index's bits.</param>
    internal sealed record Profile(PaytableIndex Owner, int LineBits, int[] ScatterRows, int[] AnticipationRules);
}
