namespace Pendrake.Engine.Evaluation;

/// <summary>A path across the window along which line rows are matched.</summary>
public sealed class Payline(int index, MachineMask mask)
{
    public Payline(int index, int columns, int rows)
        : this(index, new MachineMask(Enumerable.Range(0, columns).Select(_ => new ReelMask(new bool[rows]))))
    {
    }

    public int Index { get; } = index;
    public MachineMask Mask { get; } = mask;
    public int BucketIndex { get; init; }
    public int MaxBucketIndex { get; init; }

    /// <summary>The topmost marked cell of each reel that has one.</summary>
    public IEnumerable<(int x, int y)> Cells => Mask.Select((reel, x) => (x, y: reel.IndexOf(true))).Where(cell => cell.y >= 0);

    public PaylineSymbols GetMaskedLine(MachineSymbols window) =>
        new(Cells.Select(cell => new SymbolWithPosition { Symbol = window[cell.x][cell.y], x = cell.x, y = cell.y }))
        {
            Payline = this,
        };
}
