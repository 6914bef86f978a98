namespace Pendrake.Engine.Reels;

/// <summary>One reel's visible column, top row first.</summary>
public sealed class ReelSymbols(int capacity = 0) : List<Symbol>(capacity);

/// <summary>The visible window, reel 0 first.</summary>
public sealed class MachineSymbols(int capacity = 0) : List<ReelSymbols>(capacity)
{
    /// <summary>The cells whose symbol passes the test, reel by reel and from the top.</summary>
    public List<SymbolWithPosition> FindCells(Func<Symbol, bool> test)
    {
        List<SymbolWithPosition> cells = [];
        for (var x = 0; x < Count; x++)
        {
            for (var y = 0; y < this[x].Count; y++)
            {
                if (test(this[x][y]))
                    cells.Add(new SymbolWithPosition { Symbol = this[x][y], x = x, y = y });
            }
        }
        return cells;
    }
}
