namespace Pendrake.Engine;

public partial class SlotMachine
{
    /// <summary>The credit wins of the spin itself in bets, or 0 when a feature took part in it.</summary>
    public double GetBaseWins(Spin spin) => spin.Result.IsResultFromFeature ? 0 : CreditsInBets(spin.Result);

    /// <summary>The credit wins of the spin and of its additional spins, one level deep, in bets.</summary>
    public double GetTotalWinningsPlusBonuses(Spin spin)
    {
        applyDynamicAmountFromFeatureSim(spin);
        return CreditsInBets(spin.Result) + spin.Result.AdditionalSpins.Sum(CreditsInBets);
    }

    /// <summary>Writes the wheel's amount into the paytable rows that pay by it. The rows keep the new value.</summary>
    public void applyDynamicAmountFromFeatureSim(Spin spin)
    {
        if (DynamicAmountForFreeSpins(spin.Result) is not { } amount)
            return;

        var rows = spin.Result.AdditionalSpins.SelectMany(result => result.Winnings).Select(winning => winning.Payout);
        foreach (var row in rows.OfType<DynamicScatterFromFeaturePayout>())
            row.Amount = amount * row.Count;
        spin.DynamicAmountFromFeature = amount;
    }

    private static double CreditsInBets(SpinResult result) => result.CreditWinnings.Sum(winning => winning.ValueInBets);
}
