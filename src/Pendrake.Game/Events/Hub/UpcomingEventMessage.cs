namespace Pendrake.Game.Events.Hub;

/// <summary>What a locked way into an event tells the player.</summary>
static class UpcomingEventMessage
{
    /// <summary>The locked message with the event's level while the player is below it; otherwise the coming-soon one.</summary>
    public static string For(EventType type, string locked, string comingSoon)
    {
        var registry = EventManager.instance;
        return registry.hasActiveEvent(type) && registry.getEventOfType(type) is { } entry
            && UserInfo.instance.Level < entry.earliestUnlockLevel
                ? string.Format(locked, entry.earliestUnlockLevel)
                : comingSoon;
    }

    public static void Queue(EventType type, string locked, string comingSoon) =>
        NotificationManager.instance.queueNotification(new Notification(For(type, locked, comingSoon)));
}
