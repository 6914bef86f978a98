namespace Pendrake.Game.Lobby.Queue;

/// <summary>
/// Who may see the first-purchase offer, and how often it was seen. The rule never queues its popup, which other roads open:
/// the deal button, the newcomer's card, a notification.
/// </summary>
public sealed class NewcomerMainLobbyQueueLogic : IExperiementPopupQueueRegisterable
{
    const int MIN_LEVEL_FOR_NEWCOMER_POPUP = 30;
    const int MAX_LEVEL_FOR_NEWCOMER_POPUP = 100;
    const int MIN_HOURS_FOR_NEWCOMER_POPUP = 4;
    const int MIN_BETWEEN_REMAINING_POPUPS = 10;
    const int ViewsInARound = 3;
    const string CounterKey = "ShowNewcomerCounter";
    const string LastViewKey = "MinutesBetweenFirstTimePopups";
    const string RoundEndKey = "TimeSinceNewcomerPopup";

    int newcomerCounter = Prefs.GetInt(CounterKey);
    DateTime lastViewedPopup = DateSaver.LoadDateFromPrefs(LastViewKey);
    string experimentResults = "";

    public PopupId PopupName => PopupId.FIRST_TIME_PURCHASE;

    public bool PopupElgible =>
        ExperimentManager.instance.GetExperimentValue("first_time_popup", ref experimentResults)
        || (UserInfo.instance
            is { Level: >= MIN_LEVEL_FOR_NEWCOMER_POPUP and <= MAX_LEVEL_FOR_NEWCOMER_POPUP, isPurchaser: false }
            && playerOffline);

    public bool NewComerReachedMaxViewCount => newcomerCounter >= ViewsInARound;
    public bool NewComerPopupSavedTimeEmpty => DateSaver.SavedTimeIsEmpty(RoundEndKey);
    public bool PopupSessionCooldownPassed =>
        DateSaver.TimeFromSavedEventToNow(RoundEndKey).TotalHours > MIN_HOURS_FOR_NEWCOMER_POPUP;
    public bool MinimumTimeBetweenPopupsElapsed => (Clock.UtcNow - lastViewedPopup).TotalMinutes > MIN_BETWEEN_REMAINING_POPUPS;
    public bool playerOffline => experimentResults == ExperimentManager.NO_SUCCESS;

    public void RequestRegistration(PopupQueue queue) { }

    /// <summary>Clears the lobby and its bar away and counts a view; the offer then opens without a close callback.</summary>
    public object? ReadyPopup()
    {
        MainLobby.existing?.show(false, MainLobby.SceneFadeSeconds);
        TopNav.Instance?.show(false);
        lastViewedPopup = Clock.UtcNow;
        DateSaver.SaveUTCDateToPrefs(LastViewKey);
        newcomerCounter = NewComerReachedMaxViewCount ? 1 : newcomerCounter + 1;
        Prefs.SetInt(CounterKey, newcomerCounter);
        if (NewComerReachedMaxViewCount)
            DateSaver.SaveDateToPrefs(RoundEndKey);
        return null;
    }
}
