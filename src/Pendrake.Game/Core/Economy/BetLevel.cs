namespace Pendrake.Game.Core.Economy;

/// <summary>One offline ladder, of bets or of XP.</summary>
public sealed class BetLevel
{
    [field: Stored("_betAmounts")] public List<ulong> BetAmounts { get; init; } = [];
}

/// <summary>The offline bet ladders by key.</summary>
public sealed class BetLevelDictionary : Dictionary<string, BetLevel>;

/// <summary>The offline XP ladders by key.</summary>
public sealed class BetLevelXPDictionary : Dictionary<string, BetLevel>;
