namespace Pendrake.Engine.Paytable;

/// <summary>Pays once for every cell that carries one of the row's names or tags.</summary>
public sealed class IndependentScatterPayout : Payout
{
    public bool ScatterMatch(Symbol symbol) => CarriesAnID(symbol);
}
