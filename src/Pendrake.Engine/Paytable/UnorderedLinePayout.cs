namespace Pendrake.Engine.Paytable;

/// <summary>Pays when enough of the row's symbols lie anywhere on a line; wilds do not count.</summary>
public sealed class UnorderedLinePayout : LinePayout
{
    public override bool LineMatches(PaylineSymbols line, bool disableWildOnlyPayouts)
    {
        var found = 0;
        for (var position = 0; position < line.Count; position++)
        {
            if (SymbolTrueMatch(line[position].Symbol, position))
                found++;
        }
        return found >= Count;
    }

    internal override bool CouldMatchWith(Symbol symbol, int position) => true;
}
