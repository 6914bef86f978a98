using System.Collections;

namespace Pendrake.Platform.Services;

/// <summary>A group of notifications that the player can allow or silence as one, as a phone's settings list them.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>One notification: what it says, when it is delivered, and the data that a tap on it hands back.</summary>
public sealed record LocalNotification(int Id, string Title, string Body, DateTime DeliveryTime, string? Data = null);

/// <summary>A notification that is scheduled and not yet delivered.</summary>
/// <param name="RescheduleOnForegrounding">
/// When its time passes while the program is in front, it is shown all the same; otherwise it is dropped unseen.
/// </param>
public sealed record PendingNotification(LocalNotification Notification, bool RescheduleOnForegrounding)
{
    public int Id => Notification.Id;
}

/// <summary>
/// The system's local notifications: those a program schedules on its own device, without a server. Answers and the
/// expiry event come on the main thread.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Set once <see cref="Initialize"/> has ended well. Before that every other operation does nothing.</summary>
    bool IsInitialized { get; }

    /// <summary>Steps over frames for a routine to run; <see cref="IsInitialized"/> tells how it ended.</summary>
    IEnumerator Initialize(IReadOnlyList<NotificationChannel> channels);

    /// <summary>In place of any pending notification of the same id.</summary>
    PendingNotification? Schedule(LocalNotification notification, bool rescheduleOnForegrounding);

    /// <summary>What is scheduled and not yet delivered, soonest first.</summary>
    IReadOnlyList<PendingNotification> Pending { get; }

    void Cancel(int id);

    void CancelAll();

    /// <summary>Takes a delivered notification away, so that it can no longer be tapped.</summary>
    void Dismiss(int id);

    /// <summary>The notification whose tap last brought the program to the front in this run, or null.</summary>
    LocalNotification? LastOpened { get; }

    /// <summary>A pending notification's time has passed while the program was in front.</summary>
    event Action<PendingNotification>? ExpiredInForeground;
}
