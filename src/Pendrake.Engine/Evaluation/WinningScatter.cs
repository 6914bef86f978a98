namespace Pendrake.Engine.Evaluation;

/// <summary>A win of symbols anywhere in the window.</summary>
public class WinningScatter(ScatterPayout payout, List<SymbolWithPosition> cells) : Winning(payout)
{
    public List<Point2> Matches { get; } = cells.ConvertAll(cell => cell.Position);
    public List<SymbolWithPosition> Symbols { get; } = cells;
}

/// <summary>A scatter win with the multiplier that its row was last credited at.</summary>
public sealed class WinningDynamicScatter(DynamicScatterPayout payout, List<SymbolWithPosition> cells)
    : WinningScatter(payout, cells)
{
    public double DynamicMultiplier { get; } = payout.DynamicMultiplier;
}

/// <summary>A win of one cell on its own.</summary>
public sealed class WinningIndependentScatter(IndependentScatterPayout payout, Point2 pos) : Winning(payout)
{
    public Point2 Pos { get; } = pos;
    public bool DoubleExpAdded { get; set; }
}
