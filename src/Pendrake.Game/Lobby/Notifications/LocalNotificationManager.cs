using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Lobby.Notifications;

/// <summary>
/// Schedules the system's local notifications: those that events, mail and timed challenges carry, each timed from one of their
/// conditions, and the hourly bonus's. It cancels what no longer applies, and when the game was opened from a notification it
/// reports where the session came from and opens the popup that the notification names.
/// </summary>
/// <remarks>Ids are not combined with the record or the condition, so records whose pushes share an id share one notification.</remarks>
public sealed class LocalNotificationManager : Singleton<LocalNotificationManager>
{
    public const string CHANNEL_ID = "Default";
    public const string CHANNEL_NAME = "Default Game Channel";
    public const string CHANNEL_DESC = "Generic Notifications";

    /// <summary>The hourly bonus's notification; every other has the id that its record gives it.</summary>
    public const int HOURLY_BONUS_ID = 4;

    public const string DEFAULT_HOURLY_BONUS_TITLE = "**FREE CREDITS**";
    public const string DEFAULT_HOURLY_BONUS_MESSAGE = "💰 Your hourly bonus is ready to collect! 💰";

    ILocalNotifications? layer;
    int lastHandledNotificationId = -1;
    bool subscribed;
    bool initialMailboxRefreshSeen;

    /// <summary>Until the system's notifications have started well, every operation of the manager does nothing.</summary>
    public bool initialized { get; private set; }

    /// <summary>Returns the pending notification, or null when it was refused.</summary>
    public PendingNotification? scheduleNotification(
        int id, string title, string body, DateTime deliveryTime, string? data, bool rescheduleOnForegrounding)
    {
        if (!initialized)
            return null;
        var utc = deliveryTime.ToUniversalTime();
        if (utc < Clock.UtcNow)
        {
            Utils.log($"Failed to schedule local push notification with ID: {id}. Scheduled time is in the past.");
            return null;
        }
        if (layer!.Pending.FirstOrDefault(pending => pending.Id == id) is { } scheduled)
        {
            if (scheduled.Notification.DeliveryTime >= utc)
            {
                Utils.log($"Failed to schedule local push notification with ID: {id}. Notification is already scheduled.");
                return null;
            }
            layer.Cancel(id);
        }
        var record = layer.Schedule(new LocalNotification(id, title, body, utc, data), rescheduleOnForegrounding);
        Utils.log($"Successfully scheduled local push notif (ID: {id}). Scheduled time: {utc:O}");
        return record;
    }

    public void cancelNotification(int id)
    {
        if (initialized)
            layer!.Cancel(id);
    }

    public void cancelAllNotifications()
    {
        if (initialized)
            layer!.CancelAll();
    }

    /// <summary>Schedules all of them first and then cancels, so that an ineligible condition of any record wins.</summary>
    public void handleConditionalizedContext(IEnumerable<ConditionalizedPushedContext> records)
    {
        var all = records.ToList();
        scheduleEligibleConditionalizedNotifications(all);
        cancelIneligibleConditionalizedNotifications(all, forceAll: false);
    }

    public void scheduleEligibleConditionalizedNotifications(IEnumerable<ConditionalizedPushedContext> records)
    {
        foreach (var record in records)
            scheduleEligibleConditionalizedNotifications(record);
    }

    /// <summary>Every condition reuses an entry's id, so the entry ends at the latest of its future times.</summary>
    public void scheduleEligibleConditionalizedNotifications(ConditionalizedPushedContext record)
    {
        if (!initialized)
            return;
        foreach (var condition in record.eligiblePushNotifConditions)
        {
            foreach (var push in record.LocalPushes)
            {
                if (push.getScheduledDateTimeByCondition(condition) is { } time)
                    scheduleNotification(push.id, push.title, push.message, time, push.payload, rescheduleOnForegrounding: true);
                else
                    Utils.log($"Failed to schedule local push notification with ID: {push.id}. Scheduled time was null.");
            }
        }
    }

    public void cancelIneligibleConditionalizedNotifications(IEnumerable<ConditionalizedPushedContext> records, bool forceAll)
    {
        foreach (var record in records)
            cancelIneligibleConditionalizedNotifications(record, forceAll);
    }

    /// <summary>By id only: one ineligible condition takes the notifications of every condition. No conditions, nothing.</summary>
    public void cancelIneligibleConditionalizedNotifications(ConditionalizedPushedContext record, bool forceAll)
    {
        if (!initialized)
            return;
        foreach (var _ in forceAll ? record.Conditions : record.ineligiblePushNotifConditions)
        {
            foreach (var push in record.LocalPushes)
                cancelNotification(push.id);
        }
    }

    public void cancelConditionalizedContext(IEnumerable<ConditionalizedPushedContext> records) =>
        cancelIneligibleConditionalizedNotifications(records, forceAll: true);

    public void handleMailboxNotifications() => HandleByFlag(PushNotifFlags.MAILBOX, MailboxManager.existing?.context.messages);

    public void handleEventNotifications() => HandleByFlag(PushNotifFlags.EVENTS, EventManager.existing?.events.Values);

    /// <summary>Only schedules: without the flag the challenges' notifications are left as they are.</summary>
    public void handleTimedChallengeNotifications()
    {
        if (TimedChallengeManager.existing is { } challenges && UserInfo.instance.hasPushNotifFlag(PushNotifFlags.TIMED_CHALLENGES))
            handleConditionalizedContext(challenges.context.challenges);
    }

