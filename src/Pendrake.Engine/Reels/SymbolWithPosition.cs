namespace Pendrake.Engine.Reels;

/// <summary>A symbol in a cell of the window: reel <see cref="x"/>, row <see cref="y"/> from the top.</summary>
public sealed class SymbolWithPosition
{
    public required Symbol Symbol { get; set; }
    public int x { get; init; }
    public int y { get; init; }

    public Point2 Position => new(x, y);

    public SymbolWithPosition Copy() => new() { Symbol = Symbol.Copy(), x = x, y = y };

    public bool Equals(SymbolWithPosition? other) =>
        other is not null && x == other.x && y == other.y && Symbol.Equals(other.Symbol);
}
