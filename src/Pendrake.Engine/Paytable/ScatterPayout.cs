namespace Pendrake.Engine.Paytable;

/// <summary>Pays for exactly so many of the row's symbols anywhere in the window, by name only.</summary>
/// <remarks>A credits row of this kind competes with the line wins that it crosses.</remarks>
public class ScatterPayout : Payout
{
    public List<SymbolWithPosition>? GetScatterMatches(MachineSymbols window)
    {
        List<SymbolWithPosition> cells = [];
        return FindMatches(window, cells, reuseCells: false) ? cells : null;
    }

    /// <summary>Fills the list with the cells of the row's symbols, and says whether there are as many as the row wants.</summary>
    /// <param name="reuseCells">Fill the cells that the list holds already, instead of making new ones.</param>
    internal bool FindMatches(MachineSymbols window, List<SymbolWithPosition> cells, bool reuseCells)
    {
        var found = 0;
        for (var x = 0; x < window.Count; x++)
        {
            var column = window[x];
            for (var y = 0; y < column.Count; y++)
            {
                var symbol = column[y];
                if (!HasSymbol(symbol.Name))
                    continue;
                if (reuseCells && found < cells.Count)
                    cells[found].Place(symbol, x, y);
                else
                    cells.Insert(found, new SymbolWithPosition { Symbol = symbol, x = x, y = y });
                found++;
            }
        }
        if (cells.Count > found)
            cells.RemoveRange(found, cells.Count - found);
        return found == Count;
    }
}

/// <summary>A scatter row that pays beside the line wins that it crosses.</summary>
public sealed class ConcurrentScatterPayout : ScatterPayout;
