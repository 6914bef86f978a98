namespace Pendrake.Game.Events.Hub;

/// <summary>The lobby's way into the event hub while a content event runs; otherwise it says when one will come.</summary>
public sealed partial class CollectionEventButton : Component
{
    public const string LockedMessage =
        "Spin your favorite slots to collect items and win rewards! Zuvu & Ruz will become available when you reach level {0}.  Keep playing to level up!";

    public const string ComingSoonMessage =
        "New event coming soon - spin your favorite slots to collect items and win rewards!";

    Node _unreadContainer = null!;
    Node _lockedDisplayContainer = null!;
    Label _unreadCountText = null!;
    bool _hasEvent;

    public void onClick()
    {
        if (!PopupManager.instance.noQueuedPopups)
            return;
        if (_hasEvent)
        {
            EventPopup.open(null, showGameplay: false, onOpen: null);
            return;
        }
        UpcomingEventMessage.Queue(EventType.RazaVivUzoraru, LockedMessage, ComingSoonMessage);
    }

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, (_, state) =>
        {
            if (state == GameState.MAIN_LOBBY)
                bind();
        });
        PopupManager.instance.PopupClosedEvent.Subscribe(this, _ =>
        {
            if (MainGame.instance.state == GameState.MAIN_LOBBY)
                bind();
        });
        bind();
    }

    /// <summary>The unread mark shows with the lock's opposite, so that an event that begins later brings it back.</summary>
    void bind()
    {
        _hasEvent = EventManager.instance.activeContentEvents.Count > 0;
        _lockedDisplayContainer.Active = !_hasEvent;
        _unreadContainer.Active = _hasEvent;
    }
}
