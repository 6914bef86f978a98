namespace Pendrake.Engine.Evaluation;

/// <summary>A win along a payline.</summary>
public sealed class WinningLine(LinePayout payout, PaylineSymbols line) : Winning(payout)
{
    public Payline Payline { get; } = line.Payline ?? throw new ArgumentException("The line has no payline.", nameof(line));

    /// <summary>Every cell of the payline, not only the matched ones; copied, as the evaluation reuses its lines.</summary>
    public List<SymbolWithPosition> Symbols { get; } =
        line.ConvertAll(cell => new SymbolWithPosition { Symbol = cell.Symbol, x = cell.x, y = cell.y });

    public List<SymbolWithPosition> GetWinningPaylineSymbols(bool allowWilds) => Symbols.FindAll(cell =>
        Payout.HasSymbol(cell.Symbol.Name) || (allowWilds && Payout.SymbolIDs.Exists(cell.Symbol.IsWildFor)));
}
