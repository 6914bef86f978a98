namespace Pendrake.Game.Events.Model;

#pragma warning disable CS0649 // The JSON reader assigns the stored fields.

/// <summary>One rule of when and for whom something runs: a window, level and tier ranges, a purchaser band and tags.</summary>
public sealed class Condition
{
    const int MinnowPurchases = 10;
    const int WhalePurchases = 20;

    [Stored] int id;
    [Stored] int minLevel;
    [Stored] int maxLevel;
    [Stored] readonly List<string> tagsInclude = [];
    [Stored] readonly List<string> tagsExclude = [];
    [Stored] double utcStartAt;
    [Stored] double utcEndAt;
    [Stored] PurchaserStatus purchaserType;
    [Stored] VIPTier vipMinLevel = VIPTier.NONE;
    [Stored] VIPTier vipMaxLevel = VIPTier.NONE;

    /// <summary>The stamps are wall-clock times: one that reads 09:00 UTC stands for 09:00 wherever the device is.</summary>
    [Stored] bool useDeviceTime;

    bool timeConverted;

    public enum PurchaserStatus { NONE = -1, NOT_A_PURCHASER, PURCHASER, MINNOW, WHALE }

    public int Id => id;
    public int MinLevel { get => minLevel; set => minLevel = value; }
    public int MaxLevel { get => maxLevel; set => maxLevel = value; }
    public PurchaserStatus PurchaserType { get => purchaserType; set => purchaserType = value; }
    public VIPTier vipMinTier => vipMinLevel;
    public VIPTier vipMaxTier => vipMaxLevel;

    /// <summary>Unix milliseconds.</summary>
    public double StartUtc { get => Converted(ref utcStartAt); set => utcStartAt = value; }

    /// <summary>Unix milliseconds.</summary>
    public double EndUtc { get => Converted(ref utcEndAt); set => utcEndAt = value; }

    public DateTime startDateTime => Utils.FromUnixTimeMilliseconds(StartUtc);
    public DateTime endDateTime => Utils.FromUnixTimeMilliseconds(EndUtc);

    /// <summary>Both ends are inside the window, and a window that lacks either of them is always open.</summary>
    public bool isMetTimeFrame
    {
        get
        {
            if (!(utcStartAt > 0 && utcEndAt > 0))
                return true;
            var now = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
            return StartUtc <= now && now <= EndUtc;
        }
    }

    public bool isMetLevel => (maxLevel == 0 || Player.Level <= maxLevel) && (minLevel == 0 || Player.Level >= minLevel);

    public bool isMetTier =>
        (vipMinLevel == VIPTier.NONE || Player.VipTier >= vipMinLevel)
        && (vipMaxLevel == VIPTier.NONE || Player.VipTier <= vipMaxLevel);

    public bool isMetPurchaser => purchaserType switch
    {
        PurchaserStatus.NOT_A_PURCHASER => !HasPurchased,
        PurchaserStatus.PURCHASER => HasPurchased,
        PurchaserStatus.MINNOW => Purchases is >= MinnowPurchases and <= WhalePurchases,
        PurchaserStatus.WHALE => Purchases >= WhalePurchases,
        _ => true,
    };

    public bool isMetTags => tagsInclude.TrueForAll(HasTag) && !tagsExclude.Exists(HasTag);
    public bool isMetMetaData => isMetPurchaser && isMetTags;

    /// <summary>The player qualifies, whatever the time.</summary>
    public bool isMetAndUnlocked => isMetLevel && isMetTier && isMetMetaData;

    public bool isActiveAndMet => isMetTimeFrame && isMetAndUnlocked;

    static UserInfo Player => UserInfo.instance;
    static bool HasPurchased => Player.Purchases != 0 || Player.AchievementStats.legacyPurchaseCount != 0;
    static long Purchases => (long)Player.Purchases + Player.AchievementStats.legacyPurchaseCount;

    static bool HasTag(string tag) => Player.hasTag(tag);

    // A stamp of 0 or less is no time but the absence of a bound.
    static double OnDeviceClock(double stamp)
    {
        if (!(stamp > 0))
            return stamp;
        var ticks = Utils.FromUnixTimeMilliseconds(stamp).Ticks;
        return Utils.ConvertToUnixTimestamp(new DateTime(ticks - ticks % TimeSpan.TicksPerSecond, DateTimeKind.Local));
    }

    double Converted(ref double stamp)
    {
        if (useDeviceTime && !timeConverted)
            (utcStartAt, utcEndAt, timeConverted) = (OnDeviceClock(utcStartAt), OnDeviceClock(utcEndAt), true);
        return stamp;
    }
}
