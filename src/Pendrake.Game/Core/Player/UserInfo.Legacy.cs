/*
 * Turns a player of the older app into this record's balance, progress, collections and
 * statistics. addLegacyStats replaces achievementStats before the import steps run, because
 * ImportStats later writes into that new object. Progress goes through the property setters, so
 * listeners are notified and unforced saves happen along the way. The closing forced save stores
 * the whole result, tag included, and uploads it once the disk has taken it.
 */
using Pendrake.Game.Core.Player.Legacy;

namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    /// <summary>Marks a record into which a legacy player was imported.</summary>
    public const string LegacyTag = "legacy";

    const int LegacyXpCapLevel = 4000;
    const int DefaultLegacyStreak = 6;

    /// <summary>Imports a player of the older app into this record, which is meant to be a fresh one.</summary>
    public void addLegacyStats(User? user)
    {
        if (user is null)
            return;
        Utils.log("Adding legacy stats! LEGACY CONVERT");
        achievementStats = new LegacyStats { userId = user.UserID ?? "", legacyUserId = user.LegacyUserId ?? "" };

        ImportProgress(user);
        ImportCollections(user);
        Tags.Add(LegacyTag);
        if (user.Stats is { } stats)
            ImportStats(stats);
        save(force: true);
    }

    /// <summary>
    /// Null when the resources or the entry are absent, which callers tell apart from a count of 0:
    /// a missing entry leaves the record's value alone, a 0 overwrites it.
    /// </summary>
    static double? CountOf(User user, string resource) => user.Resources?.GetValueOrDefault(resource)?.Count;

    void ImportProgress(User user)
    {
        if (CountOf(user, "Credits") is { } credits)
            Coins = (ulong)credits;
        // Set before the experience, whose setter and the level check below both read the level.
        if (user.Level is { } reached)
            Level = reached.LevelNum;
        if (CountOf(user, "Exp") is { } xp)
        {
            // Below level 4000 the imported experience is kept as it is; from 4000 on it is
            // replaced by the lower track's value for level 4000. The check that follows may still
            // raise the level, but pays no coins or VIP points for it.
            Experience = level < LegacyXpCapLevel ? (ulong)xp : levelFactory.lowerTrackLevelingAlgorithm(LegacyXpCapLevel);
            checkLevelUp(null, applyRewards: false);
        }
        if (CountOf(user, "VIPPoints") is { } points)
            VipPoints = (int)points;
    }

    void ImportCollections(User user)
    {
        // The day count is preferred, then the bonus multiplier, then 6 when neither entry exists.
        var streak = CountOf(user, "Concurrent_Days_Played") ?? CountOf(user, "DailyBonusCreditMultiplier");
        collections.DailyLoginStreak = (int)(streak ?? DefaultLegacyStreak);
        // As if collected yesterday: the daily bonus is due at once and carries the streak on.
        collections.LastBonusLoginDate = Clock.Now.AddDays(-1);

        collections.acceptedTOS = user.Flags?.GetValueOrDefault("TOS_Accepted") ?? false;
        collections.acceptedPrivacyPolicy = user.Flags?.GetValueOrDefault("Privacy_Policy_Accepted") ?? false;
        collections.piggybankContribution = (float)user.MoneyInThePiggyBank;
        collections.piggybankPurchaseCount = user.PiggyBanksPurchased?.Count ?? 0;
    }

    void ImportStats(Stats stats)
    {
        if (!string.IsNullOrEmpty(stats.RegisteredEmail))
            Email = stats.RegisteredEmail;
        if (stats.InstallDate is { } installed)
            achievementStats.installDate = Utils.ConvertToUnixTimestamp(installed);
        achievementStats.legacyPurchaseCount = stats.TotalTransactions;
        achievementStats.totalSpend = stats.TotalSpend;
        achievementStats.payerStatus = stats.PayerStatus;
        achievementStats.payerStatusVerified = stats.PayerStatusVerified;
    }
}
