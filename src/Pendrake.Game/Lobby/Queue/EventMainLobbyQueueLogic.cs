using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Model.Progress;

namespace Pendrake.Game.Lobby.Queue;

/// <summary>Shows each running content event's intro, by opening the hub on it, until the player has seen that intro.</summary>
public sealed class EventMainLobbyQueueLogic : IPopupQueueRegisterable
{
    readonly Queue<EventContext> _eventQueue = new();
    readonly Dictionary<EventContext, EventProgressContext> _progressContexts = [];

    public PopupId PopupName { get; set; } = PopupId.EVENT;

    /// <summary>The id joins the queue once for every event whose intro is still unseen.</summary>
    public void RequestRegistration(PopupQueue queue)
    {
        foreach (var content in EventManager.instance.activeContentEvents)
        {
            if (content.getProgress(content.Type) is not { seenIntroPopup: false } progress)
                continue;
            _progressContexts[content] = progress;
            _eventQueue.Enqueue(content);
            queue.RegisterPopup(PopupName);
        }
    }

    /// <summary>An intro that was seen since the event was queued is not shown again.</summary>
    public void OpenPopup()
    {
        if (!_eventQueue.TryDequeue(out var next))
            return;
        if (_progressContexts.GetValueOrDefault(next) is { seenIntroPopup: false })
            EventPopup.open(next, showGameplay: false, onOpen: null);
    }
}
