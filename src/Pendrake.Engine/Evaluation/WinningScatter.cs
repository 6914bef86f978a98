namespace Pendrake.Engine.Evaluation;

/// <summary>A win of symbols anywhere in the window.</summary>
public class WinningScatter : Winning
{
    // The copies that a recycled winning has made, as many as the most cells that it has won with.
    private readonly List<SymbolWithPosition>? _cells;

    public WinningScatter(ScatterPayout payout, List<SymbolWithPosition> cells) : base(payout)
    {
        Matches = cells.ConvertAll(cell => cell.Position);
        Symbols = cells;
    }

    /// <summary>A winning to recycle, which <see cref="Reuse"/> fills.</summary>
    internal WinningScatter() : base(new ScatterPayout()) => (Matches, Symbols, _cells) = ([], [], []);

    public List<Point2> Matches { get; }
    public List<SymbolWithPosition> Symbols { get; }

    /// <summary>Copies the cells, which the evaluation goes on to use.</summary>
    internal WinningScatter Reuse(ScatterPayout payout, List<SymbolWithPosition> cells)
    {
        Pay(payout);
        SymbolWithPosition.CopyInto(Symbols, cells, _cells!);
        Matches.Clear();
        foreach (var cell in cells)
            Matches.Add(cell.Position);
        return this;
    }
}

/// <summary>A scatter win with the multiplier that its row was last credited at.</summary>
public sealed class WinningDynamicScatter : WinningScatter
{
    public WinningDynamicScatter(DynamicScatterPayout payout, List<SymbolWithPosition> cells) : base(payout, cells) =>
        DynamicMultiplier = payout.DynamicMultiplier;

    internal WinningDynamicScatter()
    {
    }

    public double DynamicMultiplier { get; private set; }

    internal WinningDynamicScatter Reuse(DynamicScatterPayout payout, List<SymbolWithPosition> cells)
    {
        Reuse((ScatterPayout)payout, cells);
        DynamicMultiplier = payout.DynamicMultiplier;
        return this;
    }
}

/// <summary>A win of one cell on its own.</summary>
public sealed class WinningIndependentScatter : Winning
{
    public WinningIndependentScatter(IndependentScatterPayout payout, Point2 pos) : base(payout) => Pos = pos;

    internal WinningIndependentScatter() : base(new IndependentScatterPayout())
    {
    }

    public Point2 Pos { get; private set; }
    public bool DoubleExpAdded { get; set; }

    internal WinningIndependentScatter Reuse(IndependentScatterPayout payout, Point2 pos)
    {
        Pay(payout);
        (Pos, DoubleExpAdded) = (pos, false);
        return this;
    }
}
