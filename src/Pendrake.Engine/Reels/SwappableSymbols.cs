namespace Pendrake.Engine.Reels;

/// <summary>A base symbol and the weighted replacements that may take its place on the strips.</summary>
public sealed class SwappableSymbols
{
    public SwappableSymbols(string originalSymbolName) => OriginalSymbolName = originalSymbolName;

    public SwappableSymbols(SwappableSymbols other)
    {
        OriginalSymbolName = other.OriginalSymbolName;
        SymbolsToSwap = new OrderedDictionary<string, int>(other.SymbolsToSwap);
        CurrentSymbolSwappedIn = other.CurrentSymbolSwappedIn;
    }

    public string OriginalSymbolName { get; }
    public OrderedDictionary<string, int> SymbolsToSwap { get; } = [];
    public string CurrentSymbolSwappedIn { get; set; } = "";
}
