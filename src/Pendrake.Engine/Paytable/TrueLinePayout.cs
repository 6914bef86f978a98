namespace Pendrake.Engine.Paytable;

/// <summary>Pays for a run of the row's symbols without wilds.</summary>
public class TrueLinePayout : LinePayout
{
    public override bool LineMatches(PaylineSymbols line, bool disableWildOnlyPayouts)
    {
        for (var position = 0; position < Count; position++)
        {
            if (!SymbolTrueMatch(line[position].Symbol, position))
                return false;
        }
        return true;
    }
}

/// <summary>Pays for the row's symbols in the listed order without wilds.</summary>
public sealed class TrueOrderedLinePayout : TrueLinePayout
{
    public override bool SymbolTrueMatch(Symbol symbol, int position) => CarriesIDAt(symbol, position);
}
