namespace Pendrake.Engine.Features.SymbolChanges;

/// <summary>May slide a reel, before the evaluation, so that more of a partly visible stacked symbol shows.</summary>
/// <remarks>The sheet: a header, then "symbol,direction,distance,chance" lines.</remarks>
public sealed class ShiftingSymbolsFeature(EngineContext context) : BaseSlotFeature(context)
{
    public const string MultiStackDirection = "multiStacks";

    private List<ShiftingSymbolsResult> _shiftingSymbolsFeatureResults = [];
    // For recycled spins: what each spin of a round lists its shifts in and shows them by, as free spins and respins keep
    // theirs until the next round; and the one of the latest spin.
    private readonly RecyclingPool<RecycledShifts> _recycled = new(() => new RecycledShifts());
    private RecycledShifts? _latest;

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
        var recycler = Context.Recycler;
        var recycle = recycler is not null;
        if (recycler is not null)
        {
            _latest = _recycled.Take(recycler.Round);
            _shiftingSymbolsFeatureResults = _latest.Mechanic.ShiftSymResults;
            _shiftingSymbolsFeatureResults.Clear();
        }
        else
        {
            _shiftingSymbolsFeatureResults = [];
        }
        for (var reel = 0; reel < stops.Count; reel++)
        {
            // Every row judges the reel as it landed, so a later shift replaces an earlier one.
            var (landed, strip) = (stops[reel], ReelConfig.ReelLayout[reel]);
            foreach (var row in ShiftingSymbolsConfig.FeatureConfigData)
            {
                if (!TryShift(row, window[reel], strip, landed, out var down, out var distance, out var target))
                    continue;

                _shiftingSymbolsFeatureResults.Add(recycle
                    ? MadeShift().Become(row, down, distance, reel, stops[reel], target)
                    : row with
                    {
                        DirectionIsDown = down, ShiftCount = distance, ToIndex = target,
                        ReelIndex = reel, FromIndex = stops[reel],
                    });
                stops[reel] = target;
            }
        }

        IsFeatureTriggered = _shiftingSymbolsFeatureResults.Count > 0;
        if (!IsFeatureTriggered)
            return;

        var config = machine.Config;
        var rows = config.MachineConfig.VisibleSymbolsPerReel;
        for (var reel = 0; reel < stops.Count; reel++)
        {
            // A recycled window keeps its columns, to be filled again.
            if (recycle)
                config.ReelConfig.ReelLayout[reel].FillColumn(stops[reel], rows, window[reel]);
            else
                window[reel] = config.ReelConfig.ReelLayout[reel].ColumnAt(stops[reel], rows);
        }
    }

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (IsFeatureTriggered)
        {
            var credits = 0.0;
            foreach (var winning in result.Winnings)
            {
                if (winning.Payout.IsCredits)
                    credits += winning.Payout.Amount;
            }
            Account(credits, machine);
            result.IsResultFromFeature = true;
            result.CurrentDisplayMechanic = Context.RecycleResults
                ? _latest!.Mechanic
                : new ShiftingSymbolsDisplayMechanic { ShiftSymResults = _shiftingSymbolsFeatureResults };
        }
        IsFeatureTriggered = false;
    }

    /// <summary>A shift made for an earlier recycled spin and not yet listed in this one.</summary>
    private ShiftingSymbolsResult MadeShift()
    {
        var (made, index) = (_latest!.Made, _shiftingSymbolsFeatureResults.Count);
        if (index == made.Count)
            made.Add(new ShiftingSymbolsResult("", false, false, 0, 0));
        return made[index];
    }

    private bool TryShift(
        ShiftingSymbolsResult row, ReelSymbols column, WeightedReelLayout strip, int stop, out bool down, out int distance,
        out int target)
    {
        (down, distance, target) = (false, 0, 0);
        var showing = 0;
        foreach (var symbol in column)
            showing += symbol.Name == row.SymbolName ? 1 : 0;
        if (showing == 0 || showing == column.Count)
            return false;

        (distance, down) = row.IsMultiStack
            ? (column.Count - showing, column[0].Name == row.SymbolName)
            : (row.ShiftCount, row.DirectionIsDown);
        target = down ? stop - distance : stop + distance;
        if (target < 0)
            target += strip.Count;
        else if (target >= strip.Count)
            target -= strip.Count;

        return strip[target].Symbol?.Name == row.SymbolName && row.ShiftChance >= Rand.NextDouble();
    }

    /// <summary>The mechanic of a recycled spin, whose list holds its shifts, and every shift made for that list.</summary>
    private sealed class RecycledShifts
    {
        public ShiftingSymbolsDisplayMechanic Mechanic { get; } = new();
        public List<ShiftingSymbolsResult> Made { get; } = [];
    }
}
