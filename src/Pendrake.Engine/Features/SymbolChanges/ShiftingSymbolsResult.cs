namespace Pendrake.Engine.Features.SymbolChanges;

/// <summary>A shift that the sheet allows or, with its reel and stops filled in, one that was made.</summary>
/// <remarks>Its properties can be set, so that a recycled spin can fill the shift of the spin before.</remarks>
public sealed record ShiftingSymbolsResult(
    string SymbolName, bool DirectionIsDown, bool IsMultiStack, int ShiftCount, double ShiftChance)
{
    public string SymbolName { get; set; } = SymbolName;
    public bool DirectionIsDown { get; set; } = DirectionIsDown;
    public bool IsMultiStack { get; set; } = IsMultiStack;
    public int ShiftCount { get; set; } = ShiftCount;
    public double ShiftChance { get; set; } = ShiftChance;
    public int ReelIndex { get; set; }
    public int FromIndex { get; set; }
    public int ToIndex { get; set; }

    /// <summary>Becomes what <c>row with { … }</c> would make of a row of the sheet.</summary>
    internal ShiftingSymbolsResult Become(ShiftingSymbolsResult row, bool down, int distance, int reel, int from, int to)
    {
        (SymbolName, IsMultiStack, ShiftChance) = (row.SymbolName, row.IsMultiStack, row.ShiftChance);
        (DirectionIsDown, ShiftCount) = (down, distance);
        (ReelIndex, FromIndex, ToIndex) = (reel, from, to);
        return this;
    }
}

/// <summary>The shifts that a machine's sheet allows.</summary>
public sealed record ShiftingSymbolsConfig(List<ShiftingSymbolsResult> FeatureConfigData);
