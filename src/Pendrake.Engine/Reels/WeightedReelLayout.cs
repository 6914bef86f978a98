using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pendrake.Engine.Reels;

/// <summary>One reel's strip of weighted stops.</summary>
public sealed class WeightedReelLayout : IReadOnlyList<WeightedSymbol>
{
    private const string NoStopError = "Index issue!!!";
    private const string NoSymbolError = "Symbol not found!";

    /// <summary>The largest weight total that gets a table with an entry for every roll; a larger strip gets a table with
    /// an entry for each bucket of rolls, as many at most.</summary>
    private const int MaxTableSize = 1 << 14;

    private readonly WeightedSymbol[] _stops;
    private readonly int[] _runningWeights;

    // The stop of each roll, and the multiplier that takes a draw to its roll without a division.
    private int[] _stopOfRoll = [];
    private ulong _rollMultiplier;

    // For a larger total, the first stop of each bucket of rolls, and the shift that takes a roll to its bucket.
    private int[] _stopOfBucket = [];
    private int _bucketShift;

    // The strip laid out from the top row of stop 0 onwards, for the window height it was made for, so that a column is
    // read in one stretch without wrapping.
    private WeightedSymbol[] _unrolled = [];
    private int _unrolledRows = -1;

    public WeightedReelLayout(IEnumerable<WeightedSymbol> stops)
    {
        _stops = [.. stops];
        _runningWeights = new int[_stops.Length];
        SumWeights();
    }

    public int Count => _stops.Length;

    public WeightedSymbol this[int index] => _stops[index];

    public IReadOnlyList<WeightedSymbol> GetWeightedSymbols() => this;

