namespace Pendrake.Game.Core.Analytics.Telemetry;

/// <summary>Cuts the time in machines into uninterrupted sessions and reports each; active only in a machine.</summary>
/// <remarks>Counting goes on between sessions, and what is counted then belongs to the next one.</remarks>
public sealed partial class SlotInsightManager : Singleton<SlotInsightManager>
{
    const string StorageKey = "SlotInsightData";

    SlotInsightData _slotInsightData = new();
    bool _inSession;
    SlotInsightTrigger _lastTrigger;

    /// <summary>Ends the running session, if there is one. The next spin starts another with the same trigger.</summary>
    public void endInsight(SlotInsightTrigger trigger)
    {
        if (!_inSession)
            return;
        _lastTrigger = trigger;
        endSession(trigger);
    }

    protected override void OnCreated()
    {
        if (StoredRecord.LoadInto(StorageKey, _slotInsightData))
            endSession(SlotInsightTrigger.App_Quit);
        _slotInsightData = SlotInsightData.AtLevel(UserInfo.instance.Level);
    }

    protected override void OnEnabled()
    {
        subscribeToEvents();
        startSession(SlotInsightTrigger.Lobby);
    }

    protected override void OnDisabled()
    {
        unsubscribeFromEvents();
        // In a soft restart the record may be gone already, and asking for it would save an empty one over the player's.
        if (UserInfo.existing is not { } player)
            return;
        endInsight(SlotInsightTrigger.Lobby);
        player.save(force: true);
        _lastTrigger = SlotInsightTrigger.None;
    }

    protected override void OnPause(bool paused)
    {
        if (IAPManager.existing is { purchaseInProgress: true })
            return;
        if (paused)
        {
            StoredRecord.Save(StorageKey, _slotInsightData);
            return;
        }
        Prefs.DeleteKey(StorageKey);
        if (!MainGame.instance.needsRestart)
            endInsight(SlotInsightTrigger.App_Background);
    }

    // A window can be closed without a pause before it, and the logger is gone by the time this component is disabled.
    protected override void OnQuit() => endInsight(SlotInsightTrigger.App_Quit);

    void startSession(SlotInsightTrigger trigger)
    {
        _inSession = true;
        _slotInsightData.insightStartTrigger = trigger;
        _slotInsightData.machine = SlotGame.instance.CurrentMachineContext?.displayName ?? "";
        AnalyticsTimer.instance.StartSlotTimers();
    }

    void endSession(SlotInsightTrigger trigger)
    {
        _inSession = false;
        _slotInsightData.insightEndTrigger = trigger;
        _slotInsightData.coinsRemaining = UserInfo.instance.Coins;
        _slotInsightData.timeSpent = AnalyticsTimer.RoundedMinutes(AnalyticsTimer.instance.ActiveSlotSessionTime);
        AnalyticsTimer.instance.EndSlotTimers();
        EventLogger.existing?.logSlotInsight(_slotInsightData);
        Prefs.DeleteKey(StorageKey);
        _slotInsightData = SlotInsightData.AtLevel(UserInfo.instance.Level);
    }
}
