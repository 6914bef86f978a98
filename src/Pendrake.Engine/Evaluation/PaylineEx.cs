namespace Pendrake.Engine.Evaluation;

/// <summary>Compares paylines.</summary>
public static class PaylineEx
{
    /// <summary>Whether <paramref name="line"/> passes through the whole leading run of a symbol on another line.</summary>
    public static bool Overrules(this List<SymbolWithPosition> line, List<SymbolWithPosition> other, Symbol symbol) =>
        other.TakeWhile(cell => cell.Symbol == symbol || cell.Symbol.IsWildFor(symbol.Name))
            .Select((cell, i) => i < line.Count && line[i].Position == cell.Position)
            .All(shared => shared);
}
