using System.Collections;

namespace Pendrake.Engine.Reels;

/// <summary>One reel's strip of weighted stops.</summary>
public sealed class WeightedReelLayout : IReadOnlyList<WeightedSymbol>
{
    private const string NoStopError = "Index issue!!!";

    private readonly WeightedSymbol[] _stops;
    private readonly int[] _runningWeights;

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
    public int StopFor(int draw)
    {
        var total = GetTotalStops();
        if (total <= 0)
            throw new InvalidOperationException(NoStopError);

        // The first running weight above the roll. On strips of real lengths this scan beats a binary search.
        return _runningWeights.IndexOfAnyInRange(draw % total + 1, int.MaxValue);
    }

    /// <summary>What shows when the reel rests on a stop, which lies on the middle row (or the lower of two).</summary>
    public ReelSymbols ColumnAt(int stop, int rows)
    {
        if (Count == 0)
            throw new InvalidOperationException(NoStopError);

        var column = new ReelSymbols(rows);
        for (var row = 0; row < rows; row++)
        {
            var index = (stop - rows / 2 + row + Count) % Count;
            ArgumentOutOfRangeException.ThrowIfNegative(index, nameof(stop));
            column.Add(_stops[index].Symbol ?? throw new InvalidOperationException("Symbol not found!"));
        }
        return column;
    }

    public IEnumerator<WeightedSymbol> GetEnumerator() => _stops.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void SumWeights()
    {
        var sum = 0;
        for (var i = 0; i < Count; i++)
            _runningWeights[i] = sum += _stops[i].BaseWeight;
    }
}
