namespace Pendrake.Engine.Paytable;

/// <summary>Pays for exactly so many of the row's symbols anywhere in the window, by name only.</summary>
/// <remarks>A credits row of this kind competes with the line wins that it crosses.</remarks>
public class ScatterPayout : Payout
{
    public List<SymbolWithPosition>? GetScatterMatches(MachineSymbols window)
    {
        var cells = window.FindCells(symbol => HasSymbol(symbol.Name));
        return cells.Count == Count ? cells : null;
    }
}

/// <summary>A scatter row that pays beside the line wins that it crosses.</summary>
public sealed class ConcurrentScatterPayout : ScatterPayout;
