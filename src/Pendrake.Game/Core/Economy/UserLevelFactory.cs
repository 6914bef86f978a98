namespace Pendrake.Game.Core.Economy;

/// <summary>The XP curve: a table for the low levels, then a quadratic track, then a cubic soft cap.</summary>
public sealed class UserLevelFactory
{
    public const int LEVEL_MAX = 100000;

    const int SoftCapLevel = 6100;
    const int SoftCapOrigin = 6000;
    const long CoinsPerLevel = 75;
    const int LastRTPComponent = 1;

    static readonly int[] rtpComponents = [0, 0, 20, 18, 16, 14, 12, 10, 8, 6, 4, 2, 2, 2, 2, 2];

    readonly ulong _levelingFactor = 1;
    readonly int[] _serverRTPComponents = [];

    /// <summary>Keeps the values of the content configuration as they are at this moment.</summary>
    public UserLevelFactory()
    {
        if (DownloadManager.existing?.downloadContext is not { } content)
            return;
        _serverRTPComponents = [.. content.PayoutRTPComponents];
        _levelingFactor = Math.Max(content.FTUX.upper_leveling_factor, 1);
        ExperienceContext.initServerXP(content.XPRequired.required_xp);
    }

    public bool hasServerRTPComponents => _serverRTPComponents.Length > 0;

    public static bool isWholeNumber(double value) => Math.Abs(value % 1) <= double.Epsilon * 100;

    public static ulong convertToUlong_floor(decimal value) => (ulong)Math.Floor(value);

    public static ulong convertToUlong_ceiling(double value) => (ulong)Math.Ceiling(value);

    /// <summary>The total XP at which a level is reached.</summary>
    public ulong levelingAlgorithm(int level) =>
        level >= SoftCapLevel ? softCapLevelingAlgorithm(level) : lowerTrackLevelingAlgorithm(level);

    public ulong getRequiredXpByLevel(int level) => levelingAlgorithm(level);

    public ulong lowerTrackLevelingAlgorithm(int level) => level < ExperienceContext.getPreDeterminedLevelLength()
        ? (ulong)ExperienceContext.getPreDeterminedXP(Math.Max(level, 0))
        : upperTrackLevelingAlgorithm(level);

    public ulong upperTrackLevelingAlgorithm(int level) => (ulong)((42.0 * level * level + 522.0 * level) * _levelingFactor);

    /// <summary>A level far beyond the highest, which only a damaged record holds, gives the largest amount there is.</summary>
    public ulong softCapLevelingAlgorithm(int level) =>
        ulong.CreateSaturating(BigInteger.Pow(level - SoftCapOrigin, 3) + BigInteger.Pow(level, 3) + 606L * level + 564);

    public long getLevelUpCoinReward(int level) => (level - 1) * CoinsPerLevel;

    public int getRTPComponent(int level) =>
        (hasServerRTPComponents ? _serverRTPComponents : rtpComponents) is var table && level < table.Length
            ? table[level]
            : LastRTPComponent;
}
