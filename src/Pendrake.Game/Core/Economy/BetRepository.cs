namespace Pendrake.Game.Core.Economy;

/// <summary>Holds the bet ladders and their XP ladders: the server's, and the built-in ones for play offline.</summary>
public sealed class BetRepository : Singleton<BetRepository>
{
    public const ulong MAXIMUM_ALLOWABLE_BET_VALUE = 999_999_999;
    public const string StandardKey = "standard";
    public const string StandardOfflineKey = "standard_offline";

    const string OfflineLaddersFile = "data/bet-ladders.json";

    [Stored] readonly BetLevelDictionary _offlineBetLevelConfig = [];
    [Stored] readonly BetLevelXPDictionary _offlineBetLevelXpConfig = [];

    public Dictionary<string, List<ulong>> OfflineBetLevels { get; private set; } = [];
    public Dictionary<string, List<ulong>> OfflineXpByBetLevel { get; private set; } = [];
    public Dictionary<string, List<ulong>> ServerBetLevels { get; private set; } = [];
    public Dictionary<string, List<ulong>> ServerXpByBetLevel { get; private set; } = [];

    /// <summary>Replaces each ladder that passes the cap by a copy that does not.</summary>
    public static void sanitizeBetLevelDictionary(Dictionary<string, List<ulong>> ladders)
    {
        var tooHigh = ladders.Where(ladder => ladder.Value.Exists(bet => bet > MAXIMUM_ALLOWABLE_BET_VALUE));
        foreach (var (key, bets) in tooHigh.ToList())
            ladders[key] = bets.ConvertAll(bet => Math.Min(bet, MAXIMUM_ALLOWABLE_BET_VALUE));
    }

    public void InitializeBetLevels()
    {
        var _serverBetLevelConfig = DownloadManager.instance.downloadContext.ServerBetLevels;
        ServerBetLevels = _serverBetLevelConfig.convertBetLevelsToDictionary();
        ServerXpByBetLevel = _serverBetLevelConfig.betLevels is null ? [] : _serverBetLevelConfig.convertXpByLevelsToDictionary();

        Json.Overwrite(Resources.Text(OfflineLaddersFile), this);
        OfflineBetLevels = AmountsOf(_offlineBetLevelConfig);
        OfflineXpByBetLevel = AmountsOf(_offlineBetLevelXpConfig);
        sanitizeBetLevels();
    }

    public void sanitizeBetLevels()
    {
        sanitizeBetLevelDictionary(OfflineBetLevels);
        sanitizeBetLevelDictionary(ServerBetLevels);
    }

    /// <summary>The XP of one spin. A step beyond the end of the XP ladder earns what its last step does.</summary>
    public ulong getBetLevelXpAmount(string key, int betIndex)
    {
        var ladder = ServerXpByBetLevel.GetValueOrDefault(key) ?? OfflineXpByBetLevel[StandardOfflineKey];
        return ladder.ElementAtOrDefault(Math.Min(betIndex, ladder.Count - 1));
    }

    static Dictionary<string, List<ulong>> AmountsOf(Dictionary<string, BetLevel> ladders) =>
        ladders.ToDictionary(ladder => ladder.Key, ladder => ladder.Value.BetAmounts);
}

/// <summary>Marks the node that holds the XP of each bet.</summary>
public sealed class XPPerBetContext : Component;
