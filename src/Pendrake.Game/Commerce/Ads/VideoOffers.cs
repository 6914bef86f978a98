/*
 * Runs a video offer from click to credit. The public methods choose the placement, the reward and
 * what to record, and Watch does the common part: it logs the click, requests the advert, opens
 * the reward popup and runs the credit from there. Each credit sets its own cooldown or count
 * before Pay, which adds the coins and saves the player. WatchToEarn does not check the cooldown,
 * so its caller must; WatchFromCard checks for itself.
 */
using AdPlacement = Pendrake.Game.Commerce.Ads.AdManager.RewardedPlacementID;

namespace Pendrake.Game.Commerce.Ads;

/// <summary>The two trades of a video for coins, from the click to the credit, wherever they are offered.</summary>
public static class VideoOffers
{
    static VideoParameterSettings Settings => VideoParameterSettings.instance;

    static UserInfo Player => UserInfo.instance;

    /// <summary>The lobby button's video.</summary>
    public static void WatchToEarn(Action onCredited) => Watch(
        "WatchToEarn", AdPlacement.LOBBY, Settings.RewardedVideoCreditsReward, RefreshLobbyOnCooldown, reward =>
        {
            // The cooldown is only set in memory here, and the forced save in Pay comes after it,
            // so the order puts both in one save.
            StartCooldown();
            Pay(reward, "WatchToEarn", "rewarded_video_watch_to_earn");
            onCredited();
        });

    /// <summary>The carousel card's video, which shares the button's cooldown.</summary>
    public static void WatchFromCard()
    {
        if (!Player.watchToEarnReady)
        {
            RefreshLobbyOnCooldown();
            return;
        }
        Watch("WatchToEarnCard", AdPlacement.PROMO, Settings.RewardedVideoCreditsReward, RefreshLobbyOnCooldown, reward =>
        {
            StartCooldown();
            Pay(reward, earnSource: null, "rewarded_video_carousel");
        });
    }

    /// <summary>A video that counts in the out-of-credits window. The caller has asked whether one is left.</summary>
    public static void WatchOutOfCredits(string clickSource) => Watch(
        clickSource, AdPlacement.OUT_OF_CREDITS, Settings.OutOfCreditsVideoReward, onClose: null, reward =>
        {
            // Counted before the coins are paid, and saved separately because the count belongs to
            // the out-of-credits context, not to the player.
            IAPManager.OutOfCreditsContext.watchCount++;
            IAPManager.OutOfCreditsContext.save();
            Pay(reward, "OutOfCredits", "rewarded_video_out_of_credits");
        });

    static void Watch(string clickSource, AdPlacement placement, int reward, Action? onClose, Action<ulong> credit)
    {
        // A negative int cast to ulong would wrap to an enormous sum, so -5 becomes 0 coins. The
        // amount is fixed at the click and does not follow settings that change during the video.
        var coins = (ulong)Math.Max(reward, 0);
        EventLogger.existing?.logWatchVideoClick(clickSource);
        // The credit is the popup's particle callback, so the coins are added there and not when
        // the video ends. Prefs.Together wraps all that a credit writes.
        AdManager.instance.RequestRewarded(placement, () =>
            RewardPopup.open(reward, 0, () => Prefs.Together(() => credit(coins)), onClose));
    }

    static void StartCooldown() => Player.Collections.nextWatchToEarnUTC =
        Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddHours(Settings.RewardedVideoCooldownHours));

    /// <summary>
    /// A null earnSource skips the earn event, as for the carousel card, but the bonus is reported
    /// either way.
    /// </summary>
    static void Pay(ulong reward, string? earnSource, string bonusSource)
    {
        Player.Coins += reward;
        Player.save(force: true);
        if (earnSource is not null)
            EventLogger.existing?.logWatchVideoEarn(earnSource, reward);
        UserInfo.ReportBonus(bonusSource, reward);
    }

    /// <summary>
    /// Does nothing while a video is ready or no lobby exists, so closing the reward popup redraws
    /// the lobby only once a cooldown is running.
    /// </summary>
    static void RefreshLobbyOnCooldown()
    {
        if (!Player.watchToEarnReady)
            MainLobby.existing?.refreshLobby();
    }
}
