using System.Diagnostics.CodeAnalysis;

namespace Pendrake.Game.Core.Player;

#pragma warning disable CS0414 // Only the server reads isSlotsClient.

/// <summary>The player record: the game's one copy of the player's balance, progress and history.</summary>
public sealed partial class UserInfo
{
    const ulong StartingCoins = 2000;

    static readonly WorldLocal<UserInfo?> Current = new();

    // In the order of their stored keys.
    [Stored] string username = "";
    [Stored] string email = "";
    [Stored] bool optIn;
    [Stored] int version;
    [Stored] ulong coins = StartingCoins;
    [Stored] int powerups;
    [Stored] int level = 1;
    [Stored] VIPTier vipTier;
    [Stored] int vipPoints;
    [Stored] ulong experience;
    [Stored] double nextCollect;
    [Stored] int logins;
    [Stored] int plays;
    [Stored] int collects;
    [Stored] ulong totalSpend;
    [Stored] ulong totalEarn;
    [Stored] int purchases;
    [Stored] int userGroup = -1;
    [Stored] LegacyStats achievementStats = new();
    [Stored] string tags = "";
    [Stored] string loyaltyStartDate = "";
    [Stored] Collections collections = new();
    [Stored] bool isSlotsClient = true;
    [Stored] bool forcePush;
    [Stored] string forcePushTypes = "";
    [Stored] int powerPlays;
    [Stored] float totalSessionDuration;
    [Stored] string installSource = "";

    /// <summary>Names what an update changed.</summary>
    public enum UserInfoData
    {
        ALL, NAME, EMAIL, OPT_IN, VERSION, LOGINS, PURCHASES, COLLECT, COINS, EXPERIENCE, LEVEL, COLLECTIONS, VIP, FACEBOOK,
        PIGGYBANK,
    }

    /// <summary>The record; reading it when there is none makes a new one. Assigning one saves it, and null drops it.</summary>
    [AllowNull]
    public static UserInfo instance
    {
        get => Current.Value ??= new UserInfo();
        set
        {
            Current.Value = value;
            value?.notifyUpdate(UserInfoData.ALL);
            value?.save();
        }
    }

    /// <summary>The record if there is one, for callers that must not make a new one.</summary>
    public static UserInfo? existing => Current.Value;

    public Signal<Action<UserInfoData>> UserInfoUpdatedEvent => userInfoUpdatedEvent.Signal;
    readonly SignalSource<Action<UserInfoData>> userInfoUpdatedEvent = new();

    /// <summary>Raised for every level gained, with that level.</summary>
    public Signal<Action<int>> UserLevelUpEvent => userLevelUpEvent.Signal;
    readonly SignalSource<Action<int>> userLevelUpEvent = new();

    /// <summary>Raised once for a climb of any number of tiers, with the tier reached.</summary>
    public Signal<Action<VIPTier>> VipTierUpEvent => vipTierUpEvent.Signal;
    readonly SignalSource<Action<VIPTier>> vipTierUpEvent = new();

    public Signal<Action> HourlyBonusCollectedEvent => hourlyBonusCollectedEvent.Signal;
    readonly SignalSource hourlyBonusCollectedEvent = new();
    public Signal<Action> UserLoggedInEvent => userLoggedInEvent.Signal;
    readonly SignalSource userLoggedInEvent = new();

    /// <summary>The login of this run is finished.</summary>
    public bool loggedIn { get; private set; }

    /// <summary>The loading chain has yet to check the experience against the level.</summary>
    public bool verifyStatsQueued { get; set; }

    public MachineFavoritesContext machineFavoritesContext => field ??= Loaded<MachineFavoritesContext>(it => it.load());
    public MachineRatingsContext machineRatingsContext => field ??= Loaded<MachineRatingsContext>(it => it.load());

    public void notifyUpdate(UserInfoData data) => userInfoUpdatedEvent.Listeners?.Invoke(data);

    static T Loaded<T>(Action<T> load) where T : new()
    {
        var record = new T();
        load(record);
        return record;
    }
}
