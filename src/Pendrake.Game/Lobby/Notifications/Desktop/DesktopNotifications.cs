using System.Globalization;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Lobby.Notifications.Desktop;

/// <summary>
/// The desktop's local notifications. Nothing reaches the operating system: what is scheduled is kept in a file of the data
/// folder, and one that comes due while the game runs slides in as a banner at the top of the window, where a click is the tap.
/// </summary>
/// <remarks>
/// What came due while the game was closed waits among the delivered ones, as in a phone's shade, until it is dismissed or
/// tapped; <see cref="LaunchOptions.Notification"/> taps one as the game starts. The tap is known for the rest of the run.
/// </remarks>
public sealed class DesktopNotifications : ILocalNotifications
{
    /// <summary>In the data folder, outside the key-value store, which the game may wipe.</summary>
    public const string FileName = "notifications.json";

    readonly List<PendingNotification> pending = [];
    readonly List<LocalNotification> delivered = [];
    readonly Queue<LocalNotification> toShow = new();
    Node? host;
    NotificationBanner? banner;
    bool launchTapTaken;

    public event Action<PendingNotification>? ExpiredInForeground;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<PendingNotification> Pending => pending;

    /// <summary>Delivered and neither tapped nor dismissed.</summary>
    public IReadOnlyList<LocalNotification> Delivered => delivered;

    public LocalNotification? LastOpened { get; private set; }

    /// <summary>The banner on the screen, if one is.</summary>
    public NotificationBanner? Banner => banner.Exists() ? banner : null;

    static string FilePath => Path.Combine(App.DataFolder, FileName);

    /// <summary>
    /// Reads the kept file, and goes through what came due while the game was closed, at once: the game subscribes to the mail only
    /// afterwards, and the local server answers within frames.
    /// </summary>
    public IEnumerator Initialize(IReadOnlyList<NotificationChannel> channels)
    {
        if (channels.Count == 0)
        {
            Log.Warning("Local notifications need a channel.");
            yield break;
        }
        if (!IsInitialized)
            Read();
        IsInitialized = true;
        DeliverDue(inForeground: false);
        TakeLaunchTap();
        EnsureHost();
    }

    public PendingNotification? Schedule(LocalNotification notification, bool rescheduleOnForegrounding)
    {
        if (!IsInitialized)
            return null;
        var utc = notification with { DeliveryTime = notification.DeliveryTime.ToUniversalTime() };
        pending.RemoveAll(kept => kept.Id == utc.Id);
        var record = new PendingNotification(utc, rescheduleOnForegrounding);
        pending.Insert(pending.FindLastIndex(kept => kept.Notification.DeliveryTime <= utc.DeliveryTime) + 1, record);
        Write();
        return record;
    }

    public void Cancel(int id)
    {
        if (IsInitialized && pending.RemoveAll(kept => kept.Id == id) > 0)
            Write();
    }

    public void CancelAll()
    {
        if (!IsInitialized || pending.Count == 0)
            return;
        pending.Clear();
        Write();
    }

    public void Dismiss(int id)
    {
        if (!IsInitialized)
            return;
        if (delivered.RemoveAll(shown => shown.Id == id) > 0)
            Write();
        if (Banner is { } shown && shown.Notification.Id == id)
            shown.Leave();
    }

    /// <summary>As the system does when the player taps it: it is gone from the shade, and the game is brought to the front.</summary>
    public void Tap(LocalNotification notification)
    {
        delivered.RemoveAll(shown => shown.Id == notification.Id);
        LastOpened = notification;
        Write();
        World.Current.SetFocused(true);
    }

    /// <summary>Delivers what has come due; the host calls it every frame.</summary>
    internal void Step()
    {
        if (!IsInitialized)
            return;
        DeliverDue(inForeground: true);
        if (Banner is null && toShow.TryDequeue(out var next) && delivered.Contains(next))
            banner = NotificationBanner.Show(EnsureHost(), next, () => Tap(next));
    }

