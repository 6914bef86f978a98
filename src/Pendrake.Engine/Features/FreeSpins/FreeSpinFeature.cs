namespace Pendrake.Engine.Features.FreeSpins;

/// <summary>Plays every free spin that a spin wins, retriggers included, on a machine of their own.</summary>
/// <remarks>The sheet: a header, the set's name, then optionally "mode,spins" and "label,most retriggers".</remarks>
public class FreeSpinFeature(EngineContext context) : BaseSlotFeature(context)
{
    private const int UnlimitedRetriggers = 999999;

    private int _runningRetriggerAmount;

    /// <summary>Null when the sheet names no set.</summary>
    public SlotMachine? freeSpinMachine { get; private set; }

    /// <summary>The spins still to come after a retrigger in reset mode. Otherwise a retrigger adds its row's amount.</summary>
    public int RetriggerSpinsAmount { get; private set; }

    public int MaxRetriggerAmount { get; private set; } = UnlimitedRetriggers;
    public bool RetriggerResetSpins { get; private set; }
    public bool RetriggerAddSpins { get; private set; }

    public bool maxRetriggersReached => _runningRetriggerAmount >= MaxRetriggerAmount;

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        if (sheet.Line(1).Text.Length == 0)
        {
            Context.Error?.Invoke($"Freespin config does not have any sub machines setup: {sheet.Name}");
            return;
        }

        ConfigureRetriggerTypeAndCount(sheet.Line(2), sheet.Line(3));
        freeSpinMachine = new SlotMachine(slotsConfig.LoadSubMachine(sheet.Line(1)));
    }

    public virtual double GetFreeSpinCount(SpinResult result) => SpinsWon(result, Resource.DEFAULT_FREE_SPIN_RESOURCE);

    public override void PreSpinUpdate(MachineSymbols window, List<int> stops, SlotMachine machine) =>
        _runningRetriggerAmount = 0;

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (freeSpinMachine is null)
            return;

        var options = machine.curSpinOptions;
        var remaining = GetFreeSpinCount(result);
        while (remaining >= 1)
        {
            var freeSpin = freeSpinMachine.Spin(result.SpinCost.Count, TakeDebugOptions(options)).Result;
            freeSpin.IsResultFromFeature = true;
            result.AdditionalSpins.Add(freeSpin);
            remaining = SpinsLeftAfter(freeSpin, remaining);
            if (options is { IsSimulatorMode: true })
                RecordCreditWins(freeSpin, machine);
        }
    }

    protected static double SpinsWon(SpinResult result, string rewardType)
    {
        var spins = 0.0;
        foreach (var winning in result.Winnings)
        {
            if (winning.Payout.RewardType == rewardType)
                spins += winning.Payout.Amount;
        }
        return spins;
    }

    private void ConfigureRetriggerTypeAndCount(SheetLine mode, SheetLine limit)
    {
        if (mode.IsBlank)
            return;

        RetriggerAddSpins = mode[0] == "RetriggerAddFreeSpins";
        RetriggerResetSpins = mode[0] == "RetriggerResetFreeSpins";
        RetriggerSpinsAmount = mode.Number<int>(1);
        if (limit.IsBlank)
            Context.Error?.Invoke("WARNING: Please enter a maximum retrigger amount when using retriggers");
        MaxRetriggerAmount = limit.Number<int>(1);
    }

    private SpinOptions? TakeDebugOptions(SpinOptions? baseOptions) =>
        baseOptions is { IsSimulatorMode: false } && Context.TakeFreeSpinOverride?.Invoke() is { } stops
            ? new SpinOptions { FinalPositionsOverride = stops }
            : null;

    private double SpinsLeftAfter(SpinResult freeSpin, double remaining)
    {
        var added = 0.0;
        foreach (var winning in freeSpin.Winnings)
        {
            // Super free spins retrigger on plain free-spin rows too.
            if (!winning.Payout.IsFreeSpin || maxRetriggersReached)
                continue;

            _runningRetriggerAmount++;
            if (RetriggerResetSpins)
            {
                // Written into the paytable row, so that the winning shows the count that the player gets.
                winning.Payout.Amount = RetriggerSpinsAmount;
                remaining = RetriggerSpinsAmount + 1.0;
            }
            else
            {
                added += winning.Payout.Amount;
            }
        }
        return added + remaining - 1;
    }
}
