/*
 * Flattens a UserInfo into simple fields, turning its nested parts into text. From takes a
 * snapshot: the collections and achievement statistics are written out as JSON at the time of the
 * call, so later changes to the player need a new call. Fields that From does not set keep the
 * fillers declared here.
 */
namespace Pendrake.Game.Core.Player;

/// <summary>The player record in the flat form that the server takes, with fillers for what this client lacks.</summary>
public sealed class SafeUserInfo
{
    /// <summary>
    /// Marks a number that this client has no value for, so that it differs from a real 0.
    /// </summary>
    const int NotKept = -1;

    public bool forcePush;
    public string username = "";
    public string email = "";
    public bool optIn;
    public int version;
    public ulong coins;
    public int tickets = NotKept;
    public string collections = "";
    public int unlocks = NotKept;
    public int level;
    public ulong experience;
    public int powerups = NotKept;
    public int powerPlays = NotKept;
    public double nextCollect;
    public int logins;
    public int plays;
    public int collects;
    public ulong totalSpend;
    public ulong totalEarn;
    public int purchases;
    public int vipPoints;
    public int vipTier;
    public string tags = "";
    /// <summary>
    /// From leaves this empty, as it does achievements, leaderboards and stamps.
    /// </summary>
    public string multiStats = "";
    public float totalSessionDuration;
    public string achievementStats = "";
    public string achievements = "";
    public string leaderboards = "";
    public string stamps = "";
    public bool isSlotsClient = true;
    public string loyaltyStartDate = "";
    public string installSource = "";

    /// <summary>
    /// The enum goes out as its number and the tags as one comma-separated string. The loyalty date
    /// is formatted with the current culture, so its text varies with the culture's settings.
    /// </summary>
    public static SafeUserInfo From(UserInfo user) => new()
    {
        forcePush = user.ForcePush,
        username = user.Name.toSafeUsernameString(),
        email = user.Email,
        optIn = user.OptIn,
        version = user.Version,
        coins = user.Coins,
        collections = Json.Write(user.Collections),
        level = user.Level,
        experience = user.Experience,
        nextCollect = user.NextCollect,
        logins = user.Logins,
        plays = user.Plays,
        collects = user.Collects,
        totalSpend = user.TotalSpend,
        totalEarn = user.TotalEarn,
        purchases = user.Purchases,
        vipPoints = user.VipPoints,
        vipTier = (int)user.VipTier,
        tags = Utils.toCommaSeparatedString(user.Tags),
        totalSessionDuration = user.TotalSessionDuration,
        achievementStats = Json.Write(user.AchievementStats),
        loyaltyStartDate = $"{user.LoyaltyStartDate:G}",
        installSource = user.InstallSource,
    };

    /// <summary>
    /// Drops the fraction, so 12.9 gives 12. The range is not tested here: the caller must pass a
    /// value from 0 to below 2 to the power of 64.
    /// </summary>
    public static ulong convertToUlong(double value)
    {
        var whole = (ulong)Math.Floor(value);
        Utils.log($"saving: {whole}");
        return whole;
    }
}
