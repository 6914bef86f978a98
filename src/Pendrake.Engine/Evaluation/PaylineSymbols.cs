namespace Pendrake.Engine.Evaluation;

/// <summary>What one payline shows, in reel order.</summary>
public sealed class PaylineSymbols(IEnumerable<SymbolWithPosition> cells) : List<SymbolWithPosition>(cells)
{
    public Payline? Payline { get; init; }

    /// <summary>The line's multiplier, to which every cell counts, also those beyond the matched run.</summary>
    public double GetMultiplierTotal(SlotsConfig config) => MultiplierOf(this, config);

    /// <summary>The multiplier of any list of a line's cells.</summary>
    internal static double MultiplierOf(List<SymbolWithPosition> cells, SlotsConfig config)
    {
        var (product, sum, largest) = (1.0, 0.0, 1.0);
        foreach (var cell in cells)
        {
            if (cell.Symbol.Multiplier is > 1 and var multiplier)
                (product, sum, largest) = (product * multiplier, sum + multiplier, Math.Max(largest, multiplier));
        }

        return config.MachineConfig.WildBehavior switch
        {
            MachineConfig.WildMultiplierType.Multiply => product,
            MachineConfig.WildMultiplierType.Add => Math.Max(1, sum),
            MachineConfig.WildMultiplierType.Largest => largest,
            _ => cells.Count == 0 ? 1 : throw new InvalidOperationException("Undefined multiplier behavior"),
        };
    }
}
