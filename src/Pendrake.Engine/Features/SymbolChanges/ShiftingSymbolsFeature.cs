namespace Pendrake.Engine.Features.SymbolChanges;

/// <summary>May slide a reel, before the evaluation, so that more of a partly visible stacked symbol shows.</summary>
/// <remarks>The sheet: a header, then "symbol,direction,distance,chance" lines.</remarks>
public sealed class ShiftingSymbolsFeature(EngineContext context) : BaseSlotFeature(context)
{
    public const string MultiStackDirection = "multiStacks";

    private List<ShiftingSymbolsResult> _shiftingSymbolsFeatureResults = [];

    public ShiftingSymbolsConfig ShiftingSymbolsConfig { get; private set; } = new([]);
    public ReelConfig ReelConfig { get; private set; } = new();
    public bool IsFeatureTriggered { get; private set; }

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        ReelConfig = slotsConfig.ReelConfig;
        var rows = sheet.Lines.Skip(1).TakeWhile(line => line.Cells.Count >= 2).Select(line => new ShiftingSymbolsResult(
            SymbolName: line[0],
            DirectionIsDown: line[1].Equals("down", StringComparison.OrdinalIgnoreCase),
            IsMultiStack: line[1] == MultiStackDirection,
            ShiftCount: line.Number<int>(2),
            ShiftChance: line.Number<double>(3)));
        ShiftingSymbolsConfig = new ShiftingSymbolsConfig([.. rows]);
    }

    public override void PreSpinUpdate(MachineSymbols window, List<int> stops, SlotMachine machine)
    {
        _shiftingSymbolsFeatureResults = [];
        for (var reel = 0; reel < stops.Count; reel++)
        {
            // Every row judges the reel as it landed, so a later shift replaces an earlier one.
            var landed = stops[reel];
            foreach (var row in ShiftingSymbolsConfig.FeatureConfigData)
            {
                if (TryShift(row, window[reel], ReelConfig.ReelLayout[reel], landed) is not { } shift)
                    continue;

                _shiftingSymbolsFeatureResults.Add(shift with { ReelIndex = reel, FromIndex = stops[reel] });
                stops[reel] = shift.ToIndex;
            }
        }

        IsFeatureTriggered = _shiftingSymbolsFeatureResults.Count > 0;
        if (!IsFeatureTriggered)
            return;

        var config = machine.Config;
        for (var reel = 0; reel < stops.Count; reel++)
            window[reel] = config.ReelConfig.ReelLayout[reel].ColumnAt(stops[reel], config.MachineConfig.VisibleSymbolsPerReel);
    }

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (IsFeatureTriggered)
        {
            Account(result.CreditWinnings.Sum(winning => winning.Payout.Amount), machine);
            result.IsResultFromFeature = true;
            result.CurrentDisplayMechanic =
                new ShiftingSymbolsDisplayMechanic { ShiftSymResults = _shiftingSymbolsFeatureResults };
        }
        IsFeatureTriggered = false;
    }

    private ShiftingSymbolsResult? TryShift(ShiftingSymbolsResult row, ReelSymbols column, WeightedReelLayout strip, int stop)
    {
        var showing = column.Count(symbol => symbol.Name == row.SymbolName);
        if (showing == 0 || showing == column.Count)
            return null;

        var (distance, down) = row.IsMultiStack
            ? (column.Count - showing, column[0].Name == row.SymbolName)
            : (row.ShiftCount, row.DirectionIsDown);
        var target = down ? stop - distance : stop + distance;
        if (target < 0)
            target += strip.Count;
        else if (target >= strip.Count)
            target -= strip.Count;

        return strip[target].Symbol?.Name == row.SymbolName && row.ShiftChance >= Rand.NextDouble()
            ? row with { DirectionIsDown = down, ShiftCount = distance, ToIndex = target }
            : null;
    }
}
