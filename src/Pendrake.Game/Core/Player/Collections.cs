/*
 * Keeps the stored player state mostly as raw values, which the other part of the class turns into
 * local dates, the login streak and the next agreement date. Setting the Facebook ID or one of
 * those dates also notifies UserInfo when it exists, whereas the plain properties change without a
 * notice. The lists are handed out themselves, not as copies, so a caller that adds to one changes
 * the stored state directly.
 */
using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Events.Model.Progress;

namespace Pendrake.Game.Core.Player;

#pragma warning disable CS0169 // Some stored fields are only carried from one save to the next.

/// <summary>The part of the player record that is uploaded as one text: flags, dates, streak, piggybank and unlocks.</summary>
/// <remarks>The members stand in the order of their stored keys. Times are Unix milliseconds. No setter saves.</remarks>
public sealed partial class Collections
{
    /// <summary>
    /// The starting value of localPushNotifFlags; a kind of notification left out here is off for a
    /// new record.
    /// </summary>
    const PushNotifFlags AllNotifications = PushNotifFlags.EVENTS | PushNotifFlags.TIMED_CHALLENGES | PushNotifFlags.MAILBOX
        | PushNotifFlags.HOURLY_BONUS | PushNotifFlags.SUPPORT_MESSAGES;

    [Stored] List<TimedChallengeProgressContext> _timedChallengeProgress = [];
    /// <summary>
    /// At 0, for no bonus yet, the day count runs from 1970, so CurrentLoginStreak comes out as 1.
    /// </summary>
    [Stored] double lastBonusLoginDate;
    [field: Stored("_nextWatchToEarnUTC")] public double nextWatchToEarnUTC { get; set; }
    [field: Stored("_nextRateMachineUTC")] public double nextRateMachineUTC { get; set; }
    [field: Stored("_vipTier")] public VIPTier oldVipTier { get; set; }
    [field: Stored("_vipPoints")] public int oldVipPoints { get; set; }
    /// <summary>
    /// Does not change as days pass; CurrentLoginStreak derives the effective value. With 3 here, a
    /// last bonus yesterday gives 4, one today gives 3 and one two days ago gives 1.
    /// </summary>
    [field: Stored("_dailyLoginStreak")] public int DailyLoginStreak { get; set; }
    [Stored] string _facebookID = "";
    [field: Stored("_piggybankContribution")] public float piggybankContribution { get; set; }
    [field: Stored("_piggybankPurchaseCount")] public int piggybankPurchaseCount { get; set; }
    [Stored] List<TemporaryUnlockedMachineContext> _temporaryUnlockedMachineContexts = [];
    [field: Stored("_queueJackpot")] public bool queueJackpot { get; set; }
    [field: Stored("_acceptedTOS")] public bool acceptedTOS { get; set; }
    [field: Stored("_acceptedPrivacyPolicy")] public bool acceptedPrivacyPolicy { get; set; }
    /// <summary>
    /// At 0 LastAgreementAcceptedDate reads as null, while NextAgreementDate still counts six
    /// months from the start of 1970 and so lies in the past.
    /// </summary>
    [Stored] double _lastAgreementAcceptedDate;
    [field: Stored] public int lastRatedVersion { get; set; }
    [field: Stored] public int rateCloses { get; set; }
    [Stored] int _iosRate;
    [Stored] bool rateRewardCollected;
    [field: Stored] public double lastUpdatePrompt { get; set; }
    [field: Stored] public bool rewardUpdate { get; set; }
    [field: Stored] public string lastSweepstakesEntered { get; set; } = "";
    [Stored] int coinsSpent;
    [field: Stored] public long totalSpins { get; set; }
    [field: Stored("_localPushNotifFlags")] public PushNotifFlags localPushNotifFlags { get; set; } = AllNotifications;
    [field: Stored("_tags")] internal List<string> oldTags { get; private set; } = [];
    [field: Stored("_readPromoIds")] public List<int> readPromoIds { get; private set; } = [];
    [field: Stored("_collectedPromoIds")] public List<int> collectedPromoIds { get; private set; } = [];
    [field: Stored("_userFlags")] public UserFlags userFlags { get; set; }
    [field: Stored("_isOptingOutOfUIOverrides")] public bool isOptingOutOfUIOverrides { get; set; }
    [field: Stored("_overriddenUIAssets")] public string overriddenUIAssets { get; set; } = "";
    [field: Stored("_receivedBankRollUpdate")] public bool receivedBankRollUpdate { get; set; }
    [Stored] bool _onNewLevelingTrack;
    [field: Stored("_currentXpPercentage")] public float currentXpPercentage { get; set; }
    [field: Stored("_currentLevelMd5")] public int currentLevelMd5 { get; set; }

    /// <summary>The player's runs of the content events, kept here so that they save and upload with the coins.</summary>
    [field: Stored("_eventProgress")] public EventProgress eventProgress { get; private set; } = new();

    /// <summary>Things that happen to a player once.</summary>
    [Flags]
    public enum UserFlags
    {
        /// <summary>
        /// Each flag below is a single bit, so that several fit in one value: 4 and 256 together
        /// make 260. A new flag needs an unused power of two.
        /// </summary>
        NONE = 0,
        IOS_PROMO_NONCONSUMABLE = 1,
        CONVERT_VIP_STATUS_TO_BASE_USER = 2,
        RECEIVED_CHALLENGES_PROMO = 4,
        EXPERIENCE_DEFLATION = 8,
        NEW_ECONOMY_UPDATE = 16,
        IOS_ATT_PROMPT = 32,
        NEWUI_PROMO = 64,
        NEWUI_FULLY_LOADED = 128,
        COLLECTED_FTUE_COINS = 256,
        XP_SYSTEM_UPDATE_3300 = 512,
    }

    public List<TimedChallengeProgressContext> timedChallengeProgress => _timedChallengeProgress;
    public List<TemporaryUnlockedMachineContext> temporaryUnlockedMachineContexts => _temporaryUnlockedMachineContexts;

    public string FacebookID
    {
        get => _facebookID;
        set
        {
            // Assigned before the notice, so that whatever reacts to it reads the new ID. Setting
            // the same ID again notifies again.
            _facebookID = value;
            UserInfo.existing?.notifyUpdate(UserInfoData.FACEBOOK);
        }
    }
}
