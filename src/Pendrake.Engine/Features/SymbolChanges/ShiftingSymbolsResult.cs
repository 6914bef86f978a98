namespace Pendrake.Engine.Features.SymbolChanges;

/// <summary>A shift that the sheet allows or, with its reel and stops filled in, one that was made.</summary>
public sealed record ShiftingSymbolsResult(
    string SymbolName, bool DirectionIsDown, bool IsMultiStack, int ShiftCount, double ShiftChance)
{
    public int ReelIndex { get; init; }
    public int FromIndex { get; init; }
    public int ToIndex { get; init; }
}

/// <summary>The shifts that a machine's sheet allows.</summary>
public sealed record ShiftingSymbolsConfig(List<ShiftingSymbolsResult> FeatureConfigData);
