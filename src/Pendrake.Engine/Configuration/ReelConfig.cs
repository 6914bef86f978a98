namespace Pendrake.Engine.Configuration;

/// <summary>The "_reellayout" sheet: a weight and a symbol for each reel on every line.</summary>
public sealed class ReelConfig
{
    public WeightedMachineLayout ReelLayout { get; } = [];

    /// <summary>The names written as name:piece:pieces, once for each such cell.</summary>
    public List<string> TallSymbols { get; } = [];

    public void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        var strips = Enumerable.Range(0, slotsConfig.MachineConfig.ReelCount).Select(_ => new List<WeightedSymbol>()).ToArray();
        var totals = new long[strips.Length];
        foreach (var row in sheet.Rows)
        {
            for (var reel = 0; reel < strips.Length; reel++)
            {
                // A stop with a bad weight or an unknown symbol is dropped, and the later ones move up.
                if (ReadStop(row, reel, slotsConfig.SymbolsConfig) is not { Symbol: not null } stop)
                    continue;
                if ((totals[reel] += stop.BaseWeight) > int.MaxValue)
                    throw row.Error($"the weights of reel {reel + 1} add up to more than {int.MaxValue}");
                strips[reel].Add(stop);
            }
        }
        ReelLayout.AddRange(strips.Select(strip => new WeightedReelLayout(strip)));
    }

    private WeightedSymbol? ReadStop(SheetLine row, int reel, SymbolsConfig symbols)
    {
        var cell = row[2 * reel + 1];
        if (!SheetLine.TryParse(row[2 * reel], out int weight) || weight <= 0 || cell.Length == 0)
            return null;

        var parts = cell.Split(SheetLine.ListSeparator);
        if (parts.Length == 1)
            return new WeightedSymbol { Symbol = symbols.Find(cell), BaseWeight = weight };
        if (parts is not [var name, var piece, var pieces, .. var rest])
            throw row.Error($"the tall symbol \"{cell}\" must read name:piece:pieces");

        TallSymbols.Add(name);
        return new WeightedSymbol
        {
            Symbol = symbols.Find(name),
            BaseWeight = weight,
            SubPiecePosition = row.Parse<int>(piece),
            TotalPieces = row.Parse<int>(pieces),
            ShiftType = rest.FirstOrDefault(),
        };
    }
}
