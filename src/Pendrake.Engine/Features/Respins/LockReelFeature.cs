namespace Pendrake.Engine.Features.Respins;

/// <summary>Spins the machine again with some reels held, until an end condition is met.</summary>
/// <remarks>The sheet: a line of column names and a line of values. Only "untilsymbol" needs "End Symbol".</remarks>
public sealed class LockReelFeature(EngineContext context) : BaseSlotFeature(context)
{
    public const string TriggerReward = "LockedReelTrigger";

    public const string UNTIL_LOSE = "untillose";
    public const string UNTIL_WIN = "untilwin";
    public const string UNTIL_WILD = "untilwild";
    public const string UNTIL_SYMBOL = "untilsymbol";
    public const string SPIN_COUNT = "spincount";

    public const string REELS_TO_LOCK = "Reels To Lock";
    public const string END_CONDITION = "End Condition";
    public const string END_SYMBOL = "End Symbol";

    private List<int> _lockPositions = [];
    private string? _endCondition;
    private string _endSymbol = "";
    private int _curSpinCount;
    private bool _inLockedReel;

    /// <summary>A flag for each reel; other than 0 means held.</summary>
    public IReadOnlyList<int> LockPositions => _lockPositions;

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        var values = sheet.Line(1);
        Dictionary<string, string> columns = [];
        foreach (var (cell, name) in sheet.Line(0).Cells.Index())
            columns[name] = values[cell];

        _lockPositions = columns.TryGetValue(REELS_TO_LOCK, out var flags)
            ? values.ParseList<int>(flags)
            : throw sheet.Line(0).Error($"the column \"{REELS_TO_LOCK}\" is missing");
        _endCondition = columns.GetValueOrDefault(END_CONDITION)?.ToLowerInvariant();
        _endSymbol = columns.GetValueOrDefault(END_SYMBOL, "");
        if (_endCondition == UNTIL_SYMBOL && _endSymbol.Length == 0)
            throw values.Error($"\"{UNTIL_SYMBOL}\" needs a symbol's name in the column \"{END_SYMBOL}\"");
        if (_endCondition == UNTIL_SYMBOL && !slotsConfig.RewardsConfig.Payouts.Exists(row => row.HasSymbol(_endSymbol)))
            throw values.Error($"no paytable row pays for \"{_endSymbol}\", so the respins would never end");
    }

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (_inLockedReel)
            return;

        _curSpinCount = result.Winnings.Sum(win => win.Payout.RewardType == TriggerReward ? (int)win.Payout.Amount : 0);
        if (_curSpinCount <= 0)
            return;

        _inLockedReel = true;
        try
        {
            result.AdditionalSpins.AddRange(PlayRespins(result, machine));
        }
        finally
        {
            _inLockedReel = false;
        }
    }

    private List<SpinResult> PlayRespins(SpinResult trigger, SlotMachine machine)
    {
        var options = new SpinOptions
        {
            IsSimulatorMode = machine.IsSimulatorMode,
            FinalPositionsOverride =
                [.. _lockPositions.Select((flag, reel) => flag != 0 ? trigger.FinalPositions[reel] : SpinOptions.DrawnStop)],
        };

        List<SpinResult> respins = [];
        do
        {
            var respin = machine.Spin(trigger.SpinCost.Count, options).Result;
            respin.IsResultFromFeature = true;
            respins.Add(respin);
            if (options.IsSimulatorMode)
                RecordCreditWins(respin);
        }
        while (!CanStopAfter(respins[^1]));
        return respins;
    }

    private bool CanStopAfter(SpinResult respin) => _endCondition switch
    {
        UNTIL_LOSE => !respin.CreditWinnings.Any(),
        UNTIL_WIN => respin.CreditWinnings.Any(),
        UNTIL_WILD => respin.Winnings.OfType<WinningLine>().Any(HasUnlockedWild),
        UNTIL_SYMBOL => respin.Winnings.Exists(winning => winning.Payout.HasSymbol(_endSymbol)),
        SPIN_COUNT => --_curSpinCount < 1,
        _ => throw new InvalidOperationException("unrecognized LastLockedReelsConfig.EndCondition: "),
    };

    private bool HasUnlockedWild(WinningLine line) =>
        line.Symbols.Zip(_lockPositions, (cell, flag) => flag == 0 && cell.Symbol.HasTag("Wild")).Contains(true);
}
