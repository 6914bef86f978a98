/*
 * Builds a machine's jackpot meters from the sheet and adds a winning to a spin whose result holds
 * a scaling progressive payout. Populate checks each meter's line and hands it to the manager,
 * which finds meters by number. MeterWonBy picks the meter from the payout and the bet, and
 * PostSpinUpdate pays that meter's present value.
 */
namespace Pendrake.Engine.Features.Jackpots;

/// <summary>Owns a machine's jackpot meters and pays one when a progressive row wins. The presentation resets it.</summary>
public sealed class ScalingProgressiveScatterJackpotFeature(EngineContext context) : BaseSlotFeature(context)
{
    private const int MeterCells = 7;
    private const float NominalBet = 1_000_000;
    private const string Tier = "Whatever";

    public ScalingProgressiveManager progJackpotsManager { get; } = new(context.NewGenerator());

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        foreach (var line in sheet.Lines)
        {
            // A line counts as a meter only with exactly seven cells and a whole number first;
            // others, such as column names, are passed over without an error.
            if (line.Cells.Count != MeterCells || !SheetLine.TryParse(line[0], out int id))
                continue;
            if (progJackpotsManager.GetProgressive(id) is not null)
                throw line.Error($"meter {id} is listed twice");

            var meter = new ScalingProgressiveData
            {
                ID = id,
                IsScaling = line.Boolean(1),
                MinimumValue = line.Number<long>(2),
                MaximumValue = line.Number<long>(3),
                MinimumTime = line.Number<int>(4),
                MaximumTime = line.Number<int>(5),
                MinimumBet = line.Number<int>(6),
            };
            // Only a fixed meter may have no maximum time: a growing one climbs by its span over that time.
            if (meter.MaximumTime == 0 && !(meter.MinimumValue == meter.MaximumValue && meter.MinimumTime == 0))
                throw line.Error(
                    $"meter {id} would climb in no time: give it a maximum time other than 0, or equal values and no times");
            // The bet here affects only the value shown at first. BaselineValue, from which a win
            // is paid, does not depend on it.
            progJackpotsManager.AddProgressive(meter, NominalBet);
        }
    }

    /// <summary>The meter that a result wins, or null.</summary>
    public ScalingProgressive? MeterWonBy(SpinResult result)
    {
        if (result.Winnings.FindLast(winning => winning.Payout.IsScalingProgressive) is not { } trigger)
            return null;

        // The trigger's amount is the number of the first meter to try, not a sum to pay. With
        // minimum bets of 500, 200 and 50 and a start at 0, a bet of 250 wins meter 1, and a bet
        // of 10 wins meter 2 as the last. A start past the last meter throws.
        var id = progJackpotsManager.GetProgIDForMinBet(result.SpinCost.Count, (int)trigger.Payout.Amount);
        return progJackpotsManager.GetProgressive(id);
    }

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (MeterWonBy(result) is not { } meter)
            return;

        var bet = result.SpinCost.Count;
        // No time passes, so the meter does not climb; this only works out its shown value again
        // for this spin's bet.
        meter.Update(0, (float)bet);
        var recycler = Context.Recycler;
        var winning = recycler?.Meters.Take(recycler.Round).Reuse(bet, Tier, meter.BaselineValue)
            ?? new WinningProgressiveJackpot(bet, Tier, meter.BaselineValue);
        result.Winnings.Add(winning);
        result.IsResultFromFeature = true;
        ListInSimulator(winning.Payout.Amount, machine);
    }
}
