using Pendrake.Game.DevTools.Simulator;

namespace Pendrake.Game.DevTools.Debug;

/// <summary>The developers' tool box: a home page of buttons that lead to one tool page at a time.</summary>
/// <remarks>
/// It is kept when it closes, so its pages keep what was typed into them, and it carries no stay mark: a popup opened from a
/// page closes it like any other. Its own movement plays on real time, so that it still works with the game's time stopped.
/// </remarks>
public sealed partial class DebugPopup : Popup
{
    const float PageFadeSeconds = 0.1f;

    internal static readonly PopupDeclaration Declaration = new(PopupId.DEBUG_PANEL, Build) { developersOnly = true };

    public enum DebugPage
    {
        HOME, PLAYER_DATA, GAMEPLAY, ADS, VIEW_LOGS, GAMEDATA, SALES, EDITOR, POPUPS, QUILLON, CHALLENGES,

        /// <summary>The return-to-player simulator, a page of its own beside the others.</summary>
        SIMULATOR,

        /// <summary>The self-test of the engine's sheet loading.</summary>
        SELF_TEST,
    }

    static readonly Color UsableColor = Color.Hex("#ffffffff");
    static readonly Color UnusableColor = Color.Hex("#c8c8c880");

    Node _debugPanel = null!;
    Node _closeButton = null!;
    internal Button _gameplayButtonComponent { get; private set; } = null!;
    readonly Dictionary<DebugPage, Node> pages = [];
    DebugGameDataController _gameDataController = null!;
    DebugQuillonController _quillonController = null!;

    public DebugPage _currentPage { get; private set; }

    /// <summary>A page switch is running, and the page buttons do nothing until it ends.</summary>
    public bool _animating { get; set; }

    protected override bool AnimatesOnRealTime => true;

    /// <summary>Opens the panel, or brings it back when a page hid it, and then runs <paramref name="then"/>.</summary>
    public static void open(Action<DebugPopup>? then = null) =>
        PopupManager.instance.openPopup<DebugPopup>(PopupId.DEBUG_PANEL, popup =>
        {
            popup.activate(true);
            popup.activateCloseButton();
            popup.show(true);
            then?.Invoke(popup);
        });

    public void activateCloseButton() => _closeButton.Active = true;

    public override void close() => hideThenClose();

    public override void reset()
    {
        if (_currentPage != DebugPage.HOME)
        {
            var page = pages[_currentPage];
            (page.Get<CanvasGroup>()!.Alpha, page.Active) = (0, false);
            (_debugPanel.Get<CanvasGroup>()!.Alpha, _debugPanel.Active) = (1, true);
            _currentPage = DebugPage.HOME;
            _animating = false;
        }
        _closeButton.Active = false;
    }

    public void returnToHome() => Open(DebugPage.HOME);
    public void openPlayerData() => Open(DebugPage.PLAYER_DATA);
    public void openAds() => Open(DebugPage.ADS);
    public void openViewLogs() => Open(DebugPage.VIEW_LOGS);
    public void openSales() => Open(DebugPage.SALES);
    public void openEditor() => Open(DebugPage.EDITOR);
    public void openPopups() => Open(DebugPage.POPUPS);
    public void openChallenges() => Open(DebugPage.CHALLENGES);
    public void openSimulator() => Open(DebugPage.SIMULATOR);
    public void openSelfTest() => Open(DebugPage.SELF_TEST);

    public void openGameplay()
    {
        if (_animating)
            return;
        if (MainGame.instance.state == GameState.MAIN_LOBBY)
            NotificationManager.instance.queueNotification(new Notification("Open a slot machine to access!"));
        else
            Open(DebugPage.GAMEPLAY);
    }

    public void openGameData()
    {
        if (_animating)
            return;
        _gameDataController.UpdateExperienceLabels();
        Open(DebugPage.GAMEDATA);
    }

    public void openQuillon()
    {
        if (MainGame.instance.state == GameState.IN_GAME)
            Open(DebugPage.QUILLON);
    }

    /// <summary>Hides the page shown and fades in <paramref name="page"/>; the lock ends when the fade has.</summary>
    public void showPage(DebugPage page)
    {
        if (page == _currentPage)
        {
            _animating = false;
            return;
        }
        var (old, next) = (panelByPage(_currentPage), panelByPage(page));
        _currentPage = page;
        if (old is not null)
            Fade(old, 0, () =>
            {
                old.Active = false;
                if (next is null)
                    return;
                next.Active = true;
                Fade(next, 1, () => _animating = false);
            });
        if (page == DebugPage.QUILLON)
            _quillonController.initialize();
    }

    /// <summary>The panel of a page, after hiding every page; none for a value outside the list.</summary>
    public Node? panelByPage(DebugPage page)
    {
        foreach (var panel in pages.Values)
            panel.Active = false;
        return pages.GetValueOrDefault(page);
    }

    /// <summary>The page that shows <typeparamref name="T"/>, for the pages that work with another.</summary>
    internal T Page<T>() where T : Component => pages.Values.SelectMany(page => page.GetAllBelow<T>()).First();

    protected override void OnCreated()
    {
        base.OnCreated();
        _currentPage = DebugPage.HOME;
        MainGame.instance.StateChangedEvent.Subscribe(this, onGameStateChanged);
        _gameplayButtonComponent.Face!.Color = MainGame.instance.state == GameState.MAIN_LOBBY ? UnusableColor : UsableColor;
    }

    void onGameStateChanged(GameState oldState, GameState newState)
    {
        switch (newState)
        {
            case GameState.IN_GAME:
                _gameplayButtonComponent.Face!.Color = UsableColor;
                // A closed panel waits to be opened again.
                if (state != PopupState.Closed)
                    show(true);
                break;
            case GameState.MAIN_LOBBY:
                _gameplayButtonComponent.Face!.Color = UnusableColor;
                break;
        }
    }

    void Open(DebugPage page)
    {
        if (_animating)
            return;
        _animating = true;
        showPage(page);
    }

    void Fade(Node page, float to, Action onEnd)
    {
        var group = page.Get<CanvasGroup>()!;
        Tween.Value(this, group.Alpha, to, PageFadeSeconds, alpha => group.Alpha = alpha).Unscaled().OnComplete(onEnd);
    }
}
