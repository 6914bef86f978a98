namespace Pendrake.Game.Core.Economy;

/// <summary>The server's bet ladders, and the XP that each of their steps earns.</summary>
public sealed class BetLevelsContext
{
    /// <summary>Null until a configuration has brought the list.</summary>
    public List<BetLevelContext>? betLevels;
    public List<BetLevelXPContext> xpByBetLevel = [];

    public Dictionary<string, List<ulong>> convertBetLevelsToDictionary() =>
        ByKey((betLevels ?? []).Select(ladder => (ladder.betLevelDescription, ladder.betAmounts)));

    public Dictionary<string, List<ulong>> convertXpByLevelsToDictionary() =>
        ByKey(xpByBetLevel.Select(ladder => (ladder.betLevelDescription, ladder.xpAmounts)));

    /// <summary>Of a repeated key the last ladder holds.</summary>
    static Dictionary<string, List<ulong>> ByKey(IEnumerable<(string Key, List<ulong> Amounts)> ladders) =>
        ladders.GroupBy(ladder => ladder.Key).ToDictionary(same => same.Key, same => same.Last().Amounts);
}

/// <summary>One of the server's bet ladders.</summary>
public sealed class BetLevelContext
{
    public string betLevelDescription = "";
    public List<ulong> betAmounts = [];
}

/// <summary>The XP of a spin at each step of the server's bet ladder with the same key.</summary>
public sealed class BetLevelXPContext
{
    public string betLevelDescription = "";
    public List<ulong> xpAmounts = [];
}
