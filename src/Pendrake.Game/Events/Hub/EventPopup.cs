using System.Globalization;
using Pendrake.Platform.Http;

namespace Pendrake.Game.Events.Hub;

/// <summary>
/// The hub in which the content events are played: a tab for each running one, the download of its bundle when that is
/// missing or stale, and its screens in the content area, to which it hands the event.
/// </summary>
public sealed partial class EventPopup : Popup
{
    /// <summary>
    /// The hub keeps its place through close-all: a message box of its own, or any other popup, would otherwise close it and
    /// throw away a game under way with its unclaimed coins. It is built afresh at each opening.
    /// </summary>
    internal static readonly PopupDeclaration Declaration = new(PopupId.EVENT, Build)
    {
        destroyOnClose = true,
        ignoreCloseAll = true,
        opener = PopupOpener.Of<EventContext?>(eventContext => open(eventContext, showGameplay: false, onOpen: null)),
        sample = BenchSample,
    };

    public delegate void OnCurrentEventSet(EventContext eventContext);

    const float OpenDelaySeconds = 0.25f;
    const float ProgressBarRate = 5;
    const string ProgressFormat = "UPDATING EVENT CONTENT.. <color=yellow>({0}%)</color>";

    const string LeaveMessage = "You are in the middle of playing an event!\n"
        + "<color=yellow><size=-30>If you leave now, you will forfeit your rewards and entry fee!</size></color>";

    const string SwitchMessage = "You are in the middle of playing an event!\n"
        + "<color=yellow><size=-30>If you switch tabs now, you will forfeit your rewards and entry fee!</size></color>";

    /// <summary>What each new tab is made from.</summary>
    static readonly Func<EventPopup, EventTab> _tabPrefab = EventTab.Build;

    readonly SignalSource<OnCurrentEventSet> currentEventSetEvent = new();
    readonly List<EventTab> _tabs = [];
    List<EventContext> _currentEvents = [];
    EventContext? _currentEvent;
    EventContent? _currentContentObject;
    Node? _contentObj;
    HttpRequest? _currentDownloadRequest;
    float _currentDownloadProgress;
    Action<EventContent>? _onEventContentLoaded;
    bool _subscribedToEvents;
    bool _shouldRestartCurrentEvent;
    bool _loadGameplayOnLoad;
    bool _openedFromDrawer;

    /// <summary>The wait before the first showing, which a close in the meantime ends.</summary>
    Tween? _opening;

    public Signal<OnCurrentEventSet> CurrentEventSetEvent => currentEventSetEvent.Signal;

    /// <summary>The events shown, one for each tab, in tab order.</summary>
    public IReadOnlyList<EventContext> currentEvents => _currentEvents;

    public EventContext? currentEvent => _currentEvent;

    public EventContent? currentContentObject => _currentContentObject;

    public float currentDownloadProgress => _currentDownloadProgress;

    /// <summary>Opened with the gameplay view, as the drawer does: a close then closes, with no return to the intro.</summary>
    public bool openedFromDrawer => _openedFromDrawer;

    /// <summary>
    /// Opens the hub on the running content events, choosing <paramref name="eventContext"/> when it is given. A hub that is
    /// open already is only given the events again: it keeps the event it shows, and the gameplay view is not asked for.
    /// </summary>
    public static void open(EventContext? eventContext, bool showGameplay, Action<EventPopup>? onOpen)
    {
        var registry = EventManager.instance;
        var events = registry.activeContentEvents;
        registry.resetExpiredProgress();
        var popups = PopupManager.instance;
        if (popups.getOpenPopup<EventPopup>(PopupId.EVENT) is { isClosing: false } hub)
        {
            hub.init(events, onOpen);
            return;
        }
        popups.openPopup<EventPopup>(PopupId.EVENT, opened =>
        {
            // It waits unseen, so that the screen it covers can finish what the tap began.
            opened.canvasGroup.Alpha = 0;
            opened._opening?.Cancel();
            opened._opening = Tween.After(opened, OpenDelaySeconds, () =>
            {
                opened.init(events, onOpen);
                opened.show(true);
                Utils.logGameFlow("Showing the event hub");
                SoundManager.existing?.stopBackgroundMusic(hard: true);
                if (eventContext is not null)
                    opened.onTabClick(eventContext);
                // The content comes a frame later at the earliest, and finds both marks.
                if (showGameplay)
                    opened._loadGameplayOnLoad = opened._openedFromDrawer = true;
            });
        });
    }

