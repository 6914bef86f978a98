namespace Pendrake.Engine.Paytable;

/// <summary>Pays when a line begins with any mix of the row's symbols and their wilds.</summary>
public class LinePayout : Payout
{
    public virtual bool LineMatches(PaylineSymbols line, bool disableWildOnlyPayouts)
    {
        var anyTrueMatch = false;
        for (var position = 0; position < Count; position++)
        {
            var symbol = line[position].Symbol;
            if (!SymbolMatch(symbol, position))
                return false;

            // No short circuit, here or in SymbolMatch: a sequential row uses up an ID with every test.
            anyTrueMatch |= SymbolTrueMatch(symbol, position);
        }
        return anyTrueMatch || !disableWildOnlyPayouts;
    }

    public virtual bool SymbolMatch(Symbol symbol, int position) => SymbolTrueMatch(symbol, position) || StandsInForAnID(symbol);

    /// <summary>Whether the symbol fits in its own right rather than as a wild.</summary>
    public virtual bool SymbolTrueMatch(Symbol symbol, int position) => CarriesAnID(symbol);

    /// <summary>What the row is worth on a line, in bets.</summary>
    public double CalculatePayoutWithMultipliers(PaylineSymbols line, SlotsConfig config) => PayoutOn(line, config);

    /// <summary>What the row is worth on any list of a line's cells, in bets.</summary>
    internal double PayoutOn(List<SymbolWithPosition> cells, SlotsConfig config) =>
        FixedPayout || !IsCredits ? Amount : Amount * PaylineSymbols.MultiplierOf(cells, config);

    /// <summary>What the row is worth on a line whose multiplier is known, in bets.</summary>
    internal double PayoutAt(double lineMultiplier) => FixedPayout || !IsCredits ? Amount : Amount * lineMultiplier;

    /// <summary>False only if no line with this symbol at this position can match.</summary>
    internal virtual bool CouldMatchWith(Symbol symbol, int position) =>
        position >= Count || CarriesAnID(symbol) || StandsInForAnID(symbol);

    protected bool CarriesIDAt(Symbol symbol, int position) => position < SymbolIDs.Count && symbol.HasTag(SymbolIDs[position]);

    private bool StandsInForAnID(Symbol symbol)
    {
        foreach (var id in SymbolIDs)
        {
            if (symbol.IsWildFor(id))
                return true;
        }
        return false;
    }
}
