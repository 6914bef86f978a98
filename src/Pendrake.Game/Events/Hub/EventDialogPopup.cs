namespace Pendrake.Game.Events.Hub;

/// <summary>An event's announcement after login: its picture, shown until the player taps it once.</summary>
public sealed partial class EventDialogPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.EVENT_DIALOG, Build)
    {
        destroyOnClose = true,
        opener = PopupOpener.Of<EventContext>(queue),
        sample = () => new EventContext { Name = "Newcomer", IsLocal = true, DialogImageUrl = "local" },
    };

    static readonly WorldLocal<EventDialogSaveContext> SaveContext = new();
    static readonly WorldLocal<DialogsInTurn> Waiting = new();

    EventContext? _eventContext;

    /// <summary>The one record of seen pictures for the whole run.</summary>
    public static EventDialogSaveContext saveContext => SaveContext.Value ??= new EventDialogSaveContext();

    public EventContext? eventContext => _eventContext;

    /// <summary>Has the event's dialog open once the screen is free, unless its picture was tapped away before.</summary>
    public static void queue(EventContext eventContext)
    {
        saveContext.load();
        if (saveContext.hasShown(eventContext.DialogImageUrl))
            return;
        Turns.Queued();
        PopupManager.instance.queuePopup<EventDialogPopup>(PopupId.EVENT_DIALOG, popup =>
        {
            popup.show(true);
            popup.init(eventContext);
        });
    }

    /// <summary>Runs <paramref name="next"/> once every dialog queued so far has closed, at once when none waits.</summary>
    public static void afterQueuedDialogs(Action next) => Turns.Then(next);

    public void init(EventContext eventContext)
    {
        _eventContext = eventContext;
        _loadingArt.Active = true;
        eventContext.getDialogTexture(texture =>
        {
            // A dialog that went, or shows another event by now, keeps what it has.
            if (!this.Exists() || _eventContext != eventContext)
                return;
            _loadingArt.Active = false;
            if (texture is not null)
                (_dialogImage.Sprite, _dialogImage.Node.Active) = (texture, true);
        });
    }

    /// <summary>The tap is what counts the picture as seen.</summary>
    public void onClick()
    {
        if (_eventContext is null || state is PopupState.Closing or PopupState.Closed)
            return;
        saveContext.markShown(_eventContext.DialogImageUrl);
        saveContext.save();
        close();
    }

    public override void close() => hideThenClose();

    static DialogsInTurn Turns => Waiting.Value ??= new DialogsInTurn();

    /// <summary>Counts the dialogs that are queued or open, and tells the one who waits when the last has closed.</summary>
    sealed class DialogsInTurn
    {
        int pending;
        Action? then;
        PopupManager? listened;

        public void Queued()
        {
            // A soft restart brings a new popup manager, and what the old one had queued went with it.
            if (listened != PopupManager.instance)
            {
                (listened, pending, then) = (PopupManager.instance, 0, null);
                listened.PopupClosedEvent.Subscribe(OnClosed);
            }
            pending++;
        }

        public void Then(Action next)
        {
            if (pending == 0)
                next();
            else
                then += next;
        }

        void OnClosed(PopupId id)
        {
            if (id != PopupId.EVENT_DIALOG || --pending > 0)
                return;
            pending = 0;
            var next = then;
            then = null;
            next?.Invoke();
        }
    }
}
