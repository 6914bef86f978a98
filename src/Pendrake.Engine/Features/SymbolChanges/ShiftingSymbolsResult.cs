namespace Pendrake.Engine.Features.SymbolChanges;

/// <summary>A shift that the sheet allows or, with its reel and stops filled in, one that was made.</summary>
/// <remarks>Its properties keep fields of their own, so that a recycled spin can fill the shift of the spin before.</remarks>
public sealed record ShiftingSymbolsResult(
    string SymbolName, bool DirectionIsDown, bool IsMultiStack, int ShiftCount, double ShiftChance)
{
    private string _symbolName = SymbolName;
    private bool _directionIsDown = DirectionIsDown;
    private bool _isMultiStack = IsMultiStack;
    private int _shiftCount = ShiftCount;
    private double _shiftChance = ShiftChance;
    private int _reelIndex;
    private int _fromIndex;
    private int _toIndex;

    public string SymbolName
    {
        get => _symbolName;
        init => _symbolName = value;
    }

    public bool DirectionIsDown
    {
        get => _directionIsDown;
        init => _directionIsDown = value;
    }

    public bool IsMultiStack
    {
        get => _isMultiStack;
        init => _isMultiStack = value;
    }

    public int ShiftCount
    {
        get => _shiftCount;
        init => _shiftCount = value;
    }

    public double ShiftChance
    {
        get => _shiftChance;
        init => _shiftChance = value;
    }

    public int ReelIndex
    {
        get => _reelIndex;
        init => _reelIndex = value;
    }

    public int FromIndex
    {
        get => _fromIndex;
        init => _fromIndex = value;
    }

    public int ToIndex
    {
        get => _toIndex;
        init => _toIndex = value;
    }

    /// <summary>Becomes what <c>row with { … }</c> would make of a row of the sheet.</summary>
    internal ShiftingSymbolsResult Become(ShiftingSymbolsResult row, bool down, int distance, int reel, int from, int to)
    {
        (_symbolName, _isMultiStack, _shiftChance) = (row.SymbolName, row.IsMultiStack, row.ShiftChance);
        (_directionIsDown, _shiftCount) = (down, distance);
        (_reelIndex, _fromIndex, _toIndex) = (reel, from, to);
        return this;
    }
}

/// <summary>The shifts that a machine's sheet allows.</summary>
public sealed record ShiftingSymbolsConfig(List<ShiftingSymbolsResult> FeatureConfigData);