    public void handleHourlyBonusNotifications()
    {
        if (UserInfo.instance.hasPushNotifFlag(PushNotifFlags.HOURLY_BONUS))
            scheduleHourlyBonusNotification();
        else
            cancelNotification(HOURLY_BONUS_ID);
    }

    /// <summary>For the next collect time: it replaces an earlier one that is pending, and gives way to a later one.</summary>
    public void scheduleHourlyBonusNotification()
    {
        if (!initialized || !UserInfo.instance.hasPushNotifFlag(PushNotifFlags.HOURLY_BONUS))
            return;
        var content = DownloadManager.existing?.downloadContext;
        var title = content?.hourlyBonusPushTitle is { Length: > 0 } givenTitle ? givenTitle : DEFAULT_HOURLY_BONUS_TITLE;
        var body = content?.hourlyBonusPushMessage is { Length: > 0 } givenBody ? givenBody : DEFAULT_HOURLY_BONUS_MESSAGE;
        scheduleNotification(HOURLY_BONUS_ID, title, body, UserInfo.instance.nextCollectDateTime, null, rescheduleOnForegrounding: true);
    }

    /// <summary>Reports the notification that the game was opened from, once, and opens the popup that it names.</summary>
    public void handleLastNotificationClick()
    {
        if (!initialized)
            return;
        if (layer!.LastOpened is not { } opened)
        {
            Utils.log("No notification has been opened yet");
            return;
        }
        if (opened.Id == -1 || opened.Id == lastHandledNotificationId)
            return;
        lastHandledNotificationId = opened.Id;

        // Timed challenges' notifications are not among them.
        var unique = (EventManager.existing?.events.Values ?? Enumerable.Empty<ConditionalizedPushedContext>())
            .Concat(MailboxManager.existing?.context.messages ?? Enumerable.Empty<ConditionalizedPushedContext>())
            .Any(record => record.LocalPushes.Exists(push => push.id == opened.Id));
        if (unique || opened.Id == HOURLY_BONUS_ID)
        {
            var starter = $"n_{opened.Id}" + (unique ? "" : "_timed_bonus");
            var source = unique ? "UNIQUE" : "GENERIC";
            if (AnalyticsManager.existing is { } analytics)
                (analytics.SessionStarter, analytics.SessionSource) = (starter, source);
            EventLogger.existing?.logNotifSessionStarter(source, starter);
        }

        layer.Dismiss(opened.Id);
        if (int.TryParse(opened.Data, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture,
                out var popup))
            PopupManager.instance.openPopupById((PopupId)popup);
    }

    protected override void OnCreated()
    {
        Predecessor.Destroy();
        this.KeepAcrossScenes();
    }

    protected override void OnFirstFrame() => StartRoutine(Initialize());

    /// <summary>After the first refresh of the mail, as the game comes back to the front from a tap.</summary>
    protected override void OnFocus(bool focused)
    {
        if (focused && initialMailboxRefreshSeen)
            handleLastNotificationClick();
    }

    /// <remarks>
    /// The system's set-up ends before the first answers of the server arrive, since the subscriptions come only after it.
    /// </remarks>
    IEnumerator Initialize()
    {
        layer = World.Current.FindService<ILocalNotifications>();
        if (layer is null)
        {
            Log.Warning("The host offers no local notifications, so none are scheduled.");
            yield break;
        }
        yield return layer.Initialize([new NotificationChannel(CHANNEL_ID, CHANNEL_NAME, CHANNEL_DESC)]);
        initialized = layer.IsInitialized;
        if (!initialized)
            Log.Warning("The local notifications did not start, so none are scheduled.");
        Subscribe();
        if (UserInfo.instance.hasPushNotifFlag(PushNotifFlags.EVENTS))
            handleEventNotifications();
    }

    void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        UserInfo.instance.HourlyBonusCollectedEvent.Subscribe(this, handleHourlyBonusNotifications);
        MailboxManager.existing?.MailboxRefreshedEvent.Subscribe(this, OnMailboxRefreshed);
        if (TimedChallengeManager.existing is { } challenges)
        {
            challenges.InitEvent.Subscribe(this, handleTimedChallengeNotifications);
            // Its feed may have come first.
            if (challenges.initialized)
                handleTimedChallengeNotifications();
        }
        if (layer is null)
            return;
        var system = layer;
        system.ExpiredInForeground += OnExpiredInForeground;
        WhenDestroyed(() => system.ExpiredInForeground -= OnExpiredInForeground);
    }

    void OnMailboxRefreshed()
    {
        handleMailboxNotifications();
        if (initialMailboxRefreshSeen)
            return;
        initialMailboxRefreshSeen = true;
        handleLastNotificationClick();
    }

    static void OnExpiredInForeground(PendingNotification notification) =>
        Utils.log($"Local notification {notification.Id} came due while the game was in front.");

    void HandleByFlag(PushNotifFlags flag, IEnumerable<ConditionalizedPushedContext>? records)
    {
        if (records is null)
            return;
        if (UserInfo.instance.hasPushNotifFlag(flag))
            handleConditionalizedContext(records);
        else
            cancelConditionalizedContext(records);
    }
}
