/*
 * Plays extra spins when a result holds a locked reel trigger, and attaches them to that result as
 * additional spins. PostSpinUpdate adds up the triggers' amounts and starts PlayRespins, which
 * spins the same machine with the stops from OptionsFor until CanStopAfter agrees. The flags, end
 * condition and end symbol come from Populate, which must run before the first trigger. The
 * remaining count, the respin list and the running flag are shared between these methods, so one
 * round must end before another starts.
 */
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

    private readonly List<SpinResult> _respins = [];
    private List<int> _lockPositions = [];
    // What recycled respins are played with, filled again for each trigger; the game's respins get options of their own.
    private SpinOptions? _recycledOptions;
    private string? _endCondition;
    private string _endSymbol = "";
    /// <summary>
    /// Respins left for "spincount". The other conditions need it only to be above 0 at the start,
    /// and do not count it down.
    /// </summary>
    private int _curSpinCount;
    /// <summary>
    /// Set while respins are played, so that a respin that reaches PostSpinUpdate cannot start a
    /// round of its own or overwrite the count.
    /// </summary>
    private bool _inLockedReel;

    /// <summary>A flag for each reel; other than 0 means held.</summary>
    public IReadOnlyList<int> LockPositions => _lockPositions;

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        var values = sheet.Line(1);
        Dictionary<string, string> columns = [];
        // Values are matched to column names by position, so the columns may stand in any order;
        // of two with the same name, the later one counts.
        foreach (var (cell, name) in sheet.Line(0).Cells.Index())
            columns[name] = values[cell];

        _lockPositions = columns.TryGetValue(REELS_TO_LOCK, out var flags)
            ? values.ParseList<int>(flags)
            : throw sheet.Line(0).Error($"the column \"{REELS_TO_LOCK}\" is missing");
        // Lower case lets "UntilWin" in a sheet match the constants. Without the column this stays
        // null, which CanStopAfter rejects after the first respin.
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

        _curSpinCount = 0;
        foreach (var winning in result.Winnings)
        {
            // Triggers add up: amounts of 3 and 2 give 5. The checked sum throws on overflow
            // instead of wrapping to a negative count, which would drop the respins silently.
            if (winning.Payout.RewardType == TriggerReward)
                _curSpinCount = checked(_curSpinCount + (int)winning.Payout.Amount);
        }
        if (_curSpinCount <= 0)
            return;

        _inLockedReel = true;
        try
        {
            PlayRespins(result, machine);
            // Copies the references out before the finally block empties the list for the next
            // trigger.
            result.AdditionalSpins.AddRange(_respins);
        }
        finally
        {
            // Runs even if a spin throws; a flag left set would make the feature ignore every
            // later trigger.
            _inLockedReel = false;
            _respins.Clear();
        }
    }

    private void PlayRespins(SpinResult trigger, SlotMachine machine)
    {
        var options = OptionsFor(trigger, machine);
        // The condition judges a finished respin, so at least one is played.
        do
        {
            var respin = machine.Spin(trigger.SpinCost.Count, options).Result;
            respin.IsResultFromFeature = true;
            _respins.Add(respin);
            if (options.IsSimulatorMode)
                RecordCreditWins(respin, machine);
        }
        while (!CanStopAfter(_respins[^1]));
    }

    /// <summary>Holds the locked reels at the trigger's stops and draws the others.</summary>
    private SpinOptions OptionsFor(SpinResult trigger, SlotMachine machine)
    {
        var options = Context.RecycleResults
            ? _recycledOptions ??= new SpinOptions { FinalPositionsOverride = [] }
            : new SpinOptions { FinalPositionsOverride = new List<int>(_lockPositions.Count) };
        options.IsSimulatorMode = machine.IsSimulatorMode;

        var stops = options.FinalPositionsOverride!;
        stops.Clear();
        // Flags 1, 0, 1 on stops 12, 7, 30 give 12, DrawnStop, 30. The stops are always the
        // trigger's, so held reels do not move from one respin to the next.
        for (var reel = 0; reel < _lockPositions.Count; reel++)
            stops.Add(_lockPositions[reel] != 0 ? trigger.FinalPositions[reel] : SpinOptions.DrawnStop);
        return options;
    }

    /// <summary>
    /// Call it once for each respin, as "spincount" counts down here: from 3 it leaves 2, 1, then 0
    /// and stops after the third.
    /// </summary>
    private bool CanStopAfter(SpinResult respin) => _endCondition switch
    {
        UNTIL_LOSE => !HasCreditWinning(respin),
        UNTIL_WIN => HasCreditWinning(respin),
        UNTIL_WILD => HasUnlockedWild(respin),
        UNTIL_SYMBOL => HasEndSymbol(respin),
        SPIN_COUNT => --_curSpinCount < 1,
        _ => throw new InvalidOperationException("unrecognized LastLockedReelsConfig.EndCondition: "),
    };

    private static bool HasCreditWinning(SpinResult respin)
    {
        // Only credits count, so a respin that wins just another kind of reward still ends
        // "untillose" and does not end "untilwin".
        foreach (var winning in respin.Winnings)
        {
            if (winning.Payout.IsCredits)
                return true;
        }
        return false;
    }

    private bool HasEndSymbol(SpinResult respin)
    {
        foreach (var winning in respin.Winnings)
        {
            // The same test that Populate runs on the paytable rows; it asks what the payout
            // names, not which symbols landed.
            if (winning.Payout.HasSymbol(_endSymbol))
                return true;
        }
        return false;
    }

    private bool HasUnlockedWild(SpinResult respin)
    {
        foreach (var winning in respin.Winnings)
        {
            if (winning is not WinningLine line)
                continue;

            // Cell by cell along the line and the flags, as far as the shorter of the two goes.
            var cells = Math.Min(line.Symbols.Count, _lockPositions.Count);
            for (var i = 0; i < cells; i++)
            {
                // A wild at a held position does not count: with flags 1, 0, 0, one in the first
                // cell plays on, and one in the second ends the round. Wilds outside a winning
                // line are not seen.
                if (_lockPositions[i] == 0 && line.Symbols[i].Symbol.HasTag("Wild"))
                    return true;
            }
        }
        return false;
    }
}
