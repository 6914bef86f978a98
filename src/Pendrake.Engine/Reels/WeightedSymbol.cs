namespace Pendrake.Engine.Reels;

/// <summary>One stop of a reel strip.</summary>
public sealed class WeightedSymbol
{
    public Symbol? Symbol { get; set; }
    public int BaseWeight { get; init; }

    /// <summary>Which piece of a tall symbol this stop shows.</summary>
    public int SubPiecePosition { get; init; }

    /// <summary>How many stops a tall symbol covers; 0 for a plain one.</summary>
    public int TotalPieces { get; init; }

    public string? ShiftType { get; init; }
}
