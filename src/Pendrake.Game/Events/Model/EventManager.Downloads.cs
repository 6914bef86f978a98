using Pendrake.Platform.Http;

namespace Pendrake.Game.Events.Model;

public sealed partial class EventManager
{
    const string NoSpaceMessage = "<b>\nLooks like you don't have enough space on your device to download this event!\n"
        + "<color=yellow> <size=+50>You need at least {0}<sub>MB!</sub></size></color>\n"
        + " <color=#FFC733FF><size=+15>You only have {1}<sub>MB</sub> right now..</size></color>\n\n"
        + "<color=#04FFEAFF>Please clear up some space and try again!</color>";

    readonly Dictionary<string, HttpRequest> _downloadRequests = [];

    /// <summary>An event's content bundle has been downloaded and stored.</summary>
    public Signal<Action<EventContext>> DownloadFinishedEvent => downloadFinishedEvent.Signal;
    readonly SignalSource<Action<EventContext>> downloadFinishedEvent = new();

    /// <summary>The downloads of content bundles in flight, by event name.</summary>
    public IReadOnlyDictionary<string, HttpRequest> downloadRequests => _downloadRequests;

    /// <summary>
    /// Downloads the event's content bundle unless it is under way already; <paramref name="onComplete"/> hears whether a
    /// download is now in progress, and finds its request filed by then.
    /// </summary>
    public void downloadEventDependencies(EventContext eventContext, Action<bool>? onComplete, Action? onFail)
    {
        var cache = CacheManager.instance;
        if (!cache.hasMinimumRequiredDiskSpace)
        {
            ErrorPopup.showMessage(
                "UH OH", string.Format(NoSpaceMessage, CacheManager.MinimumFreeMegabytes, cache.currentDiskSpaceMegabytes),
                "GOT IT!");
            onComplete?.Invoke(false);
            return;
        }
        var name = eventContext.Name;
        if (_downloadRequests.ContainsKey(name))
        {
            onComplete?.Invoke(true);
            return;
        }
        var request = cache.downloadEventDependencies(eventContext, () =>
        {
            _downloadRequests.Remove(name);
            downloadFinishedEvent.Listeners?.Invoke(eventContext);
        }, () =>
        {
            _downloadRequests.Remove(name);
            onFail?.Invoke();
        });
        if (request is null)
        {
            // The bundle is stored already with its digest: there is nothing to wait for.
            onComplete?.Invoke(false);
            downloadFinishedEvent.Listeners?.Invoke(eventContext);
            return;
        }
        _downloadRequests[name] = request;
        onComplete?.Invoke(true);
        request.Send();
    }
}
