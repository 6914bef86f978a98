/*
 * Gives the rest of the game access to the record's stored fields and decides what a write sets
 * off. Some setters only assign, some go through Change and notify listeners, and some go through
 * ChangeAndSave and also store the record. Coins, VipPoints and Experience do more, since totals,
 * tier and level progress depend on them. Code that uses a setter without a save must call save
 * itself for the change to last.
 */
using System.Globalization;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    const int MinnowPurchases = 10;
    const int WhalePurchases = 20;

    public enum PurchaserStatus { NOT_A_PURCHASER, PURCHASER, MINNOW, WHALE }

    public string Name { get => username; set => username = value; }
    /// <summary>
    /// The save also raises plays, so this copy counts as newer when it is merged with the
    /// server's.
    /// </summary>
    public string Email { get => email; set => ChangeAndSave(ref email, value, UserInfoData.EMAIL); }

    /// <summary>Counts only together with an e-mail address.</summary>
    public bool OptIn { get => optIn && email.Length > 0; set => ChangeAndSave(ref optIn, value, UserInfoData.OPT_IN); }

    public int Version { get => version; set => Change(ref version, value, UserInfoData.VERSION); }

    public ulong Coins
    {
        get => coins;
        // The totals are updated while the field still holds the old balance, and the comparison
        // keeps the unsigned difference from wrapping. Going from 2000 to 2500 adds 500 to
        // totalEarn; going on to 1800 adds 700 to totalSpend.
        set
        {
            if (value > coins)
                totalEarn += value - coins;
            else
                totalSpend += coins - value;
            ChangeAndSave(ref coins, value, UserInfoData.COINS);
        }
    }

    public int Level { get => level; set => Change(ref level, value, UserInfoData.LEVEL); }
    public VIPTier VipTier { get => vipTier; set => Change(ref vipTier, value, UserInfoData.VIP); }

    public int VipPoints
    {
        get => vipPoints;
        // The points are in place before the tier check, which climbs as many tiers as they reach
        // and saves only when a tier is gained. Without a climb the caller has to save, as
        // addVIPPoints does.
        set
        {
            Change(ref vipPoints, value, UserInfoData.VIP);
            checkVIPLevelUp(openPopupOnTierUp: true);
        }
    }

    public ulong Experience
    {
        get => experience;
        set
        {
            experience = value;
            // Computed from the new experience and the present level, so a caller that changes
            // both sets the level first. switchToNewLevelAlgorithm uses the stored fraction to
            // place the player on another XP table.
            collections.currentXpPercentage = experiencePercentage;
            notifyUpdate(UserInfoData.EXPERIENCE);
            save();
        }
    }

    /// <summary>When the hourly bonus is next ready, in Unix milliseconds.</summary>
    public double NextCollect { get => nextCollect; set => Change(ref nextCollect, value, UserInfoData.COLLECT); }

    public int Logins { get => logins; set => Change(ref logins, value, UserInfoData.LOGINS); }
    public int Collects { get => collects; set => Change(ref collects, value, UserInfoData.COLLECT); }
    public int Purchases { get => purchases; set => Change(ref purchases, value, UserInfoData.PURCHASES); }
    public Collections Collections { get => collections; set => Change(ref collections, value, UserInfoData.COLLECTIONS); }

    /// <summary>Counts saves, not spins: of two copies of the record, the one with more is the newer.</summary>
    public int Plays { get => plays; set => plays = value; }

    public ulong TotalSpend { get => totalSpend; set => totalSpend = value; }
    public ulong TotalEarn { get => totalEarn; set => totalEarn = value; }
    public int UserGroup { get => userGroup; set => userGroup = value; }
    public LegacyStats AchievementStats { get => achievementStats; set => achievementStats = value; }
    public bool ForcePush { get => forcePush; set => forcePush = value; }

    /// <summary>The fields that a forced restore copies; none stands for all.</summary>
    public IReadOnlyList<string> ForcePushTypes => SplitList(forcePushTypes);

    /// <summary>In minutes.</summary>
    public float TotalSessionDuration { get => totalSessionDuration; set => totalSessionDuration = value; }

    public string InstallSource { get => installSource; set => installSource = value; }

    /// <summary>In local time. A text that is no date gives the minimum date.</summary>
    public DateTime? LoyaltyStartDate => loyaltyStartDate.Length == 0 ? null
        : DateTime.TryParse(loyaltyStartDate, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? Clock.ToLocal(Clock.ToUtc(date))
            : DateTime.MinValue;

    /// <summary>The server and the event conditions know this client by that name, whatever it runs on.</summary>
    public string platform => UUIDManager.platform;

    public string Device => UUIDManager.device;
    public string DeviceName => $"{DeviceInfo.Model} - {DeviceInfo.OperatingSystem}";
    public string DeviceModel => DeviceName;

    /// <summary>
    /// False until finalizeLogin has counted the first login, then true until the next one is
    /// counted.
    /// </summary>
    public bool firstSession => logins == 1;
    public bool isPurchaser => purchases > 0;
    public bool isFacebookConnected => collections.FacebookID.Length > 0;
    public bool shouldShowTOS => !collections.acceptedTOS && !collections.acceptedPrivacyPolicy;

    /// <summary>
    /// By number of purchases: 1 to 9 give PURCHASER, 10 to 19 MINNOW, and 20 or more WHALE.
    /// </summary>
    public PurchaserStatus purchaserStatus => purchases switch
    {
        >= WhalePurchases => PurchaserStatus.WHALE,
        >= MinnowPurchases => PurchaserStatus.MINNOW,
        > 0 => PurchaserStatus.PURCHASER,
        _ => PurchaserStatus.NOT_A_PURCHASER,
    };

    public void sendEmail() => Browser.Open($"mailto:{AppInfo.SupportAddress}?subject=Help%20Request%20-%20{Device}");

    /// <summary>
    /// Empty text needs its own case because Split would return one empty name, and
    /// forceRestoreFrom takes only a count of 0 to mean all fields. Names are not trimmed, so the
    /// separator must be a bare comma.
    /// </summary>
    static List<string> SplitList(string text) => text.Length == 0 ? [] : [.. text.Split(',')];

    /// <summary>
    /// Writes the field before notifying, so listeners read the new value. They are called even
    /// when the value is unchanged, and nothing is saved.
    /// </summary>
    void Change<T>(ref T field, T value, UserInfoData data)
    {
        field = value;
        notifyUpdate(data);
    }

    /// <summary>
    /// Listeners run before the save, so whatever they change in the record is stored with it.
    /// </summary>
    void ChangeAndSave<T>(ref T field, T value, UserInfoData data)
    {
        Change(ref field, value, data);
        save();
    }
}
