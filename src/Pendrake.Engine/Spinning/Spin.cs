namespace Pendrake.Engine.Spinning;

/// <summary>One computed outcome, and what it pays.</summary>
public sealed class Spin(SpinResult result)
{
    private const string FragmentMark = "BonusFragment";
    private const string AnteMark = "Ante";

    public Spin() : this(new SpinResult())
    {
    }

    public string MachineName { get; set; } = "";
    public double BetAmount { get; set; }
    public DateTime SpinTime { get; set; }
    public SpinResult Result { get; set; } = result;
    public SpinOptions? SpinOptions { get; set; }

    /// <summary>The amount that a bonus wheel won for the dynamic scatters of this spin's free spins.</summary>
    public double DynamicAmountFromFeature { get; set; }

    /// <summary>A new spin that shares the result and the options of the given one.</summary>
    public static Spin deepCopy(Spin spin) => (Spin)spin.MemberwiseClone();

    public static void DebugLogSpins(EngineContext context) =>
        context.Trace?.Invoke("To inspect a spin, read its Result and that result's AdditionalSpins.");

    /// <summary>What the winnings of <see cref="Result"/> pay at this bet. Additional spins are not included.</summary>
    public List<Resource> AllWinnings()
    {
        var resources = new List<Resource>(Result.Winnings.Count);
        foreach (var winning in Result.Winnings)
        {
            resources.Add(ResourceOf(winning));

            var row = winning.Payout;
            if (row.RewardType.Contains(FragmentMark) && !row.RewardType.Contains(AnteMark))
                resources.Add(new Resource(row.RewardType + AnteMark, row.Amount * winning.Multiplier * BetAmount));
        }
        return resources;
    }

    /// <remarks>What <see cref="AllWinnings"/> lists, without the list: its extra ante resources are never credits.</remarks>
    public double GetCreditsAwarded()
    {
        var credits = 0.0;
        foreach (var winning in Result.Winnings)
        {
            var (name, count) = PayOf(winning);
            if (name == Resource.DEFAULT_CREDITS_RESOURCE)
                credits += count;
        }
        return credits;
    }

    private Resource ResourceOf(Winning winning)
    {
        var (name, count) = PayOf(winning);
        return new Resource(name, count);
    }

    /// <summary>The name and count of what a winning pays, without making the resource.</summary>
    private (string Name, double Count) PayOf(Winning winning) => winning switch
    {
        // Jackpots and bonus games are already counted in coins.
        WinningJackpot or WinningProgressiveJackpot => (Resource.DEFAULT_CREDITS_RESOURCE, winning.Payout.Amount),
        BonusWinning => (winning.Payout.RewardType, winning.Payout.ScaledAmount(1, winning.Multiplier, SpinOptions)),
        { Payout: DynamicScatterFromFeaturePayout row } =>
            (row.RewardType, row.ScaledAmount(BetAmount, DynamicAmountFromFeature, SpinOptions)),
        _ => (winning.Payout.RewardType, winning.Payout.ScaledAmount(BetAmount, winning.Multiplier, SpinOptions)),
    };
}
