namespace Pendrake.Engine.Evaluation;

/// <summary>A win of matching symbols on adjacent reels, whatever their rows.</summary>
public sealed class WinningWays(Payout payout, List<SymbolWithPosition> cells) : Winning(payout)
{
    public List<Point2> Matches { get; } = cells.ConvertAll(cell => cell.Position);
    public List<Point> WinningSymbolLocations { get; } = cells.ConvertAll(cell => new Point(cell.x, cell.y));
    public List<SymbolWithPosition> Symbols { get; } = cells;
}
