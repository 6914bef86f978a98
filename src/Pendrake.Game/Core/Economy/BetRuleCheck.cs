namespace Pendrake.Game.Core.Economy;

/// <summary>What the bet rules share: looking a ladder up, with the standard offline one as the last resort.</summary>
public abstract class BetRuleCheck(string initialKey) : IBetRuleCheck
{
    public const string OFFLINE_KEY = "_offline";

    string currentKey = initialKey;

    protected static List<BetLevelContext>? ServerLadders => DownloadManager.instance.downloadContext.ServerBetLevels.betLevels;

    public abstract bool RulePasses(MachineContext? machine);

    public List<ulong> GetBetLevel(MachineContext? machine)
    {
        (currentKey, var bets) = Choose(machine?.betLevel ?? "") ?? StandardOffline;
        return bets;
    }

    public string GetKey() => currentKey;

    /// <summary>The rule's ladder, or null when even its own fallback is missing.</summary>
    protected abstract Ladder? Choose(string machineKey);

    protected static Ladder? Offline(string key) => Find(BetRepository.instance.OfflineBetLevels, key);

    protected static Ladder? Server(string key) => Find(BetRepository.instance.ServerBetLevels, key);

    static Ladder StandardOffline =>
        new(BetRepository.StandardOfflineKey, BetRepository.instance.OfflineBetLevels[BetRepository.StandardOfflineKey]);

    /// <summary>A ladder without steps cannot be played, and counts as missing.</summary>
    static Ladder? Find(Dictionary<string, List<ulong>> ladders, string key) =>
        ladders.GetValueOrDefault(key) is { Count: > 0 } bets ? new Ladder(key, bets) : null;

    protected sealed record Ladder(string Key, List<ulong> Bets);
}
