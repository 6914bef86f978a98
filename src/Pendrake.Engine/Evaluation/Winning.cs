namespace Pendrake.Engine.Evaluation;

/// <summary>One win of a spin: the paytable row that pays, which is shared and not a copy, and its multiplier.</summary>
public abstract class Winning(Payout payout)
{
    public Payout Payout { get; private protected set; } = payout;
    public double Multiplier { get; set; } = 1;

    /// <summary>What the simulator counts a credits win as.</summary>
    public double ValueInBets => Multiplier > 1 && !Payout.FixedPayout ? Payout.Amount * Multiplier : Payout.Amount;

    /// <summary>A row made for the occasion, whose amount is in coins.</summary>
    protected static Payout CoinRow(double coins, string type, int count = 0, string category = "") => new()
    {
        RewardType = Resource.DEFAULT_CREDITS_RESOURCE,
        Amount = coins,
        Type = type,
        Count = count,
        MachineCategory = category,
    };

    /// <summary>Makes a recycled winning pay another row.</summary>
    private protected void Pay(Payout payout) => (Payout, Multiplier) = (payout, 1);
}
