using Pendrake.Platform.Http;

namespace Pendrake.Game.Events.Model;

public sealed partial class EventManager
{
    const string NoSpaceMessage =
        "<b>\nLooks like you don't have enough space on your device to download this event!\n"
        + "<color=yellow> <size=+50>You need at least {0}<sub>MB!</sub></size></color>\n"
        + " <color=#FFC733FF><size=+15>You only have {1}<sub>MB</sub> right now..</size></color>\n\n"
        + "<color=#04FFEAFF>Please clear up some space and try again!</color>";

    const string NewContentMessage =
        "<color=yellow><size=-20>NEW EVENTS JUST BECAME ACTIVE!</size></color>\nLet's refresh the game so we can see everything!";

    readonly Dictionary<string, HttpRequest> _downloadRequests = [];
    EventSaveContext _eventSaveContext = new();

    /// <summary>A content event's files have arrived and been stored.</summary>
    public Signal<Action<EventContext>> DownloadFinishedEvent => downloadFinishedEvent.Signal;
    readonly SignalSource<Action<EventContext>> downloadFinishedEvent = new();

    public Signal<Action<EventContext>> EventContentBecameActiveEvent => eventContentBecameActiveEvent.Signal;
    readonly SignalSource<Action<EventContext>> eventContentBecameActiveEvent = new();

    /// <summary>The copy of the server's feed kept on the device; it reaches the registry through <see cref="addEvents"/>.</summary>
    public EventSaveContext eventSaveContext { get => _eventSaveContext; set => _eventSaveContext = value; }

    /// <summary>The downloads of content events in flight, by event name.</summary>
    public IReadOnlyDictionary<string, HttpRequest> downloadRequests => _downloadRequests;

    /// <summary>
    /// Makes the registry agree with the stored feed: events that the feed no longer has leave, unless they are the game's own,
    /// and the feed's events take their names' places or join at the end.
    /// </summary>
    public void addEvents()
    {
        var stored = eventSaveContext.events;
        foreach (var name in events.Where(entry => !stored.ContainsKey(entry.Key) && !entry.Value.IsLocal).Select(entry => entry.Key).ToList())
            events.Remove(name);
        foreach (var (name, entry) in stored)
            events[name] = entry;
    }

    /// <summary>Starts fetching a content event's files unless they are on their way already.</summary>
    /// <param name="onComplete">Told, inside the call, whether a download is now in flight.</param>
    /// <param name="onFail">Told when the download fails, or cannot start because its file name would leave the cache.</param>
    public void downloadEventDependencies(EventContext eventContext, Action<bool>? onComplete, Action? onFail)
    {
        var cache = CacheManager.instance;
        if (!cache.hasMinimumRequiredDiskSpace)
        {
            ErrorPopup.showMessage(
                "UH OH", string.Format(NoSpaceMessage, CacheManager.MinimumFreeMegabytes, cache.currentDiskSpaceMegabytes), "GOT IT!");
            onComplete?.Invoke(false);
            return;
        }
        var name = eventContext.Name;
        if (_downloadRequests.ContainsKey(name))
        {
            onComplete?.Invoke(true);
            return;
        }
        // The name comes from the server and is joined to the cache's folder.
        var fileName = eventContext.dependenciesFileName;
        if (!FileNames.IsPlain(fileName))
        {
            Log.Warning($"The files of the event {name} cannot be fetched: \"{fileName}\" is no plain file name.");
            onComplete?.Invoke(false);
            onFail?.Invoke();
            return;
        }
        HttpRequest? request = null;
        request = cache.downloadEventDependencies(eventContext, onComplete: Stored, onError: Failed);
        if (request is null)
        {
            // Already cached with the payload's digest: nothing to wait for, so the waiting ends on the next frame.
            onComplete?.Invoke(false);
            App.Post(() => Finished(eventContext));
            return;
        }
        _downloadRequests[name] = request;
        onComplete?.Invoke(true);
        request.Send();

        void Stored()
        {
            Forget();
            Finished(eventContext);
        }

        void Failed()
        {
            Forget();
            onFail?.Invoke();
        }

        void Forget()
        {
            if (_downloadRequests.GetValueOrDefault(name) == request)
                _downloadRequests.Remove(name);
        }
    }

    /// <summary>Offers a restart in a quiet lobby, so that new content shows everywhere, and tells the listeners.</summary>
    public void notifyEventContentBecameActive(EventContext eventContext)
    {
        if (MainGame.existing?.state == GameState.MAIN_LOBBY
            && !PopupManager.instance.isAnyGamePopupOpenAndActive
            && PopupManager.instance.noQueuedPopups)
        {
            ErrorPopup.showMessage("NEW CONTENT", NewContentMessage, "OK!", onConfirm: _ => MainGame.instance.resetGame());
        }
        eventContentBecameActiveEvent.Listeners?.Invoke(eventContext);
    }

    void Finished(EventContext eventContext)
    {
        // A bundle opened before the download would otherwise go on serving the old files.
        AssetBundleManager.existing?.Unload(eventContext.dependenciesFileName);
        downloadFinishedEvent.Listeners?.Invoke(eventContext);
    }
}
