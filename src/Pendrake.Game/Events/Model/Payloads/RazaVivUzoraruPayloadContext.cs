namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>
/// The payload of a Raza-Viv-Uzoraru event: what a spin must bet to roll for containers, what a container holds, and per
/// milestone and VIP tier the items it needs and the coins its chest pays.
/// </summary>
public sealed class RazaVivUzoraruPayloadContext : EventBasePayloadContext
{
    [field: Stored("_minimumBetToPlay")] public int minimumBetToPlay { get; init; } = 6000;
    [field: Stored("_frequencyFactor")] public float frequencyFactor { get; init; } = 0.2f;
    [field: Stored("_bottomRangeOfItemCurrencyToAward")] public int bottomRangeOfItemCurrencyToAward { get; init; } = 2;

    /// <summary>Inclusive.</summary>
    [field: Stored("_topRangeOfItemCurrencyToAward")] public int topRangeOfItemCurrencyToAward { get; init; } = 4;

    [field: Stored("_numberOfMilestones")] public int numberOfMilestones { get; init; } = 6;
    [field: Stored("_milestoneRequirements")] public List<RazaVivUzoraruMilestoneRequirements> milestoneRequirements { get; init; } = [];
    [field: Stored("_milestoneRewards")] public List<RazaVivUzoraruMilestoneRewards> milestoneRewards { get; init; } = [];
    [field: Stored("_betGaugeContainerUrl")] public string? betGaugeContainerUrl { get; init; }
    [field: Stored("_currencyGainContainerUrl")] public string? currencyGainContainerUrl { get; init; }

    /// <summary>The items that the milestone needs of a player of the tier.</summary>
    public int milestoneCurrencyNeeded(VIPTier tier, int milestoneIndex) =>
        milestoneRequirements[milestoneIndex].milestoneVipThresholds[(int)tier];

    /// <summary>The coins that the milestone's chest pays a player of the tier.</summary>
    public int milestoneReward(VIPTier tier, int milestoneIndex) => milestoneRewards[milestoneIndex].rewardVipThresholds[(int)tier];

    /// <summary>The items that all the milestones need together.</summary>
    public int totalCurrencyNeededToCompleteEvent(VIPTier tier)
    {
        var total = 0;
        for (var i = 0; i < numberOfMilestones; i++)
            total += milestoneCurrencyNeeded(tier, i);
        return total;
    }

    /// <summary>Whether every milestone has a requirement and a reward above 0 at the tier, so that no reading can fail.</summary>
    public bool coversTier(VIPTier tier) =>
        numberOfMilestones > 0
        && milestoneRequirements.Count >= numberOfMilestones
        && milestoneRewards.Count >= numberOfMilestones
        && Enumerable.Range(0, numberOfMilestones).All(i =>
            milestoneRequirements[i].milestoneVipThresholds.ElementAtOrDefault((int)tier) > 0
            && milestoneRewards[i].rewardVipThresholds.ElementAtOrDefault((int)tier) > 0);
}

/// <summary>Items that one milestone needs, by VIP tier.</summary>
public sealed class RazaVivUzoraruMilestoneRequirements
{
    [field: Stored("_milestoneVipThresholds")] public List<int> milestoneVipThresholds { get; init; } = [.. Defaults];

    internal static readonly int[] Defaults = [60, 80, 80, 80, 80, 110, 110, 110];
}

/// <summary>Coins that one milestone's chest pays, by VIP tier.</summary>
public sealed class RazaVivUzoraruMilestoneRewards
{
    [field: Stored("_rewardVipThresholds")] public List<int> rewardVipThresholds { get; init; } = [.. RazaVivUzoraruMilestoneRequirements.Defaults];
}
