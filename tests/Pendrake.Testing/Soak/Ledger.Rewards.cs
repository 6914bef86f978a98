/*
 * Works out which coin rewards outside the spins fall due, and at what amount, from popups,
 * finished ads, telemetry and the player's record. WatchOffers subscribes handlers that mostly
 * store what was on show or announced at that moment. NoteRewards then runs in each audited frame,
 * compares the record with the last one seen, and passes bonus claims from the telemetry to
 * NoteBonus. Audit calls it before settling the balance changes, so a sum owed here can match a
 * payment of the same frame. Sums added through Owe keep the default term, ThisFrame, and are
 * reported as unpaid if nothing matches them by the end of that audit.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    const long CoinsPerLevel = 75;
    const long RatingReward = 6000;
    const long UpdateReward = 6000;
    const long NewLobbyGift = 250_000;

    static readonly TimeSpan VideoPatience = TimeSpan.FromSeconds(5);
    static readonly float[] StreakMultipliers = [1, 2.5f, 4, 5, 10];

    /// <summary>
    /// The highest level already accounted for.
    /// </summary>
    int level;
    bool jackpotQueued;
    bool updateRewardQueued;
    long jackpotAnnounced;
    /// <summary>
    /// Finished ads that no bonus claim has used up yet; Follow sets it to zero for a new session.
    /// </summary>
    int videosEarned;
    TimeSpan videoEnded;
    /// <summary>
    /// Starts at the earliest date, so the first claim is accepted, and is kept across sessions.
    /// </summary>
    DateTime nextHourly;
    DateTime nextLobbyVideo;

    /// <summary>
    /// Whether the lobby's video was off its cooldown when it was asked for, which is when the game asks; the clock may be
    /// moved back before the video ends.
    /// </summary>
    bool lobbyVideoReady;

    string placementInFlight = "";
    (DateTime Day, int Streak) lastDaily;

    /// <summary>The new lobby's gift is on show to a player who has not had it.</summary>
    bool newLobbyGiftOnOffer;

    /// <summary>As it stood when its popup opened: neither midnight nor a new tier changes what is on show.</summary>
    (int Streak, long Coins)? dailyOnOffer;

    static DownloadContext Tables => DownloadManager.instance.downloadContext;

    static VIPTierContext Tier => VipManager.instance.GetVIPTierContext(UserInfo.instance.VipTier);

    void WatchOffers()
    {
        WatchFirstPurchaseOffer();
        AdManager.instance.OnAdCompleteEvent.Subscribe(() => (videosEarned, videoEnded) = (videosEarned + 1, report.Played));
        ProgressiveJackpotManager.instance.LocalJackpotWonEvent.Subscribe((machine, coins) =>
        {
            var pool = DownloadManager.tryGetMachineContext(machine)!.jackpotContext;
            // A pool that scales with the bet runs between its caps times the whole qualifying bets in the bet.
            var bets = pool.scalesWithBet && pool.qualifyingBet > 0 ? SlotGame.instance.CurrentBet / pool.qualifyingBet : 1;
            // With a qualifying bet of 100 and a bet of 250, bets is 2 and both caps double.
            jackpotAnnounced = (long)Math.Clamp(coins, pool.minJackpotCap * bets, pool.maxJackpotCap * bets);
        });
        PopupManager.instance.PopupOpenedEvent.Subscribe(id =>
        {
            if (id == PopupId.DAILY_BONUS)
                dailyOnOffer = DailyBonusToday();
            else if (id is PopupId.STORE or PopupId.STORE_SALE or PopupId.OUT_OF_CREDITS)
                saleOnShow = SaleNow;
            else if (id == PopupId.THREE_ITEM_STORE)
                threeItemOnShow = ThreeItemDiscountsNow;
            else if (id == PopupId.RATE_MACHINE)
                dues.Add(new Due("rating", [RatingReward]) { Term = Term.Optional });
            else if (id == PopupId.NEWUI_PROMO)
                newLobbyGiftOnOffer = !UserInfo.instance.hasUserFlag(UserFlags.NEWUI_PROMO);
        });
        PopupManager.instance.PopupClosedEvent.Subscribe(id =>
        {
            if (id == PopupId.RATE_MACHINE)
                dues.RemoveAll(due => due.Term == Term.Optional);
        });
    }

    void NoteRewards(UserInfo current)
    {
        // Each level left behind pays 75 times its number: going from 3 to 5 owes 75 * (3 + 4) =
        // 525.
        if (current.Level > level)
            Owe("level-up", Enumerable.Range(level, current.Level - level).Sum(left => left * CoinsPerLevel));
        // A record at a lower level does not lower this, so levels already owed are not owed
        // again.
        level = Math.Max(level, current.Level);

        if (jackpotQueued && !current.Collections.queueJackpot)
            Owe("jackpot", jackpotAnnounced);
        jackpotQueued &= current.Collections.queueJackpot;

        if (updateRewardQueued && !current.Collections.rewardUpdate)
            Owe("new version", UpdateReward);
        updateRewardQueued &= current.Collections.rewardUpdate;

        foreach (var entry in game.Telemetry)
        {
            if (entry is { Kind: TelemetryKind.Event, Name: "collect_bonus" })
                NoteBonus(entry.Parameters!["source"]);
            else if (entry is { Kind: TelemetryKind.Event, Name: ChestClaimed, Parameters: { } claim })
                NoteChest(claim);
            else if (entry is { Kind: TelemetryKind.Event, Name: "newui_promo_popup" } && newLobbyGiftOnOffer)
            {
                newLobbyGiftOnOffer = false;
                Owe("new lobby gift", NewLobbyGift);
            }
        }
        // Cleared after reading, or the next frame would owe the same claims again.
        game.Telemetry.Clear();

        var placement = AdManager.existing?.LivePlacement ?? "";
        // Readiness is sampled only when a placement appears or changes. The empty value between
        // ads lets the same placement be sampled again.
        if (placement.Length > 0 && placement != placementInFlight)
            lobbyVideoReady = Clock.UtcNow >= nextLobbyVideo;
        placementInFlight = placement;

        // An ad that no claim has used within the patience is owed here as a plain video. The wait
        // runs from the last ad's end: ads ending at 10 and 12 seconds both wait until after 17.
        for (; videosEarned > 0 && report.Played - videoEnded > VideoPatience; videosEarned--)
            Owe("video", VideoParameterSettings.instance.RewardedVideoCreditsReward);
    }

    /// <summary>A bonus that the player has no right to is not owed, so its coins go unexplained.</summary>
    void NoteBonus(string source)
    {
        var now = Clock.UtcNow;
        switch (source)
        {
            case "hourly_bonus" when now >= nextHourly:
                // One second short of the hour, as leeway: a claim at 10:00:00 allows the next
                // from 10:59:59.
                nextHourly = now.AddHours(1).AddSeconds(-1);
                Owe("hourly bonus", WithShare((long)Tables.baseHourlyBonusValue, Tier.HourlyBonusPercent));
                break;
            // The streak and coins come from the popup's opening but the day from the claim, so a
            // popup held past midnight counts for the new day. Clearing the offer stops a second
            // claim from being owed.
            case "daily_bonus_new" when dailyOnOffer is { } offer:
                (lastDaily, dailyOnOffer) = ((Clock.Today, offer.Streak), null);
                Owe("daily bonus", offer.Coins);
                break;
            // Uses up one finished ad, so the loop in NoteRewards does not owe it again.
            case "rewarded_video_watch_to_earn" or "rewarded_video_carousel" when videosEarned > 0 && lobbyVideoReady:
                (videosEarned, lobbyVideoReady) = (videosEarned - 1, false);
                nextLobbyVideo = now.AddHours(VideoParameterSettings.instance.RewardedVideoCooldownHours).AddSeconds(-1);
                Owe("lobby video", VideoParameterSettings.instance.RewardedVideoCreditsReward);
                break;
            case "rewarded_video_out_of_credits" when videosEarned > 0:
                videosEarned--;
                Owe("out-of-credits video", VideoParameterSettings.instance.OutOfCreditsVideoReward);
                break;
        }
    }

    (int Streak, long Coins)? DailyBonusToday()
    {
        // Before any claim the stored day is the earliest date, so the gap is huge and the streak
        // starts at 1.
        var days = (Clock.Today - lastDaily.Day).Days;
        if (days <= 0)
            return null;
        // A streak of 2 claimed yesterday becomes 3, with multiplier 4; a base of 1000 and a share
        // of 0.25 then give 4000 + 1000. The streak stops at 5, the table's length, and a missed
        // day restarts it.
        var streak = days == 1 ? Math.Min(lastDaily.Streak + 1, StreakMultipliers.Length) : 1;
        return (streak, WithShare((long)(StreakMultipliers[streak - 1] * Tables.baseDailyBonusValue), Tier.DailyBonusPercent));
    }

    /// <summary>
    /// The share is truncated before it is added: 1001 coins at 0.25 give 1001 + 250.
    /// </summary>
    static long WithShare(long coins, float share) => coins + (long)(share * coins);
}