    /// <summary>Replaces every stop; the strip keeps its length.</summary>
    public void SetWeightedSymbols(IReadOnlyList<WeightedSymbol> stops)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(stops.Count, Count);
        for (var i = 0; i < Count; i++)
            _stops[i] = stops[i];
        SumWeights();
    }

    public int GetTotalStops() => Count == 0 ? 0 : _runningWeights[^1];

    /// <summary>The stop that a non-negative random number selects, each in proportion to its weight.</summary>
    /// <remarks>Inlined, like <see cref="FillColumn"/>, as it is called for every reel of every spin.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int StopFor(int draw)
    {
        // A table is made only for a positive total, and it has an entry for every roll.
        var table = _stopOfRoll;
        if (draw >= 0 && table.Length > 0)
            return table[FastRemainder((uint)draw, (uint)table.Length, _rollMultiplier)];
        return StopOffTable(draw);
    }

    private int StopOffTable(int draw)
    {
        var buckets = _stopOfBucket;
        if (draw < 0 || buckets.Length == 0)
            return StopByScan(draw);

        // From the first stop of the roll's bucket on, as the scan would have it; the last running weight, the total,
        // lies above every roll.
        var roll = FastRemainder((uint)draw, (uint)GetTotalStops(), _rollMultiplier);
        var (stop, running) = (buckets[roll >> _bucketShift], _runningWeights);
        while ((uint)running[stop] <= roll)
            stop++;
        return stop;
    }

    private int StopByScan(int draw)
    {
        var total = GetTotalStops();
        if (total <= 0)
            throw new InvalidOperationException(NoStopError);

        // The first running weight above the roll.
        return _runningWeights.IndexOfAnyInRange(draw % total + 1, int.MaxValue);
    }

    /// <summary>What shows when the reel rests on a stop, which lies on the middle row (or the lower of two).</summary>
    public ReelSymbols ColumnAt(int stop, int rows)
    {
        var column = new ReelSymbols(rows);
        FillColumn(stop, rows, column);
        return column;
    }

    /// <summary>Puts what <see cref="ColumnAt"/> shows into an existing column.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void FillColumn(int stop, int rows, ReelSymbols column)
    {
        // The column of the spin before, which has the height already, from a strip laid out for it.
        if (_unrolledRows == rows && column.Count == rows && (uint)stop < (uint)Count)
        {
            var shown = _unrolled.AsSpan(stop, rows);
            var cells = CollectionsMarshal.AsSpan(column);
            for (var row = 0; row < shown.Length && row < cells.Length; row++)
                cells[row] = shown[row].Symbol ?? MissingSymbol();
            return;
        }
        FillNewColumn(stop, rows, column);
    }

    private void FillNewColumn(int stop, int rows, ReelSymbols column)
    {
        if (Count == 0)
            throw new InvalidOperationException(NoStopError);

        CollectionsMarshal.SetCount(column, rows);
        var cells = CollectionsMarshal.AsSpan(column);
        if ((uint)stop < (uint)Count && UnrolledFor(rows) is { } unrolled)
        {
            var shown = unrolled.AsSpan(stop, rows);
            for (var row = 0; row < shown.Length; row++)
                cells[row] = shown[row].Symbol ?? throw new InvalidOperationException(NoSymbolError);
            return;
        }

        for (var row = 0; row < rows; row++)
        {
            var index = (stop - rows / 2 + row + Count) % Count;
            ArgumentOutOfRangeException.ThrowIfNegative(index, nameof(stop));
            cells[row] = _stops[index].Symbol ?? throw new InvalidOperationException(NoSymbolError);
        }
    }

    public IEnumerator<WeightedSymbol> GetEnumerator() => _stops.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The remainder of a division by a number below 2^31, from a multiplier made for that number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint FastRemainder(uint value, uint divisor, ulong multiplier) =>
        (uint)(((((multiplier * value) >> 32) + 1) * divisor) >> 32);

    private static Symbol MissingSymbol() => throw new InvalidOperationException(NoSymbolError);

    internal static ulong RemainderMultiplier(uint divisor) => ulong.MaxValue / divisor + 1;

    /// <returns>Null when the strip is shorter than the rows above the stop, where a column cannot be read unwrapped.</returns>
    private WeightedSymbol[]? UnrolledFor(int rows)
    {
        if (_unrolledRows == rows)
            return _unrolled;
        if (Count < rows / 2)
            return null;

        // Entry k shows at row j of stop k - j, as far as the last row of the last stop.
        var unrolled = new WeightedSymbol[Count + rows];
        for (var k = 0; k < unrolled.Length; k++)
            unrolled[k] = _stops[(k - rows / 2 + Count) % Count];
        (_unrolled, _unrolledRows) = (unrolled, rows);
        return unrolled;
    }

    private void SumWeights()
    {
        var sum = 0;
        for (var i = 0; i < Count; i++)
            _runningWeights[i] = sum += _stops[i].BaseWeight;
        _unrolledRows = -1;

        (_stopOfRoll, _stopOfBucket) = ([], []);
        if (sum <= 0 || _stops.Any(stop => stop.BaseWeight < 0) || _stops.Sum(stop => (long)stop.BaseWeight) != sum)
            return;
        if (sum > MaxTableSize)
        {
            SortIntoBuckets(sum);
            return;
        }

        var stopOfRoll = new int[sum];
        for (var (stop, roll) = (0, 0); stop < Count; stop++)
        {
            for (; roll < _runningWeights[stop]; roll++)
                stopOfRoll[roll] = stop;
        }
        (_stopOfRoll, _rollMultiplier) = (stopOfRoll, RemainderMultiplier((uint)sum));
    }

    /// <summary>Makes buckets of 2, 4, 8 ... rolls, no more than <see cref="MaxTableSize"/>, each leading to the stop of its
    /// first roll.</summary>
    private void SortIntoBuckets(int total)
    {
        var shift = 1;
        while ((total - 1) >> shift >= MaxTableSize)
            shift++;
        var stopOfBucket = new int[((total - 1) >> shift) + 1];
        for (var (bucket, stop) = (0, 0); bucket < stopOfBucket.Length; bucket++)
        {
            while (_runningWeights[stop] <= bucket << shift)
                stop++;
            stopOfBucket[bucket] = stop;
        }
        (_stopOfBucket, _bucketShift, _rollMultiplier) = (stopOfBucket, shift, RemainderMultiplier((uint)total));
    }
}
