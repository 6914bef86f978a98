using System.Numerics;
using System.Runtime.CompilerServices;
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

    // The lines of most machines are this long, and their ANDs are written out.
    private const int FiveReels = 5;

    // A count of one scatter row, or of one anticipation rule on one reel, takes a byte of a profile's lanes.
    private const int LaneBits = 8;
    private const int Lanes = WordBits / LaneBits;
    private const int LaneMax = (1 << LaneBits) - 1;

    private readonly LinePayout[] _lineRows;
    private readonly Payout[] _scatterRows;
    private readonly int _words;
    private readonly int _reels;

    // The bits of every profile made so far, one after another, and where the profile of each cell's symbol starts:
    // offsets rather than arrays, so that showing a window stores no references.
    private ulong[] _bits = [];
    private int _bitsUsed;
    private readonly int[] _cellBits;
    private readonly int[][] _lineCells;

    // When every line's n-th cell lies on reel n, as on all the game's machines, a cell's bits for the one position that
    // it can take are copied when the window is shown, so that a line is a few ANDs without a branch. Each line lists the
    // offsets of its cells' words; with one word, all lines are listed in one array, the shorter ones filled up with a
    // word of all rows that follows the cells' words.
    private readonly bool _positionIsReel;
    private readonly ulong[] _cellMasks;
    private readonly int[][] _lineMasks;
    private readonly int[] _allLineMasks;
    private readonly int _longestLine;
    private readonly ulong _lastWordRows;
    private readonly int[] _allLines;
    private readonly int[] _linesToPay;

    // With few scatter rows and rules and a small window, a cell's counts are added in one stroke: each profile holds a
    // one in the byte of every row and rule that it counts for.
    private readonly bool _countsInLanes;
    private readonly int[] _scatterCounts;
    private readonly ScatterAnticipation[] _anticipations;
    private readonly int[] _anticipated;
    private readonly int[] _anticipatedInAll;
    private readonly List<Payout> _scatterCandidates = [];

    // The lines' cells are filled from the window only when a line is first asked for: most windows pay no line.
    private readonly SymbolWithPosition[] _cells;
    private MachineSymbols? _window;
    private bool _cellsShown;

    public PaytableIndex(SlotsConfig config)
    {
        var payouts = config.RewardsConfig.Payouts;
        _lineRows = [.. payouts.OfType<LinePayout>().GroupBy(row => row.PaylineSet).SelectMany(set => set)];
        _scatterRows = [.. payouts.Where(row => row is ScatterPayout or IndependentScatterPayout)];
        _scatterCounts = new int[_scatterRows.Length];
        _words = (_lineRows.Length + WordBits - 1) / WordBits;
        _lastWordRows = ulong.MaxValue >> ((WordBits - _lineRows.Length % WordBits) % WordBits);
        _reels = config.ReelConfig.ReelLayout.Count;

        _anticipations = [.. config.AnticipationConfig.Anticipation.OfType<ScatterAnticipation>()];
        _anticipated = new int[_anticipations.Length * _reels];
        _anticipatedInAll = new int[_anticipations.Length];

        var rows = Rows = config.MachineConfig.VisibleSymbolsPerReel;
        _cells = [.. Enumerable.Range(0, _reels * rows)
            .Select(i => new SymbolWithPosition { Symbol = new Symbol(), x = i / rows, y = i % rows })];
        _cellBits = new int[_cells.Length];
        _countsInLanes = _scatterRows.Length <= Lanes && _anticipations.Length <= Lanes && _cells.Length <= LaneMax;

        var paylines = config.PaylineConfig.Paylines;
        _lineCells = [.. paylines.Select(payline => payline.Cells.Select(CellIndex).ToArray())];
        _positionIsReel = paylines.All(payline => payline.Cells.Select((cell, position) => cell.x == position).All(same => same));
        _cellMasks = new ulong[_positionIsReel ? _cells.Length * _words + 1 : 0];
        if (_positionIsReel)
            _cellMasks[^1] = ulong.MaxValue;
        _lineMasks = [.. _lineCells.Select(cells => cells.Select(cell => cell * _words).ToArray())];
        _longestLine = _lineCells.Length == 0 ? 0 : _lineCells.Max(cells => cells.Length);
        _allLineMasks = [.. _lineMasks.SelectMany(masks =>
            masks.Concat(Enumerable.Repeat(_cellMasks.Length - 1, _longestLine - masks.Length)))];
        _allLines = [.. Enumerable.Range(0, _lineCells.Length)];
        _linesToPay = new int[_allLines.Length];
        Lines = [.. paylines.Zip(_lineCells, (payline, cells) =>
            new PaylineSymbols(cells.Select(cell => _cells[cell])) { Payline = payline })];

        int CellIndex((int x, int y) cell) => cell.x < _reels && cell.y < rows
            ? cell.x * rows + cell.y
            : throw new ArgumentOutOfRangeException(nameof(config), "A payline leaves the window.");
    }

    /// <summary>The rows of each reel that the index reads.</summary>
    public int Rows { get; }

    public int LineCount => Lines.Length;

    /// <summary>Whether the window shown had the reels and rows that the index reads, and no more.</summary>
    public bool ShowedWholeWindow { get; private set; }

    /// <summary>Views of the paylines, which show the window last shown once <see cref="Line"/> is called.</summary>
    private PaylineSymbols[] Lines { get; }

    public void Show(MachineSymbols window)
    {
        (_window, _cellsShown) = (window, false);
        var whole = window.Count == _reels;
        if (_countsInLanes)
        {
            ShowInLanes(window, ref whole);
        }
        else
        {
            Array.Clear(_scatterCounts);
            Array.Clear(_anticipated);
            Array.Clear(_anticipatedInAll);
            for (var x = 0; x < _reels; x++)
            {
                var column = CollectionsMarshal.AsSpan(window[x]);
                whole &= column.Length == Rows;
                for (var y = 0; y < Rows; y++)
                {
                    var profile = ShowCell(column[y], x, x * Rows + y);
                    foreach (var row in profile.ScatterRows)
                        _scatterCounts[row]++;
                    foreach (var rule in profile.AnticipationRules)
                    {
                        _anticipated[rule * _reels + x]++;
                        _anticipatedInAll[rule]++;
                    }
                }
            }
        }
        ShowedWholeWindow = whole;
    }

    /// <summary>How many symbols of the scatter anticipation rule of this number each reel showed.</summary>
    public ReadOnlySpan<int> ShownPerReel(int rule) => _anticipated.AsSpan(rule * _reels, _reels);

    /// <summary>How many symbols of the scatter anticipation rule of this number the reels showed together.</summary>
    public int ShownInAll(int rule) => _anticipatedInAll[rule];

    /// <summary>A payline's view of the window last shown.</summary>
    public PaylineSymbols Line(int line)
    {
        if (!_cellsShown)
            ShowCells();
        return Lines[line];
    }

    /// <summary>The lines, in order, that may have candidates, the others being sure to have none; valid until the next
    /// call.</summary>
    public ReadOnlySpan<int> FindLinesToPay()
    {
        if (!_positionIsReel || _words != 1)
            return _allLines;

        // The offsets were made with the masks, so none lies outside them, and there are as many as the lines take.
        ref var masks = ref MemoryMarshal.GetArrayDataReference(_cellMasks);
        ref var cell = ref MemoryMarshal.GetArrayDataReference(_allLineMasks);
        var (found, rows, length) = (0, _lastWordRows, _longestLine);
        var linesToPay = _linesToPay.AsSpan();
        for (var line = 0; line < linesToPay.Length; line++)
        {
            var bits = rows;
            if (length == FiveReels)
            {
                bits &= Unsafe.Add(ref masks, cell) & Unsafe.Add(ref masks, Unsafe.Add(ref cell, 1))
                    & Unsafe.Add(ref masks, Unsafe.Add(ref cell, 2)) & Unsafe.Add(ref masks, Unsafe.Add(ref cell, 3))
                    & Unsafe.Add(ref masks, Unsafe.Add(ref cell, 4));
            }
            else
            {
                for (var position = 0; position < length; position++)
                    bits &= Unsafe.Add(ref masks, Unsafe.Add(ref cell, position));
            }
            cell = ref Unsafe.Add(ref cell, length);
            if (bits != 0)
                linesToPay[found++] = line;
        }
        return linesToPay[..found];
    }

    /// <summary>Replaces the list by the rows that a line could match: set by set, in paytable order within a set.</summary>
    /// <returns>Whether there is any.</returns>
    public bool FindLineCandidates(int line, List<LinePayout> candidates)
    {
        candidates.Clear();
        var cells = _lineCells[line];
        for (var word = 0; word < _words; word++)
        {
            var bits = word == _words - 1 ? _lastWordRows : ulong.MaxValue;
            if (_positionIsReel)
            {
                foreach (var cell in _lineMasks[line])
                    bits &= _cellMasks[cell + word];
            }
            else
            {
                // Most lines have no row left after their first few cells.
                for (var position = 0; position < cells.Length && bits != 0; position++)
                    bits &= _bits[_cellBits[cells[position]] + position * _words + word];
            }
            AddRows(bits, word * WordBits, candidates);
        }
        return candidates.Count > 0;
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

    private void ShowInLanes(MachineSymbols window, ref bool whole)
    {
        var (scatter, inAll) = (0UL, 0UL);
        var masks = _cellMasks.AsSpan();
        var (oneWord, rows) = (_positionIsReel && _words == 1, Rows);
        for (var x = 0; x < _reels; x++)
        {
            var column = CollectionsMarshal.AsSpan(window[x]);
            whole &= column.Length == rows;
            var (onReel, cell) = (0UL, x * rows);
            for (var y = 0; y < rows; y++, cell++)
            {
                // What ShowCell does, written out for a known symbol of a machine with one word of line rows.
                var symbol = column[y];
                ref readonly var profile = ref symbol.Profile;
                if (oneWord && profile.Owner == this)
                    masks[cell] = _bits[profile.LineBits + x];
                else
                    profile = ref ShowCell(symbol, x, cell);
                scatter += profile.ScatterLanes;
                onReel += profile.AnticipationLanes;
            }
            inAll += onReel;
            for (var rule = 0; rule < _anticipations.Length; rule++)
                _anticipated[rule * _reels + x] = Lane(onReel, rule);
        }

        for (var row = 0; row < _scatterRows.Length; row++)
            _scatterCounts[row] = Lane(scatter, row);
        for (var rule = 0; rule < _anticipations.Length; rule++)
            _anticipatedInAll[rule] = Lane(inAll, rule);

        static int Lane(ulong lanes, int lane) => (int)(lanes >> (lane * LaneBits)) & LaneMax;
    }

    private ref readonly Profile ShowCell(Symbol symbol, int reel, int cell)
    {
        ref readonly var profile = ref symbol.Profile;
        if (profile.Owner != this)
            symbol.Profile = ProfileOf(symbol);

        if (_positionIsReel)
        {
            var source = profile.LineBits + reel * _words;
            for (var word = 0; word < _words; word++)
                _cellMasks[cell * _words + word] = _bits[source + word];
        }
        else
        {
            _cellBits[cell] = profile.LineBits;
        }
        return ref profile;
    }

    private void ShowCells()
    {
        var window = _window!;
        for (var (x, i) = (0, 0); x < _reels; x++)
        {
            var column = CollectionsMarshal.AsSpan(window[x]);
            for (var y = 0; y < Rows; y++, i++)
                _cells[i].Symbol = column[y];
        }
        _cellsShown = true;
    }

    private void AddRows(ulong bits, int firstRow, List<LinePayout> candidates)
    {
        for (; bits != 0; bits &= bits - 1)
            candidates.Add(_lineRows[firstRow + BitOperations.TrailingZeroCount(bits)]);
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

        int[] scatterRows = [.. Enumerable.Range(0, _scatterRows.Length).Where(row => Counts(_scatterRows[row]))];
        int[] rules = [.. Enumerable.Range(0, _anticipations.Length).Where(rule => _anticipations[rule].Counts(symbol))];
        return new Profile(this, start, scatterRows, rules)
        {
            ScatterLanes = _countsInLanes ? InLanes(scatterRows) : 0,
            AnticipationLanes = _countsInLanes ? InLanes(rules) : 0,
        };

        bool Counts(Payout row) => row is IndependentScatterPayout each ? each.ScatterMatch(symbol) : row.HasSymbol(symbol.Name);

        static ulong InLanes(int[] lanes) => lanes.Aggregate(0UL, (sum, lane) => sum | 1UL << (lane * LaneBits));
    }

    /// <summary>The rows that one symbol could take part in; kept in the symbol itself, so that a cell's symbol leads to it
    /// without another step.</summary>
    /// <param name="Owner">The index that made it; null in a symbol that no index has shown yet.</param>
    /// <param name="LineBits">Where the symbol's bits start among the index's bits.</param>
    internal readonly record struct Profile(PaytableIndex? Owner, int LineBits, int[] ScatterRows, int[] AnticipationRules)
    {
        /// <summary>A one in the byte of each scatter row that counts the symbol, when the index counts in lanes.</summary>
        public ulong ScatterLanes { get; init; }

        /// <summary>A one in the byte of each scatter anticipation rule that counts the symbol.</summary>
        public ulong AnticipationLanes { get; init; }
    }
}
