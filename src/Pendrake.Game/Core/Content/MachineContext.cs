namespace Pendrake.Game.Core.Content;

/// <summary>One machine of the catalogue, as the server sends it and as it is stored.</summary>
public sealed partial class MachineContext : IMachineOrEventContext
{
    const string CardPrefix = "Card_";
    const string NewUICardPrefix = "Card_NewUI_";

    public enum LobbyCardSize { SINGLE_3Reel, TALL_3Reel, SINGLE_4Reel, TALL_4Reel, SINGLE_5Reel, TALL_5Reel }

    public MachineContext() { }

    public MachineContext(string name) => this.name = name;

    /// <summary>The machine's id: its key in the catalogue and the stem of its file names.</summary>
    [field: Stored("_name")] public string name { get; init; } = "";
    [field: Stored("_displayName")] public string displayName { get; init; } = "";
    [field: Stored("_cardUrl")] public string cardUrl { get; init; } = "";
    [field: Stored("_cardUrl_NewUI")] public string cardUrl_NewUI { get; init; } = "";
    [field: Stored("_bundleUrl")] public string bundleUrl { get; set; } = "";
    [field: Stored("_size")] public LobbyCardSize size { get; init; }

    /// <summary>The machine's own pool, whatever an event puts in its place.</summary>
    [field: Stored("_jackpotContext")] public ProgressiveJackpotContext localJackpotContext { get; init; } = new();
    [field: Stored("_expiringContent")] public ExpiringContentContext expiringContent { get; init; } = new();
    [field: Stored("_tierUnlock")] public VIPTier tierUnlock { get; init; }
    [field: Stored("_unlockLevel")] public int unlockLevel { get; init; }
    [field: Stored("_bundleVersion")] public int bundleVersion { get; init; }
    [field: Stored("_cardVersion")] public int cardVersion { get; init; }
    [field: Stored("_isNew")] public bool isNew { get; init; }
    [field: Stored("_isDownloadableMachine")] public bool isDownloadableMachine { get; init; }

    /// <summary>Kept out of the lobby's list, and reached by name only.</summary>
    [field: Stored("_isHiddenMachine")] public bool isHiddenMachine { get; init; }

    /// <summary>The key of its bet ladder; empty for the default one.</summary>
    [field: Stored("_betLevel")] public string betLevel { get; init; } = "";

    public int currentLobbyCardIndex { get; set; }
    public Sprite? sprite { get; set; }

    public bool smallLobbyCard => size is not (LobbyCardSize.TALL_3Reel or LobbyCardSize.TALL_4Reel or LobbyCardSize.TALL_5Reel);

    public int cardReels => size switch
    {
        LobbyCardSize.SINGLE_4Reel or LobbyCardSize.TALL_4Reel => 4,
        LobbyCardSize.SINGLE_5Reel or LobbyCardSize.TALL_5Reel => 5,
        _ => 3,
    };

    public string bundleFileName => name.ToLowerInvariant();
    public string cardFileName => CardPrefix + name;
    public string cardNewUIFileName => NewUICardPrefix + name;

    public bool isBundleDownloaded => CacheManager.instance.hasFile(bundleFileName);
    public bool isOnDevice => !isDownloadableMachine || isBundleDownloaded;

    public ProgressiveJackpotContext jackpotContext =>
        ProgressiveJackpotManager.existing?.jackpots.GetValueOrDefault(name) ?? localJackpotContext;

    public bool isLocalJackpot => !ProgressiveJackpotContext.isNullOrEmpty(localJackpotContext);
    public bool hasProgressiveJackpot => isLocalJackpot || ProgressiveJackpotManager.existing?.jackpots.ContainsKey(name) == true;
    public bool hasEventProgressiveJackpot => jackpotContext.type == ProgressiveJackpotContext.JackpotType.EVENT;
    public bool hasLobbyJackpotDisplay => jackpotContext.type == ProgressiveJackpotContext.JackpotType.REGULAR;
    public bool shouldShowBetSelect => hasLobbyJackpotDisplay;
}

/// <summary>Machines by name, in catalogue order.</summary>
public sealed class MachineContextDictionary : StoredDictionary<string, MachineContext>;
