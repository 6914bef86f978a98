using Pendrake.Game.Events.Challenges.Screens;

namespace Pendrake.Game.Events.Challenges;

public sealed partial class TimedChallengeManager
{
    /// <summary>After a reward popup has closed, the next step of the chain waits this long.</summary>
    const float ChainDelaySeconds = 0.1f;

    /// <summary>Opens the reward popup: the challenge, its coins and VIP points, the payout and the close.</summary>
    internal Action<TimedChallengeContext, ulong, int, Action, Action> openRewardPopup = TimeChallengeRewardPopup.open;

    /// <summary>
    /// Pays the challenge's next unpaid level through its reward popup: the coins and VIP points when the popup's coins have
    /// flown, then the next pending level, or the challenge list. Nothing happens while a reward popup is open or loading,
    /// since the chain comes back for every pending level once it closes.
    /// </summary>
    public void collectChallengeReward(TimedChallengeContext challenge)
    {
        var record = challenge.progress;
        if (!record.pendingCollect || rewardPopupIsBusy)
            return;
        var shown = record.c;
        var level = (int)shown;
        var coins = challenge.getRewardAmount(level, RewardContext.RewardType.COINS);
        var vipPoints = challenge.getVipPointsAmount(level);
        pendingAction = true;
        AnalyticsManager.existing?.LogEvent("challenge_completed", new()
        {
            ["id"] = challenge.Id,
            ["name"] = challenge.displayName,
            ["goal"] = challenge.getGoalByLevel(level)?.eventName ?? "",
        });

        var particlesDone = false;
        openRewardPopup(challenge, coins, vipPoints, () =>
        {
            if (particlesDone)
                return;
            particlesDone = true;
            pendingAction = false;
            // A level that another road has paid in the meantime is not paid again.
            if (record.c == shown && record.pendingCollect)
                pay(challenge, record, coins, vipPoints);
        }, () =>
        {
            // A popup closed before its payout leaves the level pending, for the chain or the list to offer again.
            pendingAction = false;
            Utils.setTimeout(this, ChainDelaySeconds, () => continueChain(challenge, record));
        });
    }

    bool rewardPopupIsBusy => PopupManager.existing is { } popups
        && (popups.getOpenPopup<Popup>(PopupId.TIMED_CHALLENGE_REWARDS) is not null
            || popups.loadingPopups.Any(loading => loading.popupId == (int)PopupId.TIMED_CHALLENGE_REWARDS));

    /// <summary>The level counts as collected before the coins land, so the save that carries them carries it too.</summary>
    static void pay(TimedChallengeContext challenge, TimedChallengeProgressContext record, ulong coins, int vipPoints)
    {
        var level = record.c;
        record.c++;
        var player = Player;
        player.Coins = player.Coins > ulong.MaxValue - coins ? ulong.MaxValue : player.Coins + coins;
        player.addVIPPoints(vipPoints);
        player.save();
        EventLogger.existing?.logTimedChallengeComplete(challenge.displayName, level, coins);
    }

    void continueChain(TimedChallengeContext paid, TimedChallengeProgressContext record)
    {
        if (_activeChallenges.Find(challenge => challenge.progress.pendingCollect) is { } next)
        {
            collectChallengeReward(next);
            return;
        }
        if (record.fullyCollected)
        {
            checkActiveChallenges(false);
            if (_activeChallenges.Count == 0)
                return;
            checkActiveChallenges(true);
        }
        else
        {
            setCurrentDisplayChallenge(paid.Id);
        }
        TimedChallengePopup.open();
    }
}
