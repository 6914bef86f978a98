namespace Pendrake.Engine.Features.SymbolChanges;

/// <summary>Tells the presentation which reels slid after they stopped.</summary>
public sealed class ShiftingSymbolsDisplayMechanic : DisplayMechanic
{
    public List<int> PreShiftPositions { get; set; } = [];
    public List<int> PostShiftPositions { get; set; } = [];
    public List<ShiftingSymbolsResult> ShiftSymResults { get; set; } = [];
}
