namespace Pendrake.Engine.Paytable;

/// <summary>Pays for a straight: different symbols, in any order, that are neighbours in the row's list.</summary>
/// <remarks>It does not match on a machine that disables wild-only payouts, as that test finds every ID taken.</remarks>
public sealed class SequentialLinePayout : LinePayout
{
    private readonly List<int> _indices = [];

    public override bool LineMatches(PaylineSymbols line, bool disableWildOnlyPayouts)
    {
        _indices.Clear();
        var matches = base.LineMatches(line, disableWildOnlyPayouts)
            && _indices.Count > 0 && _indices.Max() - _indices.Min() < Count;
        _indices.Clear();
        return matches;
    }

    public override bool SymbolTrueMatch(Symbol symbol, int position)
    {
        for (var i = 0; i < SymbolIDs.Count; i++)
        {
            if (symbol.HasTag(SymbolIDs[i]) && !_indices.Contains(i))
            {
                _indices.Add(i);
                return true;
            }
        }
        return false;
    }
}
