namespace Pendrake.Engine.Paytable;

/// <summary>Pays for the row's symbols in any order, each at most once; a wild greedily takes the first free one.</summary>
public sealed class UniqueLinePayout : LinePayout
{
    private bool[] _uniqueSymbols = [];

    public override void Init() => _uniqueSymbols = new bool[SymbolIDs.Count];

    public override bool LineMatches(PaylineSymbols line, bool disableWildOnlyPayouts)
    {
        Array.Clear(_uniqueSymbols);
        return base.LineMatches(line, disableWildOnlyPayouts);
    }

    public override bool SymbolMatch(Symbol symbol, int position)
    {
        for (var i = 0; i < SymbolIDs.Count; i++)
        {
            if (!_uniqueSymbols[i] && (symbol.HasTag(SymbolIDs[i]) || symbol.IsWildFor(SymbolIDs[i])))
            {
                _uniqueSymbols[i] = true;
                return true;
            }
        }
        return false;
    }
}
