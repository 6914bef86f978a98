namespace Pendrake.Engine;

// A simulator asks these of every spin, so they walk the lists with loops and allocate nothing.
public partial class SlotMachine
{
    /// <summary>The credit wins of the spin itself in bets, or 0 when a feature took part in it.</summary>
    public double GetBaseWins(Spin spin) => spin.Result.IsResultFromFeature ? 0 : CreditsInBets(spin.Result);

    /// <summary>The credit wins of the spin and of its additional spins, one level deep, in bets.</summary>
    public double GetTotalWinningsPlusBonuses(Spin spin)
    {
        applyDynamicAmountFromFeatureSim(spin);
        var further = 0.0;
        foreach (var additional in spin.Result.AdditionalSpins)
            further += CreditsInBets(additional);
        return CreditsInBets(spin.Result) + further;
    }

    /// <summary>Writes the wheel's amount into the paytable rows that pay by it. The rows keep the new value.</summary>
    public void applyDynamicAmountFromFeatureSim(Spin spin)
    {
        if (DynamicAmountForFreeSpins(spin.Result) is not { } amount)
            return;

        foreach (var additional in spin.Result.AdditionalSpins)
        {
            foreach (var winning in additional.Winnings)
            {
                if (winning.Payout is DynamicScatterFromFeaturePayout row)
                    row.Amount = amount * row.Count;
            }
        }
        spin.DynamicAmountFromFeature = amount;
    }

    private static double CreditsInBets(SpinResult result)
    {
        var credits = 0.0;
        foreach (var winning in result.Winnings)
        {
            if (winning.Payout.IsCredits)
                credits += winning.ValueInBets;
        }
        return credits;
    }
}
