using Pendrake.Game.Events.Tournaments.Screens;

namespace Pendrake.Game.Events.Tournaments;

public sealed partial class Tournament
{
    const string NoMachineName = "unknown - slot game was null";

    /// <summary>The award waiting for the event popup to close.</summary>
    Action? _pendingTournamentAward;

    /// <summary>
    /// The player is in the first three places and has not been paid. A record loaded after a restart still holds the order of
    /// its last save, so it is ranked by its scores first, whether or not the tournament runs.
    /// </summary>
    public bool hasPendingReward
    {
        get
        {
            sortPlayers(evenIfNotRunning: true);
            return localUserRankIndex is >= 0 and < WinnerCount && !context.collectedReward;
        }
    }

    /// <summary>A share of the full pool, not of the shown one; 0 below the third place.</summary>
    public ulong getRewardByRankIndex(int rankIndex) =>
        rankIndex is >= 0 and < WinnerCount && rankIndex < topRankRewardPercentages.Count
            ? (ulong)(topRankRewardPercentages[rankIndex] * (float)context.prizePool)
            : 0;

    /// <summary>A score that takes first place; the debug panel hands it to the player.</summary>
    public ulong getBestChanceAtFirstPlace() =>
        (ulong)(Rng.Range(TOP_POINTS_MIN_PERCENTAGE, FIRST_PLACE_POINTS_MAX_PERCENTAGE) * (float)botPointsMax);

    /// <summary>
    /// Shows the player's prize and credits it when the popup's coins have landed; waits for the event popup to close first.
    /// <paramref name="onComplete"/> runs when the reward popup closes.
    /// </summary>
    public void collectReward(Action? onComplete)
    {
        sortPlayers(evenIfNotRunning: true);
        var rank = localUserRankIndex;
        var prize = getRewardByRankIndex(rank);
        var started = context.startUTC;
        void award() => TournamentRewardPopup.open(rank, (long)prize, () => credit(started, rank, prize), onComplete);

        if (PopupManager.instance.isPopupOpenAndActive(PopupManager.PopupId.EVENT))
        {
            PopupManager.instance.PopupClosedEvent.Unsubscribe(onPopupClosed);
            _pendingTournamentAward = award;
            PopupManager.instance.PopupClosedEvent.Subscribe(onPopupClosed);
        }
        else
            award();
    }

    void onPopupClosed(PopupManager.PopupId id)
    {
        if (id != PopupManager.PopupId.EVENT)
            return;
        PopupManager.instance.PopupClosedEvent.Unsubscribe(onPopupClosed);
        var award = _pendingTournamentAward;
        _pendingTournamentAward = null;
        award?.Invoke();
    }

    /// <summary>
    /// Pays once, and only the tournament that the prize was won in: a popup that lands after the next tournament has started,
    /// or a second popup of the same prize, credits nothing.
    /// </summary>
    void credit(double started, int rank, ulong prize)
    {
        if (context.collectedReward || context.startUTC != started)
            return;
        // The coins and the mark that they are paid are saved as one, so that a process that dies in between pays nothing twice.
        Prefs.Together(() =>
        {
            UserInfo.instance.Coins += prize;
            context.collectedReward = true;
            save();
            UserInfo.instance.save(force: true);
        });
        EventLogger.existing?.logTournamentWin(
            SlotGame.existing?.CurrentMachineContext?.displayName ?? NoMachineName, rank, prize);
        Won.Value.Listeners?.Invoke(prize);
    }
}