    /// <summary>Chooses the first event of that type and hands its content to <paramref name="onLoaded"/> once it is up.</summary>
    public void tryGoToEventTab(EventType eventType, Action<EventContent>? onLoaded) =>
        tryGoToEventTab(shown => shown.Type == eventType, onLoaded);

    public void tryGoToEventTab(Func<EventContext, bool> predicate, Action<EventContent>? onLoaded)
    {
        if (_currentEvents.FirstOrDefault(predicate) is not { } wanted)
            return;
        // The event shown already, with its content up, is not loaded again.
        if (wanted.Name == _currentEvent?.Name && _currentContentObject is { } shown)
        {
            onLoaded?.Invoke(shown);
            return;
        }
        _onEventContentLoaded = onLoaded;
        onTabClick(wanted);
    }

    public void onTabClick(EventContext eventContext)
    {
        if (_currentContentObject is not { contentState: EventContent.ContentState.PLAYING } playing)
        {
            setCurrentEvent(eventContext);
            return;
        }
        if (_currentEvent?.Name == eventContext.Name)
            return;
        ErrorPopup.showMessage("Are you sure?", SwitchMessage, "Switch Tabs", "Keep Playing", _ =>
        {
            abandon(playing);
            setCurrentEvent(eventContext);
        }, _ => { });
    }

    public void onCloseClick()
    {
        if (_currentContentObject is not { contentState: EventContent.ContentState.PLAYING } playing)
        {
            close();
            return;
        }
        ErrorPopup.showMessage("Are you sure?", LeaveMessage, "Leave", "Keep Playing", _ =>
        {
            abandon(playing);
            close();
        }, _ => { });
    }

    public void onRetryClick() => loadCurrentContent();

    /// <summary>
    /// Past the intro the hub stays and its event starts again from the intro, unless it was opened into the gameplay view.
    /// </summary>
    public override void close()
    {
        if (_currentContentObject is { } content && content.Exists() && content.eventContext is { } shown
            && closingAfterSeeingIntro(content) && !_openedFromDrawer)
        {
            _shouldRestartCurrentEvent = true;
            onTabClick(shown);
            return;
        }
        if (state is PopupState.Closing or PopupState.Closed)
            return;
        if (_subscribedToEvents)
        {
            EventManager.existing?.DownloadFinishedEvent.Unsubscribe(OnDownloadFinished);
            _subscribedToEvents = false;
        }
        _openedFromDrawer = false;
        _opening?.Cancel();
        Utils.logGameFlow("Leaving the event hub");
        DetachDownload();
        SoundManager.existing?.unloadEventAudio();
        if (MainGame.instance.state == GameState.MAIN_LOBBY && MainLobby.existing is { } lobby)
        {
            lobby.RequestLobbyMusic();
            lobby.refreshLobby();
        }
        hideThenClose();
    }

    /// <summary>Shows or hides the title and the tabs; without them the content takes the whole screen.</summary>
    public void toggleHeaderAndColumn(bool enabled)
    {
        _header.Active = _column.Active = enabled;
        PlaceContent(_contentContainerRect, enabled);
    }

    /// <summary>The close button and every dimmer, on or off together.</summary>
    public void SetDimmerClosedState(bool enabled)
    {
        _closeButton.Node.Active = enabled;
        foreach (var dimmer in _dimmers)
            dimmer.Active = enabled;
    }

