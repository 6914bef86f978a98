namespace Pendrake.Game.Commerce.Rewards.Piggybank;

/// <summary>One size of piggybank: how it fills, how much it holds and which package breaks it.</summary>
public sealed class PiggybankContext
{
    public const int Unlimited = -1;

    /// <summary>What an experiment's value calls it.</summary>
    [field: Stored("_name")] public string Name { get; init; } = "";

    /// <summary>How many breaks it serves before the next takes over.</summary>
    [field: Stored("_purchaseLimit")] public int PurchaseLimit { get; init; }

    /// <summary>In the order of their cut-offs.</summary>
    [field: Stored("_tierContexts")] public List<PiggybankTierContext> TierContexts { get; init; } = [];

    [field: Stored("_iapSku")] public string iapSku { get; init; } = "";

    public int MaxContribution => TierContexts.LastOrDefault()?.CutOff ?? 0;

    public IAPContext? Package => MainGame.instance.findIap(iapSku);
}
