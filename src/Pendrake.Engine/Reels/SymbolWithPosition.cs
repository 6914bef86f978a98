namespace Pendrake.Engine.Reels;

/// <summary>A symbol in a cell of the window: reel <see cref="x"/>, row <see cref="y"/> from the top.</summary>
public sealed class SymbolWithPosition
{
    private int _x;
    private int _y;

    public required Symbol Symbol { get; set; }

    public int x
    {
        get => _x;
        init => _x = value;
    }

    public int y
    {
        get => _y;
        init => _y = value;
    }

    public Point2 Position => new(x, y);

    public SymbolWithPosition Copy() => new() { Symbol = Symbol.Copy(), x = x, y = y };

    public bool Equals(SymbolWithPosition? other) =>
        other is not null && x == other.x && y == other.y && Symbol.Equals(other.Symbol);

    /// <summary>Fills a list with copies of cells, made of the copies that were made for it before.</summary>
    /// <param name="made">Every copy made for the list, kept so that a list of a few cells does not lose the others.</param>
    internal static void CopyInto(List<SymbolWithPosition> target, List<SymbolWithPosition> cells, List<SymbolWithPosition> made)
    {
        target.Clear();
        for (var i = 0; i < cells.Count; i++)
        {
            if (i == made.Count)
                made.Add(new SymbolWithPosition { Symbol = cells[i].Symbol });
            made[i].Become(cells[i]);
            target.Add(made[i]);
        }
    }

    internal void Become(SymbolWithPosition cell) => (Symbol, _x, _y) = (cell.Symbol, cell.x, cell.y);

    internal void Place(Symbol symbol, int reel, int row) => (Symbol, _x, _y) = (symbol, reel, row);
}
