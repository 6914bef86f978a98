/*
 * Tests the order and the triggers of the lobby's popup queue. Two tests use a private
 * `PopupQueue` with recording rules, which note their id in `opened` instead of showing anything;
 * closing is simulated by raising `PopupManager`'s event. The app rating test goes through the
 * real `PopupService`, and the newcomer test calls its rule directly to follow the counters kept
 * in the preferences.
 */
namespace Pendrake.Game.Tests.Lobby.Queue;

public sealed class LobbyQueueTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();
    readonly List<PopupId> opened = [];
    readonly PopupQueue queue;

    public LobbyQueueTests()
    {
        PopupId[] ids = [PopupId.ERROR, PopupId.DAILY_BONUS, PopupId.STORE, PopupId.EVENT];
        // Only these four ids have a rule; the rules share one list, so it records the order
        // across all of them.
        queue = new PopupQueue(ids.ToDictionary(id => id, IPopupQueueRegisterable (id) => new Rule(id, opened)));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_restored_purchase_goes_first_and_once_and_only_the_daily_bonus_cannot_wait_twice()
    {
        // VIP has no rule and is passed over. The second DAILY_BONUS and the second ERROR are
        // dropped, EVENT is kept twice, and ERROR comes first although it was asked for second.
        PopupId[] asked =
        [
            PopupId.DAILY_BONUS, PopupId.ERROR, PopupId.EVENT, PopupId.VIP, PopupId.DAILY_BONUS, PopupId.EVENT, PopupId.ERROR,
        ];
        Array.ForEach(asked, queue.RegisterPopup);
        while (!queue.IsEmpty)
            queue.ActivateNextPopup();
        Assert.Equal([PopupId.ERROR, PopupId.DAILY_BONUS, PopupId.EVENT, PopupId.EVENT], opened);
    }

    [Fact]
    public void Only_the_close_of_a_rules_popup_in_the_lobby_opens_the_next()
    {
        PopupId[] closed =
        [
            PopupId.ERROR, PopupId.STORE_SALE, PopupId.DAILY_BONUS_OLD, PopupId.OLD_STORE, PopupId.REWARD_OLD, PopupId.SETTINGS,
        ];
        Assert.Equal([PopupId.ERROR, PopupId.STORE_SALE, PopupId.DAILY_BONUS_OLD], closed.Where(Advances));

        // Once the game has left the lobby state, a close no longer moves the queue on.
        MainGame.instance.switchState(GameState.LOADING_GAME);
        Assert.False(Advances(PopupId.STORE));
    }

    [Fact]
    public void The_app_rating_waits_for_level_12_and_then_uses_up_the_large_win()
    {
        const string largeWin = "session_large_win";
        Prefs.SetInt(largeWin, 1);
        UserInfo.instance.Level = 11;
        PopupService.instance.RequestPopup(PopupId.RATE);
        // A refused request must leave the large win in place; an accepted one, as below, sets it
        // to zero.
        Assert.Equal((true, 1), (PopupManager.instance.noQueuedPopups, Prefs.GetInt(largeWin)));

        UserInfo.instance.Level = 12;
        PopupService.instance.RequestPopup(PopupId.RATE);
        Assert.Equal((true, 0), (PopupService.instance.AppRatePopupIsQueued, Prefs.GetInt(largeWin)));

        PopupService.instance.startMainLobbyQueue();
        game.Run(0.5f);
        Assert.True(PopupManager.instance.isPopupOpenAndActive(PopupId.RATE));
        Assert.False(PopupService.instance.AppRatePopupIsQueued);
    }

    [Fact]
    public void Views_of_the_newcomer_offer_are_counted_in_rounds_of_three_across_runs()
    {
        var seen = new List<(int, bool)>();
        for (var view = 0; view < 4; view++)
        {
            // A new rule for each view, as in a new run, so the count can only come from the
            // preferences.
            var rule = new NewcomerMainLobbyQueueLogic();
            ((IPopupQueueRegisterable)rule).OpenPopup();
            seen.Add((Prefs.GetInt("ShowNewcomerCounter"), rule.NewComerPopupSavedTimeEmpty));
        }
        // The third view completes the round and stores a time. The fourth starts again at 1, with
        // that time still stored.
        Assert.Equal([(1, true), (2, true), (3, false), (1, false)], seen);
    }

    /// <summary>
    /// Queues one event popup, reports `closed` as closed, and tells whether the queue opened
    /// anything in response. Clearing `opened` first keeps earlier calls out of the answer.
    /// </summary>
    bool Advances(PopupId closed)
    {
        opened.Clear();
        queue.RegisterPopup(PopupId.EVENT);
        PopupManager.instance.PopupClosedEvent.Listeners?.Invoke(closed);
        return opened.Count > 0;
    }

    sealed record Rule(PopupId PopupName, List<PopupId> Opened) : IPopupQueueRegisterable
    {
        public void RequestRegistration(PopupQueue queue) => queue.RegisterPopup(PopupName);

        public void OpenPopup() => Opened.Add(PopupName);
    }
}
