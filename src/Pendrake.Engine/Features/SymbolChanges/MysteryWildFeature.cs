namespace Pendrake.Engine.Features.SymbolChanges;

/// <summary>Turns each mystery symbol on a winning credits line into a drawn wild that multiplies the line.</summary>
/// <remarks>The sheet: a header, "symbol,wild,wild,…" lines, then optionally "Weights,weight,weight,…".</remarks>
public sealed class MysteryWildFeature(EngineContext context) : BaseSlotFeature(context)
{
    private const double Tolerance = 1e-7f;
    private const int WildPrefixLength = 4;

    private readonly Random rand = context.NewGenerator();
    private bool additive;

    /// <summary>The wilds of the last spin. A cell on two winning lines is drawn, and listed, twice.</summary>
    public List<SymbolWithPosition> WildReplacements { get; } = [];

    public List<(string Name, double Weight)> MysteryWildWeightList { get; } = [];

    /// <summary>The mystery symbols, which all share one list of the sheet's wild names.</summary>
    public Dictionary<string, List<string>> MysteryWildDictionary { get; } = [];

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        additive = slotsConfig.MachineConfig.WildBehavior == MachineConfig.WildMultiplierType.Add;
        List<string> wilds = [];
        foreach (var line in sheet.Lines.Skip(1).Where(line => line.Text.Length > 0))
        {
            List<string> values = [.. line.Cells.Skip(1)];
            if (line[0] != "Weights")
            {
                wilds.AddRange(values);
                MysteryWildDictionary[line[0]] = wilds;
            }
            else if (values.Count <= wilds.Count)
            {
                MysteryWildWeightList.AddRange(wilds.Zip(values.Select(line.Parse<double>)));
            }
            else
            {
                throw line.Error("there are more weights than wild names above them");
            }
        }
    }

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        WildReplacements.Clear();
        foreach (var winning in result.Winnings)
        {
            if (winning is WinningLine { Payout.IsCredits: true } line)
                Reveal(line);
        }
    }

    private void Reveal(WinningLine line)
    {
        var total = 0.0;
        foreach (var cell in line.Symbols)
        {
            if (!MysteryWildDictionary.TryGetValue(cell.Symbol.Name, out var wilds))
                continue;

            var replacement = cell.Copy();
            replacement.Symbol.Name = MysteryWildWeightList.Count > 0 ? PickWeightedRandom() : wilds[rand.Next(wilds.Count)];
            WildReplacements.Add(replacement);

            var multiplier = MultiplierIn(replacement.Symbol.Name);
            if (additive)
                total += multiplier;
            else
                line.Multiplier *= multiplier;
            RecordWin(line.Multiplier);
        }

        if (total >= 1)
            line.Multiplier *= total;
    }

    private string PickWeightedRandom()
    {
        var roll = MysteryWildWeightList.Sum(wild => wild.Weight) * rand.NextDouble();
        foreach (var (name, weight) in MysteryWildWeightList)
        {
            if (roll < weight || (roll -= weight) < Tolerance)
                return name;
        }
        return MysteryWildWeightList[^1].Name;
    }

    /// <summary>Both "Wild3x" and "WILDx3" give 3.</summary>
    private static int MultiplierIn(string wild) =>
        wild.Length > WildPrefixLength && wild[WildPrefixLength..].Split('x', 2) is [var before, var after]
            && SheetLine.TryParse(before + after, out int multiplier)
            ? multiplier
            : throw new InvalidOperationException($"The mystery wild \"{wild}\" has no multiplier in its name.");
}
