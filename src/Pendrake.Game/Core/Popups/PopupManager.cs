namespace Pendrake.Game.Core.Popups;

/// <summary>Opens, keeps and closes every screen that lies over the lobby or a machine.</summary>
public sealed partial class PopupManager : Singleton<PopupManager>
{
    readonly List<PopupContext> contexts = PopupCatalog.CreateContexts();
    readonly List<PopupContext> loading = [];
    readonly List<Popup> open = [];
    readonly List<Popup> loaded = [];
    readonly Queue<PopupQueueEntry> queue = new();

    public delegate void OnPopupOpened(PopupId id);

    public delegate void OnPopupClosed(PopupId id);

    public PopupService popupService { get; } = new();

    public Signal<OnPopupOpened> PopupOpenedEvent => popupOpenedEvent.Signal;
    readonly SignalSource<OnPopupOpened> popupOpenedEvent = new();
    public Signal<OnPopupClosed> PopupClosedEvent => popupClosedEvent.Signal;
    readonly SignalSource<OnPopupClosed> popupClosedEvent = new();

    /// <summary>Indexed by popup id.</summary>
    public IReadOnlyList<PopupContext> popups => contexts;

    public IReadOnlyList<PopupContext> loadingPopups => loading;

    /// <summary>In the order of their opening.</summary>
    public IReadOnlyList<Popup> openPopups => open;

    public IReadOnlyList<Popup> loadedPopups => loaded;

    /// <summary>Speaks of the lobby's queue, not of this manager's own.</summary>
    public bool noQueuedPopups => popupService.mainLobbyPopupQueueIsEmpty;

    public bool isAnyGamePopupOpenAndActive => open.Exists(popup => popup.active);

    public bool isPopupOpenAndActive(PopupId id) => getOpenPopup<Popup>(id) is { active: true };

    public T? getOpenPopup<T>(PopupId id) where T : Popup => open.Find(popup => popup.id == id) as T;

    public T? getLoadedPopup<T>(PopupId id) where T : Popup => loaded.Find(popup => popup.id == id) as T;

    /// <summary>
    /// Closes the popups without the stay mark and opens this one once it has loaded, or for one kept since it last closed
    /// once its pictures are ready; where no window draws the game, a kept one opens at once.
    /// </summary>
    public void openPopup<T>(PopupId id, Action<T>? onOpen = null) where T : Popup
    {
        closeAll();
        if (getOpenPopup<T>(id) is { } stillOpen)
        {
            stillOpen.cancelClose();
            onOpen?.Invoke(stillOpen);
        }
        else if (getLoadedPopup<T>(id) is { } kept)
        {
            // Those kept from the start open at once, as they always have: the spinners are shown and hidden within a frame.
            if (kept.context.queueLoadOnStart || HasPicturesReady(kept.context))
                Present(kept, onOpen);
            else if (!loading.Contains(kept.context))
                StartRoutine(Reopen(kept, onOpen));
        }
        else if (!loading.Contains(contexts[(int)id]))
        {
            StartRoutine(Load(contexts[(int)id], onOpen));
        }
    }

    /// <summary>Opens the popup when the screen is free: now, or after the ordinary close of another.</summary>
    public void queuePopup<T>(PopupId id, Action<T>? onOpen = null) where T : Popup
    {
        if (queue.Count == 0 && open.Count == 0 && loading.Count == 0)
            openPopup(id, onOpen);
        else
            queue.Enqueue(new PopupQueueEntry(id, popup => onOpen?.Invoke((T)popup)));
    }

    public void closeAll()
    {
        foreach (var popup in Enumerable.Reverse(open).ToArray())
        {
            if (popup.context.ignoreCloseAll || !open.Contains(popup))
                continue;
            // One that is on its way out takes the mark too, or its close would put a queued popup in the newcomer's place.
            popup.isForceClosing = true;
            if (!popup.isClosing)
                popup.close();
        }
    }

    public void closePopup<T>(PopupId id) where T : Popup => closePopup(getOpenPopup<T>(id));

    /// <summary>Takes an open popup off the screen at once, without its animation.</summary>
    public void closePopup<T>(T? popup) where T : Popup
    {
        // It leaves the list first, so that whatever its reset opens or closes cannot close it a second time.
        if (popup is null || !open.Remove(popup))
            return;
        var wasForced = popup.isForceClosing;
        popup.closed();
        if (popup.context.destroyOnClose)
        {
            loaded.Remove(popup);
            popup.Destroy();
        }
        else
        {
            popup.reset();
            popup.activate(false);
        }
        popupClosedEvent.Listeners?.Invoke(popup.id);

        if (!wasForced && popup.id is not (PopupId.LOAD or PopupId.LOAD_IAP) && queue.TryDequeue(out var next))
            openPopup(next.id, next.onOpen);
    }

    public bool weeklyPopupIsOpened(string filePath) => open.Exists(popup => popup.context.filePath == filePath);

    public bool weeklyPopupIsLoaded(string filePath) => loaded.Exists(popup => popup.context.filePath == filePath);

    public bool weeklyPopupIsLoading(string filePath) => loading.Exists(context => context.filePath == filePath);

    public void checkForMissingIds()
    {
        foreach (var popup in loaded.Where(popup => popup.context.popupId == NOT_SET))
            Log.Error($"Preloaded popup: {popup.Node.Name} does not have the correct popupId set in it's context!");
    }

    protected override void OnCreated()
    {
        Node.Attach(popupService).InitializeService();
        foreach (var context in contexts.Where(context => context.queueLoadOnStart))
            Instantiate(context).activate(false);
        StartRoutine(Rehearse());
    }

    IEnumerator Load<T>(PopupContext context, Action<T>? onOpen) where T : Popup
    {
        loading.Add(context);
        LoadPopup.show();
        yield return null;
        yield return MakeReady(context);
        try
        {
            Present((T)Instantiate(context), onOpen);
        }
        finally
        {
            loading.Remove(context);
            LoadPopup.hide();
        }
    }

    /// <summary>Opens a kept popup once its pictures are ready, under the loading shade as one being built.</summary>
    IEnumerator Reopen<T>(T popup, Action<T>? onOpen) where T : Popup
    {
        loading.Add(popup.context);
        LoadPopup.show();
        yield return MakeReady(popup.context);
        try
        {
            Present(popup, onOpen);
        }
        finally
        {
            loading.Remove(popup.context);
            LoadPopup.hide();
        }
    }

    Popup Instantiate(PopupContext context)
    {
        var template = context.template ?? throw new InvalidOperationException($"There is no template at {context.filePath}.");
        var popup = Template.Build(template, this).Named(Path.GetFileName(context.filePath));
        popup.context = context;
        loaded.Add(popup);
        return popup;
    }

    void Present<T>(T popup, Action<T>? onOpen) where T : Popup
    {
        popup.opened();
        open.Add(popup);
        popup.Node.BringToFront();
        popup.fitScreen();
        popup.activate(true);
        onOpen?.Invoke(popup);
        popupOpenedEvent.Listeners?.Invoke(popup.id);
    }

    /// <summary>A popup waiting for the screen to be free.</summary>
    sealed record PopupQueueEntry(PopupId id, Action<Popup> onOpen);
}
