namespace Pendrake.Game.Events.Model;

/// <summary>One live event or promotion: its conditions, pictures, target machines and the payload of its type.</summary>
public sealed partial class EventContext : ConditionalizedPushedContext, IMachineOrEventContext
{
    /// <summary>The numbers travel in JSON, so the order is fixed.</summary>
    public enum EventType
    {
        UnlockedMachine, XPromo, Sales, NextLevel, RateApp, WatchToEarn, Challenges, Location, Purchase, BuyPage, Email,
        Sweepstakes, UpgradeApp, Generic, Popup, ProgressiveJackpot, PickBonus, FullGameUnlock, Theme, AmazingDeal,
        ThreeItemStore, RazaVivUzoraru, UIOverride, RorurIvezud,
    }

    /// <summary>The key in the registry, and the name of the built-in picture.</summary>
    [field: Stored("name")] public string Name { get; init; } = "";

    /// <summary>Machine names with commas between them.</summary>
    [field: Stored] public string targets { get; init; } = "";

    [field: Stored("imageUrl")] public string ImageUrl { get; init; } = "";
    [field: Stored("lobbyImageUrl")] public string LobbyImageUrl { get; init; } = "";
    [field: Stored("dialogImageUrl")] public string DialogImageUrl { get; set; } = "";
    [field: Stored("storeThemeImageUrl")] public string StorethemeImageUrl { get; set; } = "";
    [field: Stored("outOfCreditsThemeImageUrl")] public string OutOfCreditsthemeImageUrl { get; set; } = "";
    [field: Stored("payload")] public string? UnformattedPayload { get; init; }
    [field: Stored("type")] public EventType Type { get; init; }

    /// <summary>Its pictures are built into the game.</summary>
    [field: Stored("isLocal")] public bool IsLocal { get; init; }

    public string Payload => UnformattedPayload ?? "";

    /// <summary>Not trimmed; an event without targets has one empty name.</summary>
    public List<string> Targets => field ??= [.. targets.Split(',')];

    public bool isMachineLocked => targets.Length > 0;

    /// <summary>A sweepstakes is over for a player who has entered it.</summary>
    public override bool anyConditionsActiveAndMet => !IsEnteredSweepstakes && base.anyConditionsActiveAndMet;

    public override OriginID originID => OriginID.EVENTS;

    public bool isMetLevel => Admits(condition => condition.isMetLevel);
    public bool isMetTier => Admits(condition => condition.isMetTier);

    public int earliestUnlockLevel => Lowest(condition => condition.MinLevel, unset: 0);
    public int maxLevelUnlock => Lowest(condition => condition.MaxLevel, unset: 0);
    public VIPTier earliestUnlockTier => (VIPTier)Lowest(condition => (int)condition.vipMinTier, unset: 0);

    public VIPTier maxTierUnlock =>
        (VIPTier)Lowest(condition => (int)condition.vipMaxTier, unset: (int)VIPTier.NONE);

    bool IsEnteredSweepstakes =>
        Type == EventType.Sweepstakes
        && sweepstakesContext?.id is { } id
        && id == UserInfo.instance.Collections.lastSweepstakesEntered;

    /// <summary>0 without conditions. Reaching <paramref name="unset"/> starts the search afresh, so 5, 0, 7 gives 7.</summary>
    int Lowest(Func<Condition, int> valueOf, int unset) => Conditions
        .Select(valueOf)
        .DefaultIfEmpty()
        .Aggregate((lowest, value) => lowest == unset ? value : Math.Min(lowest, value));
}
