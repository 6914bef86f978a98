namespace Pendrake.Engine.Evaluation;

/// <summary>A win along a payline.</summary>
public sealed class WinningLine : Winning
{
    // The copies that a recycled winning has made, as many as the longest line that it has won on.
    private readonly List<SymbolWithPosition>? _cells;

    public WinningLine(LinePayout payout, PaylineSymbols line) : base(payout)
    {
        Payline = line.Payline ?? throw new ArgumentException("The line has no payline.", nameof(line));
        Symbols = line.ConvertAll(cell => new SymbolWithPosition { Symbol = cell.Symbol, x = cell.x, y = cell.y });
    }

    /// <summary>A winning to recycle, which <see cref="Reuse"/> fills.</summary>
    internal WinningLine() : base(new LinePayout())
    {
        Payline = new Payline(0, 0, 0);
        Symbols = [];
        _cells = [];
    }

    public Payline Payline { get; private set; }

    /// <summary>Every cell of the payline, not only the matched ones; copied, as the evaluation reuses its lines.</summary>
    public List<SymbolWithPosition> Symbols { get; }

    public List<SymbolWithPosition> GetWinningPaylineSymbols(bool allowWilds) => Symbols.FindAll(cell =>
        Payout.HasSymbol(cell.Symbol.Name) || (allowWilds && Payout.SymbolIDs.Exists(cell.Symbol.IsWildFor)));

    internal WinningLine Reuse(LinePayout payout, PaylineSymbols line)
    {
        Pay(payout);
        Payline = line.Payline ?? throw new ArgumentException("The line has no payline.", nameof(line));
        SymbolWithPosition.CopyInto(Symbols, line, _cells!);
        return this;
    }
}
