namespace Pendrake.Game.Lobby.Queue;

/// <summary>
/// Shows the amazing deal in bursts of three views, ten minutes apart, with four hours' rest after each burst. The last view is
/// stamped by the UTC clock and the end of a burst by the local one.
/// </summary>
public sealed class AmazingDealMainLobbyQueueLogic : IPopupQueueRegisterable
{
    public const string AMAZING_DEAL_EXPERIMENT = "amazing_deal_experiment";
    public const int MIN_HOURS_FOR_AMAZING_POPUP = 4;
    public const int AMAZING_MAX_VIEW_COOLDOWN = 3;
    public const double MIN_BETWEEN_REMAINING_POPUPS = 10;
    public const string SHOW_AMAZING_COUNTER = "ShowAmazingCounter";
    public const string TIME_SINCE_LAST_AMAZING_POPUP_PREF = "TimeSinceAmazingPopup";

    /// <summary>The three-item store's rule stamps its views under this key too.</summary>
    public const string MINUTES_BETWEEN_POPUPS = "MinutesBetweenAmazingPopups";

    int _amazingCounter = Prefs.GetInt(SHOW_AMAZING_COUNTER);
    DateTime _lastViewedPopup = DateSaver.LoadDateFromPrefs(MINUTES_BETWEEN_POPUPS);
    string _experimentResults = "";

    public PopupId PopupName { get; set; } = PopupId.AMAZING_DEAL;

    public string experimentResults => _experimentResults;

    /// <remarks>
    /// The purchase service never takes the deal from a server template, so this registers nothing; the deal is reached by the
    /// buy button and by its id.
    /// </remarks>
    public void RequestRegistration(PopupQueue queue)
    {
        if (EventManager.instance.getActiveEvent(EventType.AmazingDeal) is not null
            && PopupSessionCooldownPassed
            && MinimumTimeBetweenPopupsElapsed
            && IAPManager.instance.amazingDealTemplateUsed
            && !IsNewcomer
            && ExperimentManager.instance.GetExperimentValue(AMAZING_DEAL_EXPERIMENT, ref _experimentResults))
            queue.RegisterPopup(PopupName);
    }

    public object? ReadyPopup()
    {
        MainLobby.existing?.show(false, MainLobby.SceneFadeSeconds);
        TopNav.Instance?.show(false);
        trackPopupCounts();
        return null;
    }

    public void trackPopupCounts()
    {
        _lastViewedPopup = Clock.UtcNow;
        DateSaver.SaveUTCDateToPrefs(MINUTES_BETWEEN_POPUPS);
        if (_amazingCounter >= AMAZING_MAX_VIEW_COOLDOWN)
            _amazingCounter = 0;
        Prefs.SetInt(SHOW_AMAZING_COUNTER, ++_amazingCounter);
        if (_amazingCounter >= AMAZING_MAX_VIEW_COOLDOWN)
            DateSaver.SaveDateToPrefs(TIME_SINCE_LAST_AMAZING_POPUP_PREF);
    }

    /// <summary>Views in the current burst.</summary>
    public int amazingCounter => _amazingCounter;

    public bool MinimumTimeBetweenPopupsElapsed => _lastViewedPopup.AddMinutes(MIN_BETWEEN_REMAINING_POPUPS) < Clock.UtcNow;

    /// <summary>No burst has ended yet, or the last one ended more than four hours ago.</summary>
    public static bool PopupSessionCooldownPassed =>
        DateSaver.SavedTimeIsEmpty(TIME_SINCE_LAST_AMAZING_POPUP_PREF)
        || DateSaver.TimeFromSavedEventToNow(TIME_SINCE_LAST_AMAZING_POPUP_PREF).TotalHours > MIN_HOURS_FOR_AMAZING_POPUP;

    static bool IsNewcomer =>
        PopupService.instance.ExperimentPopUpElgible(PopupId.FIRST_TIME_PURCHASE) && !UserInfo.instance.isPurchaser;
}
