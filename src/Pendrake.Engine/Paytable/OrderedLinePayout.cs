namespace Pendrake.Engine.Paytable;

/// <summary>Pays for the row's symbols in the listed order; a wild for any of them fits any position.</summary>
public sealed class OrderedLinePayout : LinePayout
{
    public override bool SymbolTrueMatch(Symbol symbol, int position) => CarriesIDAt(symbol, position);
}
