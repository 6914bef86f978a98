namespace Pendrake.Engine.Anticipations;

/// <summary>A rule that says when a win is one symbol short, so that a reel is held back. It never changes the pay.</summary>
public abstract class Anticipation
{
    public List<Symbol> Symbols { get; set; } = [];

    /// <summary>How many symbols make the win.</summary>
    public int Count { get; set; }

    public int RequiredSymbolCountForVFX { get; set; }
    public string MatchSound { get; set; } = "";
    public bool SkipWild { get; set; }

    /// <summary>By identity: a copy that the symbol swap put on the strips is not the table's symbol.</summary>
    protected bool Lists(Symbol? symbol)
    {
        foreach (var listed in Symbols)
        {
            if (listed == symbol)
                return true;
        }
        return false;
    }
}
