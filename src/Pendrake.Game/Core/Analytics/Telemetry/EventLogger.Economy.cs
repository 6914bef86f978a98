/*
 * Records purchases, rewards and promotions, mostly with two matching properties: currencies for
 * what the player holds and deltas for what was gained. The three balance properties read Player
 * at the moment of the call, so whether currencies already includes the reward depends on whether
 * the caller has credited it. The promotion methods go through logAward instead, which takes the
 * balances from its arguments.
 */
namespace Pendrake.Game.Core.Analytics.Telemetry;

public sealed partial class EventLogger
{
    // A logger that is off must not be what creates the player's record.
    object? Balance => Initialized ? coins(Player.Coins) : null;
    /// <summary>
    /// Null, like Balance, while the logger is off, so that Player is not touched then.
    /// </summary>
    object? BalanceWithVipPoints => Initialized ? new { coins = Player.Coins, vipPoints = Player.VipPoints } : null;
    object? VipPoints => Initialized ? new { vipPoints = Player.VipPoints } : null;

    /// <summary>
    /// The caller builds deltas itself, since a purchase may bring more than coins; the other
    /// methods wrap a plain amount with coins.
    /// </summary>
    public void logCoinPurchase(string sku, object deltas) =>
        log("purchase", new { description = $"User purchased {sku}", sku, currencies = BalanceWithVipPoints, deltas });

    /// <summary>
    /// The reward appears twice, as deltas.coins and as a property of its own.
    /// </summary>
    public void logLevelUp(int level, ulong reward, long vipPoints) => log("level_up", new
    {
        description = $"User leveled up to LVL {level}",
        currencies = Balance,
        deltas = coins(reward),
        vipPoints,
        reward,
        level,
    });

    public void logVIPStatusChange(VIPTier newTier) =>
        log("vip_tier_up", new { description = $"User vip tier changed to {newTier}", currencies = VipPoints, newTier });

    /// <summary>
    /// The two IDs appear only in the description, not as properties.
    /// </summary>
    public void logMailboxCollected(int messageID, long reward, int conditionID) => log("mailbox_message_collected", new
    {
        description = $"User collected mailbox message ID: {messageID} Condition ID: {conditionID}",
        currencies = Balance,
        deltas = coins(reward),
        reward,
    });

    public void logDailyBonusCollect(ulong reward, int streak) => log("daily_bonus", new
    {
        description = $"User collected daily bonus at streak {streak}",
        currencies = BalanceWithVipPoints,
        deltas = coins(reward),
        reward,
        streak,
    });

    public void logHourlyBonusCollect(ulong reward) => log("hourly_bonus", new
    {
        description = "User collected hourly bonus",
        currencies = Balance,
        deltas = coins(reward),
        reward,
    });

    public void logWatchVideoClick(string source) =>
        log("watch_video_click", new { description = "User clicked on watch video", source });

    public void logWatchVideoEarn(string source, ulong reward) => log("watch_video_earn", new
    {
        source,
        description = $"User earned {reward} coins watching a video.",
        currencies = Balance,
        deltas = coins(reward),
        reward,
    });

    public void logOutOfCoins() => log("out_of_coins", new { description = "Out of coins popup opened" });

    /// <summary>
    /// With 500 credits before, 200 awarded and 700 after, the description names all three,
    /// currencies holds 700 coins and deltas 200.
    /// </summary>
    public void logEconomyUpdateCompleted(ulong creditsAwarded, ulong creditsPreAward, ulong creditsPostAward) => logAward(
        "economy_update",
        $"Economy Update, user started at {creditsPreAward} and awarded {creditsAwarded}...  "
            + $"final credits: {creditsPostAward}",
        creditsAwarded, creditsPreAward, creditsPostAward);

    public void logNewUIPromoCompleted(ulong creditsAwarded, ulong creditsPreAward, ulong creditsPostAward) => logAward(
        "newui_promo_popup",
        $"Newui Promo Popup Finished, credits: {creditsAwarded}. ",
        creditsAwarded, creditsPreAward, creditsPostAward);

    public void logChallengesPromoCompleted(ulong creditsAwarded, ulong creditsPreAward, ulong creditsPostAward) => logAward(
        "challenges_promo_popup",
        $"Challenges Promo, user started at {creditsPreAward} and awarded {creditsAwarded}...  "
            + $"final credits: {creditsPostAward}",
        creditsAwarded, creditsPreAward, creditsPostAward);

    /// <summary>
    /// Generic so that a long, as in logMailboxCollected, and a ulong, as in logLevelUp, both keep
    /// their type without a cast.
    /// </summary>
    static object coins<T>(T amount) => new { coins = amount };

    /// <summary>
    /// Uses creditsPostAward in place of Balance, so the record does not depend on when the
    /// player's coins are updated. Nothing checks that the amount before plus the award equals the
    /// amount after; the caller must pass matching numbers.
    /// </summary>
    void logAward(string tag, string description, ulong creditsAwarded, ulong creditsPreAward, ulong creditsPostAward) =>
        log(tag, new
        {
            description,
            currencies = coins(creditsPostAward),
            deltas = coins(creditsAwarded),
            creditsPreAward,
            creditsAwarded,
            creditsPostAward,
        });
}
