namespace Pendrake.Engine.Paytable;

/// <summary>Pays for exactly so many of the row's symbols anywhere in the window, by name only.</summary>
/// <remarks>A credits row of this kind competes with the line wins that it crosses.</remarks>
public class ScatterPayout : Payout
{
    public List<SymbolWithPosition>? GetScatterMatches(MachineSymbols window)
    {
        List<SymbolWithPosition> cells = [];
        return FindMatches(window, cells, made: null) ? cells : null;
    }

    /// <summary>Fills the list with the cells of the row's symbols, and says whether there are as many as the row wants.</summary>
    /// <param name="made">Cells made for the list before, to fill instead of making new ones; or null for new ones.</param>
    internal bool FindMatches(MachineSymbols window, List<SymbolWithPosition> cells, List<SymbolWithPosition>? made)
    {
        cells.Clear();
        var found = 0;
        for (var x = 0; x < window.Count; x++)
        {
            var column = window[x];
            for (var y = 0; y < column.Count; y++)
            {
                var symbol = column[y];
                if (!HasSymbol(symbol.Name))
                    continue;
                if (made is null)
                {
                    cells.Add(new SymbolWithPosition { Symbol = symbol, x = x, y = y });
                }
                else
                {
                    if (found == made.Count)
                        made.Add(new SymbolWithPosition { Symbol = symbol });
                    made[found].Place(symbol, x, y);
                    cells.Add(made[found]);
                }
                found++;
            }
        }
        return found == Count;
    }
}

/// <summary>A scatter row that pays beside the line wins that it crosses.</summary>
public sealed class ConcurrentScatterPayout : ScatterPayout;
