namespace Pendrake.Engine.Features.Respins;

/// <summary>Replays a winning spin a drawn number of times.</summary>
/// <remarks>The sheet: a header, then "rewinds,weight" lines from 0 up; the first may name a symbol to win with.</remarks>
public sealed class RewindFeature(EngineContext context) : BaseSlotFeature(context)
{
    private readonly Random _generator = context.NewGenerator();
    private string? _targetSymbolName;

    /// <summary>The index is the number of rewinds.</summary>
    public List<int> rewindWeights { get; } = [];

    public int totalWeight { get; private set; }

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        _targetSymbolName = sheet.Line(1).Optional(2);
        foreach (var line in sheet.Lines.Skip(1).Where(line => !line.IsBlank && line[1].Length > 0))
        {
            if (line.Number<int>(0) != rewindWeights.Count)
                throw line.Error($"the weight of {rewindWeights.Count} rewinds must come next");

            var weight = line.Number<int>(1);
            if (weight < 0 || weight > int.MaxValue - totalWeight)
                throw line.Error($"the weight {weight} is out of range");
            rewindWeights.Add(weight);
            totalWeight += weight;
        }
    }

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (result.Winnings.Count == 0 || (_targetSymbolName is not null && !HoldsTarget(result.Winnings)))
            return;

        var rewinds = WeightedWalk.IndexOrFirst(rewindWeights, weight => weight, _generator.Next(totalWeight));
        for (var i = 0; i < rewinds; i++)
        {
            result.AdditionalSpins.Add(result);
            if (machine.IsSimulatorMode)
                RecordCreditWins(result, machine);
        }
    }

    /// <summary>Whether an ordered line win shows the target symbol anywhere on its line.</summary>
    private bool HoldsTarget(List<Winning> winnings)
    {
        foreach (var winning in winnings)
        {
            if (winning is not WinningLine { Payout: not UnorderedLinePayout } line)
                continue;
            foreach (var cell in line.Symbols)
            {
                if (cell.Symbol.Name == _targetSymbolName)
                    return true;
            }
        }
        return false;
    }
}
