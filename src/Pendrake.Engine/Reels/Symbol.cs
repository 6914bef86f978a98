namespace Pendrake.Engine.Reels;

/// <summary>One entry of a machine's symbol table.</summary>
/// <remarks>Compared by identity, which anticipation relies on; only <c>Equals(Symbol)</c> goes by name.</remarks>
public sealed class Symbol
{
    private PaytableIndex.Profile _profile;

    public string Name { get; set; } = "";
    public string Type { get; init; } = "";

    /// <summary>What the symbol multiplies a winning line by, when above 1.</summary>
    public double Multiplier { get; init; }

    public List<string> Tags { get; init; } = [];

    /// <summary>The names that this symbol stands in for.</summary>
    public List<string> WildSubstitutions { get; init; } = [];

    public SwappableSymbols? SymbolsToSwapTo { get; set; }

    /// <summary>Kept here by <see cref="PaytableIndex"/>, which needs it for every cell of every spin.</summary>
    internal ref PaytableIndex.Profile Profile => ref _profile;

    public bool HasTag(string tag) => Holds(Tags, tag);

    public bool IsWildFor(string symbolID) => Holds(WildSubstitutions, symbolID);

    public Symbol Copy() =>
        new() { Name = Name, Type = Type, Multiplier = Multiplier, Tags = [.. Tags], WildSubstitutions = [.. WildSubstitutions] };

    public bool Equals(Symbol? other) => other?.Name == Name;

    public override string ToString() => Name;

    // Several times faster than List.Contains on these lists of one or two names.
    private static bool Holds(List<string> names, string name)
    {
        foreach (var candidate in names)
        {
            if (candidate == name)
                return true;
        }
        return false;
    }
}
