namespace Pendrake.Game.Lobby.Queue;

/// <summary>
/// Shows the three-item store while a three-item event runs, in bursts of three views at least ten minutes apart, with a pause
/// of four hours after each burst.
/// </summary>
/// <remarks>
/// The last view is stored under the amazing deal's key, so that a view of either offer delays both once their rules are made
/// again. It is kept in universal time, while the end of a burst is kept in local time.
/// </remarks>
public sealed class ThreeItemStoreMainLobbyQueueLogic : IPopupQueueRegisterable
{
    public const int MIN_HOURS_FOR_THREE_ITEM_POPUP = 4;
    public const int THREE_ITEM_MAX_VIEW_COOLDOWN = 3;
    public const double MIN_BETWEEN_REMAINING_POPUPS = 10;
    public const string SHOW_THREE_ITEM_COUNTER = "ShowThreeItemCounter";
    public const string TIME_SINCE_LAST_THREE_ITEM_POPUP_PREF = "TimeSinceThreeItemPopup";
    public const string MINUTES_BETWEEN_POPUPS = "MinutesBetweenAmazingPopups";

    const float LobbyFadeSeconds = 1;

    int _threeItemCounter = Prefs.GetInt(SHOW_THREE_ITEM_COUNTER);
    DateTime _lastViewedPopup = DateSaver.LoadDateFromPrefs(MINUTES_BETWEEN_POPUPS);

    public PopupId PopupName { get; set; } = PopupId.THREE_ITEM_STORE;

    bool BurstPauseIsOver => DateSaver.SavedTimeIsEmpty(TIME_SINCE_LAST_THREE_ITEM_POPUP_PREF)
        || DateSaver.TimeFromSavedEventToNow(TIME_SINCE_LAST_THREE_ITEM_POPUP_PREF).TotalHours > MIN_HOURS_FOR_THREE_ITEM_POPUP;

    bool SpacingIsOver => _lastViewedPopup.AddMinutes(MIN_BETWEEN_REMAINING_POPUPS) < Clock.UtcNow;

    public void RequestRegistration(PopupQueue queue)
    {
        if (BurstPauseIsOver && SpacingIsOver && EventManager.instance.currentThreeItemStoreContext is not null)
            queue.RegisterPopup(PopupName);
    }

    /// <summary>The lobby gives way, and the view is counted; the store opens without a close callback.</summary>
    public object? ReadyPopup()
    {
        MainLobby.existing?.show(false, LobbyFadeSeconds);
        TopNav.Instance?.show(false);
        trackPopupCounts();
        return null;
    }

    void trackPopupCounts()
    {
        _lastViewedPopup = Clock.UtcNow;
        DateSaver.SaveUTCDateToPrefs(MINUTES_BETWEEN_POPUPS);
        if (_threeItemCounter >= THREE_ITEM_MAX_VIEW_COOLDOWN)
            _threeItemCounter = 0;
        _threeItemCounter++;
        Prefs.SetInt(SHOW_THREE_ITEM_COUNTER, _threeItemCounter);
        if (_threeItemCounter >= THREE_ITEM_MAX_VIEW_COOLDOWN)
            DateSaver.SaveDateToPrefs(TIME_SINCE_LAST_THREE_ITEM_POPUP_PREF);
    }
}
