namespace Pendrake.Game.Events.Model;

/// <summary>One rule of when and for whom something runs: a window in time, a level and a tier range, a purchaser band and tags.</summary>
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
    [Stored] VipManager.VIPTier vipMinLevel = VipManager.VIPTier.NONE;
    [Stored] VipManager.VIPTier vipMaxLevel = VipManager.VIPTier.NONE;

    /// <summary>The stamps are wall-clock times: one that reads 09:00 UTC stands for 09:00 wherever the device is.</summary>
    [Stored] bool useDeviceTime;

    bool timeConverted;

    public enum PurchaserStatus { NONE = -1, NOT_A_PURCHASER, PURCHASER, MINNOW, WHALE }

    public int Id => id;
    public int MinLevel { get => minLevel; set => minLevel = value; }
    public int MaxLevel { get => maxLevel; set => maxLevel = value; }
    public PurchaserStatus PurchaserType { get => purchaserType; set => purchaserType = value; }
    public VipManager.VIPTier vipMinTier => vipMinLevel;
    public VipManager.VIPTier vipMaxTier => vipMaxLevel;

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

    public bool isMetLevel => (maxLevel == 0 || Player.level <= maxLevel) && (minLevel == 0 || Player.level >= minLevel);

    public bool isMetTier =>
        (vipMinLevel == VipManager.VIPTier.NONE || Player.vipTier >= vipMinLevel)
        && (vipMaxLevel == VipManager.VIPTier.NONE || Player.vipTier <= vipMaxLevel);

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
    static bool HasPurchased => Player.purchases != 0 || Player.achievementStats.purchases != 0;
    static long Purchases => (long)Player.purchases + Player.achievementStats.purchases;

    static bool HasTag(string tag) => Player.Tags.Contains(tag);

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