    public void setClosedButtonInteractable(bool interactable) => _closeButton.Interactable = interactable;

    public void updateTabIndicators()
    {
        foreach (var tab in _tabs)
            tab.bindIndicatorUI();
    }

    public bool closingAfterSeeingIntro(EventContent content) => content.onClosingAfterIntro();

    public T? getCurrentEventContent<T>() where T : EventContent => _currentContentObject as T;

    /// <summary>Each report of the download moves the text; the bar follows on the frames between.</summary>
    public void OnDownloadProgress(HttpRequest request, long downloaded, long total)
    {
        if (!this.Exists() || total <= 0)
            return;
        _currentDownloadProgress = Maths.Clamp01((float)downloaded / total);
        _downloadProgressText.Text = ProgressText(100.0 * downloaded / total);
    }

    public void onProgressBarUpdate()
    {
        var fill = _progressBarFill + (_currentDownloadProgress - _progressBarFill) * MathF.Min(1, Time.Delta * ProgressBarRate);
        ShowProgressBar(fill);
    }

    /// <summary>The percentage with thousands separators and no decimals, as the progress text shows it.</summary>
    internal static string ProgressText(double percent) =>
        string.Format(ProgressFormat, percent.ToString("n0", CultureInfo.InvariantCulture));

    void init(List<EventContext> events, Action<EventPopup>? onOpen)
    {
        if (!_subscribedToEvents)
        {
            EventManager.instance.DownloadFinishedEvent.Subscribe(this, OnDownloadFinished);
            _subscribedToEvents = true;
        }
        mainPanel.Active = true;
        toggleHeaderAndColumn(true);
        _currentEvents = TabOrder(events);
        LayOutTabs();
        if (_currentEvents.Count > 0)
            setCurrentEvent(_currentEvents[0]);
        onOpen?.Invoke(this);
    }

    /// <summary>Tabs keep the registry's order, which is the order in which the events were added.</summary>
    static List<EventContext> TabOrder(List<EventContext> events) => [.. events];

    void LayOutTabs()
    {
        for (var i = 0; i < _currentEvents.Count; i++)
        {
            if (i == _tabs.Count)
                _tabs.Add(Template.Build(() => _tabPrefab(this), _tabGridRect));
            _tabs[i].init(_currentEvents[i]);
        }
        foreach (var unused in _tabs.Skip(_currentEvents.Count))
            unused.Node.Active = false;
    }

    void setCurrentEvent(EventContext eventContext)
    {
        if (_currentEvent?.Name == eventContext.Name && !_shouldRestartCurrentEvent)
            return;
        _shouldRestartCurrentEvent = false;
        DropContent();
        _currentEvent = eventContext;
        currentEventSetEvent.Listeners?.Invoke(eventContext);
        loadCurrentContent();
    }

    /// <summary>
    /// Takes the content off the screen, with its sounds. One whose bundle is still opening goes too, so that it can never
    /// arrive for an event that is no longer shown.
    /// </summary>
    void DropContent()
    {
        if (_currentContentObject is not null)
            SoundManager.existing?.unloadEventAudio();
        _contentObj?.Destroy();
        (_currentContentObject, _contentObj) = (null, null);
    }

    void loadCurrentContent()
    {
        if (_currentEvent is not { } chosen)
            return;
        _downloadingContainer.Active = _retryContainer.Active = _eventExpiredContainer.Active = false;
        toggleHeaderAndColumn(true);
        DetachDownload();
        if (!chosen.anyConditionsActiveAndMet)
        {
            _eventExpiredContainer.Active = true;
            return;
        }
        if (chosen.hasDependencies && chosen.dependenciesNeedUpdate)
        {
            Download(chosen);
            return;
        }
        chosen.getContent(template => Place(chosen, template));
    }

