/*
 * Follows the game state to sum up one visit. On IN_GAME it subscribes to the machine's events,
 * which then add spins, bets and wins to the fields. On MAIN_LOBBY, or when the app pauses, the
 * sums go out as one "spin" event and are zeroed, so that no spin is reported twice.
 */
namespace Pendrake.Game.Core.Analytics;

/// <summary>Sums up a visit to a machine for analytics, and leaves the two flags by which the lobby asks for ratings.</summary>
public sealed class SessionMonitor : Singleton<SessionMonitor>
{
    public const string LargeWinKey = "session_large_win";
    public const string RateMachineKey = "session_rate_machine";

    string currentMachine = "";
    int totalSpins;
    ulong totalSpend;
    ulong totalEarn;
    bool bigWin;
    bool ultraWin;

    public void onMachineEntered(string displayName)
    {
        // Both flags are cleared on entry and not on leaving, because the lobby needs them after
        // the visit.
        Prefs.SetInt(LargeWinKey, 0);
        Prefs.SetInt(RateMachineKey, 0);
        currentMachine = displayName;
    }

    public void onSpinStart(ulong bet, int spinsNeededForRating)
    {
        totalSpins++;
        totalSpend += bet;
        // The current spin is already counted: if 20 are needed, the 20th sets the flag.
        if (totalSpins >= spinsNeededForRating)
            Prefs.SetInt(RateMachineKey, 1);
    }

    public void onSpinWin(ulong coins, bool big, bool ultra)
    {
        totalEarn += coins;
        bigWin |= big;
        ultraWin |= ultra;
    }

    public void onBonusWin(ulong coins) => totalEarn += coins;

    protected override void OnFirstFrame() => MainGame.instance.StateChangedEvent.Subscribe(this, onStateChanged);

    protected override void OnPause(bool paused)
    {
        if (!paused)
            return;
        // The report needs the sums, so it precedes the reset. The machine's name stays, and spins
        // after the pause go out under it in a further event.
        tryReportAnalytics();
        resetSessionStats();
    }

    void onStateChanged(GameState oldState, GameState newState)
    {
        if (newState == GameState.IN_GAME)
        {
            subscribeToMachine(SlotGame.instance);
            onMachineEntered(SlotGame.instance.CurrentMachineContext?.displayName ?? "");
        }
        else if (newState == GameState.MAIN_LOBBY)
        {
            tryReportAnalytics();
            resetSessionStats();
            // Cleared only after the report, which sends this name.
            currentMachine = "";
        }
    }

    // Not on the first frame: this component starts ahead of the app root, which is what makes the machine controller.
    void subscribeToMachine(SlotGame slots)
    {
        slots.SpinStartEvent.Subscribe(this, countSpin);
        slots.SpinWinEvent.Subscribe(this, onSpinWin);
        slots.BonusWinEvent.Subscribe(this, onBonusWin);
    }

    void countSpin() => onSpinStart(SlotGame.instance.CurrentBet, SlotGame.instance.spinsNeededForRating);

    void tryReportAnalytics()
    {
        // Without a spin there is neither an event nor a large-win flag.
        if (totalSpins == 0)
            return;
        if (bigWin || ultraWin)
            Prefs.SetInt(LargeWinKey, 1);
        AnalyticsManager.instance.LogEvent("spin", new()
        {
            ["machine"] = currentMachine,
            ["spins"] = $"{totalSpins}",
            ["coin_in"] = $"{totalSpend}",
            ["coin_out"] = $"{totalEarn}",
        });
    }

    void resetSessionStats() => (totalSpins, totalSpend, totalEarn, bigWin, ultraWin) = (0, 0, 0, false, false);
}
