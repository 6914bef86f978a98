using System.Runtime.InteropServices;

namespace Pendrake.Engine.Features.SymbolChanges;

/// <summary>Turns each mystery symbol on a winning credits line into a drawn wild that multiplies the line.</summary>
/// <remarks>The sheet: a header, "symbol,wild,wild,…" lines, then optionally "Weights,weight,weight,…".</remarks>
public sealed class MysteryWildFeature(EngineContext context) : BaseSlotFeature(context)
{
    private const double Tolerance = 1e-7f;
    private const int WildPrefixLength = 4;

    private readonly Random rand = context.NewGenerator();
    private readonly Dictionary<string, int> _multipliers = [];
    // For recycled spins: the cells listed before, and a copy of each mystery symbol under each wild's name.
    private readonly List<SymbolWithPosition> _madeReplacements = [];
    private readonly Dictionary<(Symbol Mystery, string Wild), Symbol> _wildCopies = [];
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
                Reveal(line, machine);
        }
    }

    private void Reveal(WinningLine line, SlotMachine machine)
    {
        var total = 0.0;
        foreach (var cell in line.Symbols)
        {
            if (!MysteryWildDictionary.TryGetValue(cell.Symbol.Name, out var wilds))
                continue;

            var wild = MysteryWildWeightList.Count > 0 ? PickWeightedRandom() : wilds[rand.Next(wilds.Count)];
            var replacement = Context.RecycleResults ? RecycledReplacement(cell, wild) : NewReplacement(cell, wild);
            WildReplacements.Add(replacement);

            var multiplier = MultiplierIn(replacement.Symbol.Name);
            if (additive)
                total += multiplier;
            else
                line.Multiplier *= multiplier;
            Account(line.Multiplier, machine);
        }

        if (total >= 1)
            line.Multiplier *= total;
    }

    private static SymbolWithPosition NewReplacement(SymbolWithPosition cell, string wild)
    {
        var replacement = cell.Copy();
        replacement.Symbol.Name = wild;
        return replacement;
    }

    /// <summary>A cell made for an earlier spin, showing a copy of the mystery symbol named as the wild, which is kept.</summary>
    private SymbolWithPosition RecycledReplacement(SymbolWithPosition cell, string wild)
    {
        ref var symbol = ref CollectionsMarshal.GetValueRefOrAddDefault(_wildCopies, (cell.Symbol, wild), out _);
        if (symbol is null)
        {
            symbol = cell.Symbol.Copy();
            symbol.Name = wild;
        }

        var index = WildReplacements.Count;
        if (index == _madeReplacements.Count)
            _madeReplacements.Add(new SymbolWithPosition { Symbol = symbol });
        _madeReplacements[index].Place(symbol, cell.x, cell.y);
        return _madeReplacements[index];
    }

    private string PickWeightedRandom()
    {
        var total = 0.0;
        foreach (var (_, weight) in MysteryWildWeightList)
            total += weight;
        var roll = total * rand.NextDouble();
        foreach (var (name, weight) in MysteryWildWeightList)
        {
            if (roll < weight || (roll -= weight) < Tolerance)
                return name;
        }
        return MysteryWildWeightList[^1].Name;
    }

    /// <summary>Both "Wild3x" and "WILDx3" give 3. Read once for each name.</summary>
    private int MultiplierIn(string wild)
    {
        if (!_multipliers.TryGetValue(wild, out var multiplier))
            _multipliers[wild] = multiplier = ReadMultiplier(wild);
        return multiplier;
    }

    private static int ReadMultiplier(string wild) =>
        wild.Length > WildPrefixLength && wild[WildPrefixLength..].Split('x', 2) is [var before, var after]
            && SheetLine.TryParse(before + after, out int multiplier)
            ? multiplier
            : throw new InvalidOperationException($"The mystery wild \"{wild}\" has no multiplier in its name.");
}