    void DeliverDue(bool inForeground)
    {
        var due = pending.FindAll(kept => kept.Notification.DeliveryTime <= Clock.UtcNow);
        if (due.Count == 0)
            return;
        pending.RemoveAll(due.Contains);
        foreach (var record in due)
        {
            if (inForeground)
                ExpiredInForeground?.Invoke(record);
            if (inForeground && !record.RescheduleOnForegrounding)
                continue;
            delivered.RemoveAll(shown => shown.Id == record.Id);
            delivered.Add(record.Notification);
            if (inForeground)
                toShow.Enqueue(record.Notification);
        }
        Write();
    }

    void TakeLaunchTap()
    {
        if (launchTapTaken || LaunchOptions.Current.Notification is not { } id)
            return;
        launchTapTaken = true;
        var kept = delivered.Find(shown => shown.Id == id) ?? pending.Find(record => record.Id == id)?.Notification;
        if (kept is null)
            Log.Info($"The game starts as if notification {id} had been tapped, which the data folder does not hold.");
        pending.RemoveAll(record => record.Id == id);
        delivered.RemoveAll(shown => shown.Id == id);
        LastOpened = kept ?? new LocalNotification(id, "", "", Clock.UtcNow);
        Write();
    }

    Node EnsureHost()
    {
        if (!host.Exists())
            host = new NotificationHost(this).Named(nameof(DesktopNotifications)).KeepAcrossScenes().Node;
        return host;
    }

    void Read()
    {
        if (!File.Exists(FilePath))
            return;
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The kept notifications cannot be read: {failure.Message}");
            return;
        }
        var kept = new KeptFile();
        if (!Json.TryOverwrite(text, kept, out var why))
        {
            Log.Warning($"{FileName} cannot be read, so it is put aside as {FileName}.unreadable: {why}");
            TryMoveAside();
            return;
        }
        foreach (var entry in kept.pending)
            if (entry.ToNotification() is { } notification)
                pending.Add(new PendingNotification(notification, entry.rescheduleOnForegrounding));
        pending.Sort((one, other) => one.Notification.DeliveryTime.CompareTo(other.Notification.DeliveryTime));
        foreach (var entry in kept.delivered)
            if (entry.ToNotification() is { } notification)
                delivered.Add(notification);
    }

    void Write()
    {
        var kept = new KeptFile
        {
            pending = pending.ConvertAll(record => KeptNotification.Of(record.Notification, record.RescheduleOnForegrounding)),
            delivered = delivered.ConvertAll(shown => KeptNotification.Of(shown, false)),
        };
        try
        {
            Directory.CreateDirectory(App.DataFolder);
            File.WriteAllText(FilePath + ".new", Json.Write(kept));
            File.Move(FilePath + ".new", FilePath, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The notifications cannot be kept: {failure.Message}");
        }
    }

    static void TryMoveAside()
    {
        try
        {
            File.Move(FilePath, FilePath + ".unreadable", overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be put aside: {failure.Message}");
        }
    }

    /// <summary>The file: what waits for its time, and what has been delivered and not taken away.</summary>
    sealed class KeptFile
    {
        public List<KeptNotification> pending = [];
        public List<KeptNotification> delivered = [];
    }

    /// <summary>One notification as the file holds it; the time is UTC in the round-trip form, 2026-12-29T12:00:00Z.</summary>
    sealed class KeptNotification
    {
        public int id;
        public string title = "";
        public string body = "";
        public string deliveryTime = "";
        public string data = "";
        public bool rescheduleOnForegrounding = true;

        public static KeptNotification Of(LocalNotification notification, bool reschedule) => new()
        {
            id = notification.Id,
            title = notification.Title,
            body = notification.Body,
            deliveryTime = notification.DeliveryTime.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
            data = notification.Data ?? "",
            rescheduleOnForegrounding = reschedule,
        };

        public LocalNotification? ToNotification()
        {
            if (DateTime.TryParse(deliveryTime, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time))
                return new LocalNotification(id, title, body, DateTime.SpecifyKind(time, DateTimeKind.Utc), data.Length > 0 ? data : null);
            Log.Warning($"Notification {id} in {FileName} has no time that can be read: \"{deliveryTime}\".");
            return null;
        }
    }

    /// <summary>Steps the notifications every frame; it is kept across scenes, and made again after the soft restart.</summary>
    sealed class NotificationHost(DesktopNotifications notifications) : Component
    {
        protected override void OnUpdate() => notifications.Step();
    }
}
