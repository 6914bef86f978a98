/*
 * Tests how time at a slot machine is reported, by SessionMonitor as visits and by
 * SlotInsightManager as sessions. The tests call the handlers for spins, wins and popups directly,
 * then end a visit or session by a pause, a change of state or deactivation. Visits are read from
 * the analytics events, sessions from the slot_insight records that HistoryTap collects.
 */
namespace Pendrake.Game.Tests.Core.Analytics;

public sealed class MachineVisitTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();
    /// <summary>
    /// Not readonly, because a relaunch needs a new tap for the new run.
    /// </summary>
    HistoryTap server;

    public MachineVisitTests() => server = new HistoryTap(game);

    static SessionMonitor Monitor => SessionMonitor.instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first pause reports 2 spins, 300 coins bet and 900 + 50 + 7 = 957 won. Nothing happens
    /// before the second pause, so it adds no report. The spin of 10 coins is reported on return to
    /// the lobby. The rating flag comes with the second spin, the large-win flag only with the
    /// pause, and entering a machine clears both.
    /// </summary>
    [Fact]
    public void A_visit_is_reported_at_each_pause_and_leaves_the_rating_flags()
    {
        Monitor.onMachineEntered("Classic");
        Monitor.onSpinStart(100, spinsNeededForRating: 2);
        Monitor.onSpinWin(900, big: false, ultra: true);
        Assert.Equal((0, 0), Flags());

        Monitor.onSpinStart(200, spinsNeededForRating: 2);
        Monitor.onSpinWin(50, big: false, ultra: false);
        Monitor.onBonusWin(7);
        Assert.Equal((0, 1), Flags());

        game.GoAway(TimeSpan.FromMinutes(1));
        game.GoAway(TimeSpan.FromMinutes(1));
        Assert.Equal((1, 1), Flags());

        Monitor.onSpinStart(10, spinsNeededForRating: 2);
        MainGame.instance.switchState(GameState.LOADING_GAME);
        MainGame.instance.switchState(GameState.MAIN_LOBBY);
        var reports = game.AnalyticsEvents("spin").Select(sent => string.Join(' ', sent.Values));
        Assert.Equal(["Classic 2 300 957", "Classic 1 10 0"], reports);

        Monitor.onMachineEntered("Classic");
        Assert.Equal((0, 0), Flags());
    }

    /// <summary>
    /// The purchase ends the first session, the pause the second and the goals popup the third. The
    /// two deals opened after the purchase count as offers of the second session, but the settings
    /// popup does not. The first deactivation finds no open session and reports nothing, while the
    /// reactivation starts one that the last deactivation ends empty.
    /// </summary>
    [Fact]
    public void Interruptions_cut_a_visit_into_sessions_and_what_happens_between_them_counts_for_the_next()
    {
        var insight = new SlotInsightManager().Spawn();
        insight.onSpinStart(100);
        Announce(PopupId.STORE);
        insight.onPurchaseSuccess();
        insight.onAdComplete();
        Announce(PopupId.AMAZING_DEAL, PopupId.PIGGY_BANK, PopupId.SETTINGS);
        insight.onSpinStart(200);
        game.GoAway(TimeSpan.FromMinutes(1));
        insight.onSpinStart(300);
        Announce(PopupId.GOALS_DISPLAY);
        insight.Node.Active = false;
        insight.Node.Active = true;
        insight.Node.Active = false;

        Assert.Equal(
            [
                "Lobby Purchase 100 1",
                "Purchase App_Background 200 2",
                "App_Background Widget_Drawer_Item 300 0",
                "Lobby Lobby 0 0",
            ],
            Sessions("sessionStartTrigger", "sessionEndTrigger", "coinsSpent", "offersViewed"));
    }

    [Fact]
    public void A_session_counts_wins_level_ups_popups_and_active_time()
    {
        var insight = new SlotInsightManager().Spawn();
        insight.onSpinWin(30, big: false, ultra: false);
        insight.onBonusWin(12);
        insight.onTournamentWin(500);
        insight.onPickBonusWin(60);
        Announce(PopupId.INFO_PAYLINES, PopupId.OUT_OF_CREDITS, PopupId.MINI_GAME, PopupId.PICK_BONUS_EVENT_GAME);
        UserInfo.instance.Experience = UserInfo.instance.requiredXp;
        UserInfo.instance.checkLevelUp(null);
        // Two seconds are 0.033 minutes, hence the "0.03" below.
        game.RunUntil(() => AnalyticsTimer.instance.ActiveSlotSessionTime.TotalSeconds >= 2);
        insight.endInsight(SlotInsightTrigger.Game_Reset);

        // Spin and bonus wins add up to 30 + 12 = 42 coins, while tournament and pick bonus
        // winnings are counted apart from them.
        Assert.Equal(["42 1 500 60"], Sessions("coinsWon", "tounamentsWon", "tournamentCurrency", "pickBonusCurrency"));
        Assert.Equal(["0.03"], Sessions("timeSpent"));
        Assert.Equal(["1 1 1 1"], Sessions("payTableViewed", "outOfCreditsCount", "machineFeaturesTriggered", "pickBonusViewed"));
        Assert.Equal([$"1 2 {UserInfo.instance.levelUpCredits}"], Sessions("levelAtStart", "levelAtEnd", "xpCurrencyEarned"));
    }

    [Fact]
    public void A_session_cut_off_by_a_kill_is_reported_once_in_the_next_run()
    {
        new SlotInsightManager().Spawn().onSpinStart(100);
        // The pause stores the open session. Without it the kill would leave nothing for the next
        // run to report.
        game.World.SetPaused(true);
        game.KillAndRelaunch();
        game.RunToLobby();
        server = new HistoryTap(game);

        // The first manager after the relaunch reports the session that was cut off and then its
        // own empty one. The second must find nothing left over, or App_Quit would appear twice.
        new SlotInsightManager().Spawn().Node.Active = false;
        new SlotInsightManager().Spawn();

        Assert.Equal(["App_Quit 100", "Lobby 0"], Sessions("sessionEndTrigger", "coinsSpent"));
    }

    [Fact]
    public void Disabled_after_the_record_is_dropped_it_saves_no_empty_one()
    {
        var insight = new SlotInsightManager().Spawn();
        // An unusual balance, so that a fresh record saved over the stored one would show.
        UserInfo.instance.Coins = 777_777;
        UserInfo.instance.saveToLocal();
        var stored = Prefs.GetString("UserInfo");

        UserInfo.instance = null!;
        insight.Node.Active = false;

        // Looks at existing and not at instance, to see whether the deactivation brought a new
        // record into being.
        Assert.Null(UserInfo.existing);
        Assert.Equal(stored, Prefs.GetString("UserInfo"));
    }

    static (int LargeWin, int RateMachine) Flags() => (Prefs.GetInt("session_large_win"), Prefs.GetInt("session_rate_machine"));

    /// <summary>
    /// Raises the opened event without opening a popup, so that no popup's own behaviour
    /// interferes. Listeners is null when nobody has subscribed.
    /// </summary>
    static void Announce(params PopupId[] opened)
    {
        foreach (var id in opened)
            PopupManager.instance.PopupOpenedEvent.Listeners?.Invoke(id);
    }

    /// <summary>
    /// Gives one text per session with the values of the keys in the order asked for, so a whole
    /// session can be compared at once.
    /// </summary>
    IEnumerable<string> Sessions(params string[] keys) =>
        server.Data("slot_insight").Select(data => string.Join(' ', keys.Select(key => data[key])));
}