    void Download(EventContext chosen)
    {
        _downloadProgressText.Text = ProgressText(0);
        _currentDownloadProgress = 0;
        ShowProgressBar(0);
        var registry = EventManager.instance;
        registry.downloadEventDependencies(chosen, inProgress =>
        {
            if (!StillShows(chosen))
                return;
            if (inProgress && registry.downloadRequests.GetValueOrDefault(chosen.Name) is { } request)
            {
                _currentDownloadRequest = request;
                request.OnProgress = OnDownloadProgress;
            }
            _downloadingContainer.Active = inProgress;
            _retryContainer.Active = !inProgress;
        }, () =>
        {
            if (!StillShows(chosen))
                return;
            _onEventContentLoaded = null;
            ShowRetry();
        });
    }

    void OnDownloadFinished(EventContext finished)
    {
        if (StillShows(finished))
            loadCurrentContent();
    }

    bool StillShows(EventContext eventContext) => this.Exists() && _currentEvent?.Name == eventContext.Name;

    void Place(EventContext chosen, Func<Node>? template)
    {
        if (template is null || !StillShows(chosen) || _contentObj is not null)
            return;
        var instance = _contentObj = Template.Build(template, _contentContainerRect);
        if (instance.Get<EventLoader>() is not { } loader)
            return;
        loader.bindEventBundle(
            chosen.getPayload<EventBasePayloadContext>()?.dependenciesFilename ?? "", chosen,
            loaded => HandOver(instance, loaded),
            () =>
            {
                if (instance.Exists() && StillShows(chosen))
                    ShowRetry();
            });
    }

    void HandOver(Node instance, EventContext loaded)
    {
        if (!instance.Exists() || instance != _contentObj || !StillShows(loaded))
            return;
        if (instance.GetAllBelow<EventContent>().FirstOrDefault() is not { } content)
            return;
        _currentContentObject = content;
        if (_loadGameplayOnLoad)
        {
            _loadGameplayOnLoad = false;
            content.onOpenGameplay(loaded, this);
        }
        else
        {
            content.init(loaded, this, EventContent.InitState.INTRO);
        }
        var onLoaded = _onEventContentLoaded;
        _onEventContentLoaded = null;
        onLoaded?.Invoke(content);
    }

    void ShowRetry()
    {
        DropContent();
        _retryContainer.Active = true;
        _downloadingContainer.Active = false;
    }

    void DetachDownload()
    {
        if (_currentDownloadRequest is { } request && request.OnProgress == OnDownloadProgress)
            request.OnProgress = null;
        _currentDownloadRequest = null;
    }

    static void abandon(EventContent playing)
    {
        if (playing.eventContext?.getPayload<EventBasePayloadContext>() is { } payload)
            EventLogger.existing?.logAbandonEventMiniGame(payload);
        playing.onAbandonWhilePlaying();
    }

    protected override void OnUpdate() => onProgressBarUpdate();

    /// <summary>
    /// On a bench, with no server and no cache, the hub shows an event of its own that ends as the hub opens: its tab, and the
    /// panel of an event that is over.
    /// </summary>
    static EventContext BenchSample()
    {
        var registry = EventManager.existing ?? new EventManager().Spawn();
        var end = Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddSeconds(OpenDelaySeconds / 2));
        var payload = Json.Write(new Dictionary<string, string> { ["_md5"] = "bench", ["_displayName"] = "Zuvu & Ruz" });
        var sample = Json.Read<EventContext>(
            $$"""{"name":"bench","type":{{(int)EventType.RazaVivUzoraru}},"payload":{{Json.Write(payload)}},"conditions":[{"purchaserType":-1,"utcStartAt":1,"utcEndAt":{{end}}}]}""");
        // The shipped events would want the cache and the server, which a bench has not.
        foreach (var content in registry.events.Values.Where(entry => entry.isContentEvent).ToList())
            registry.removeEvent(content);
        registry.addEvent(sample);
        return sample;
    }
}
