/*
 * Fills a strip with one page per event and turns to the next page after ten seconds. init reuses
 * or rebuilds the pages; ScrollRectSnap reports the selected page to OnPageSelected, which lights
 * its dot and restarts the timer. Sliding and fading are independent: show and hide move the
 * block, fade changes its alpha, and each has its own flag and tween. OnFirstFrame ties all this
 * to popups, player updates, game state and the scrolling of the lobby wall.
 */
namespace Pendrake.Game.Lobby.Grid.Carousel;

/// <summary>A paged strip of event cards. It keeps its pages up to date, but its canvas is never switched on.</summary>
public sealed partial class LobbyCarousel : Singleton<LobbyCarousel>
{
    public const float SCROLL_DELAY_SECONDS = 10;

    const float FadeSeconds = 0.25f;
    const float SlideSeconds = 0.5f;

    readonly List<CarouselCard> _cards = [];
    readonly List<Node> _paginationItems = [];
    readonly List<Node> _paginationSelectItems = [];
    Canvas _canvas = null!;
    CanvasGroup _canvasGroup = null!;
    ScrollRectSnap _scrollRectSnap = null!;
    Node _gridRect = null!;
    Node _mainRect = null!;
    Node _paginationGridObject = null!;
    Node _leftArrowObject = null!;
    Node _rightArrowObject = null!;
    int _scrollTweenId;
    int _showHideTweenId;
    int _fadeTweenId;
    /// <summary>
    /// The wall's distance when scrolling last called hide; the next call is measured from here.
    /// </summary>
    float _lastScrollPosX;

    public Node rightAnchorPosition { get; private set; } = null!;
    public bool showing { get; private set; } = true;
    public bool faded { get; private set; }

    /// <summary>How far the wall must scroll to send the carousel away.</summary>
    public float _cardGridXPosMax { get; init; } = 1000;

    /// <summary>
    /// Gives 20, or 80 on a wide screen, where the extra 60 keeps clear of a notch.
    /// </summary>
    static float ShowingX => _showingXPos + (Utils.isWideScreen ? _notchXBuffer : 0);

    public void init(IReadOnlyList<EventContext> events)
    {
        // Pages are rebuilt when there are too many and reused otherwise. Three pages and five
        // events rebind three and build two; three pages and two events destroy all three and
        // build two.
        if (events.Count < _cards.Count)
        {
            _cards.ForEach(card => card.Hidden().Destroy());
            _cards.Clear();
        }
        foreach (var (i, entry) in events.Index())
        {
            if (i == _cards.Count)
                _cards.Add(Template.Build(BuildPage, _gridRect));
            _cards[i].init(entry);
        }
        _scrollRectSnap.init(events.Count, force: true);
        foreach (var (i, dot) in _paginationItems.Index())
            dot.Active = i < events.Count;
        _paginationGridObject.Active = _leftArrowObject.Active = _rightArrowObject.Active = events.Count > 1;
        queueScrollNext();
    }

    public void onLeftRightClick(int direction) => _scrollRectSnap.incrementIndex(direction, wrapAround: true);

    public void queueScrollNext()
    {
        // Replacing the pending turn gives a page picked by hand its full ten seconds.
        Tween.Cancel(_scrollTweenId);
        _scrollTweenId = Tween.After(this, SCROLL_DELAY_SECONDS, () => onLeftRightClick(1)).Id;
    }

    public void show() => Slide(inward: true, ShowingX, Easing.OutBack);

    public void hide() => Slide(inward: false, _hidingXPos, Easing.OutQuad);

    public void fade(bool fadeOut)
    {
        if (faded == fadeOut)
            return;
        faded = fadeOut;
        Tween.Cancel(_fadeTweenId);
        _fadeTweenId = Tween.Alpha(_canvasGroup, fadeOut ? 0 : 1, FadeSeconds).Ease(Easing.OutQuad).Id;
    }

    /// <summary>Switches the canvas off, whatever is asked.</summary>
    public void activate(bool isActive) => _canvas.Enabled = false;

    protected override void OnCreated()
    {
        // Placed without a tween to match showing, which starts true and makes a first call to
        // show return early.
        _mainRect.X = ShowingX;
        activate(false);
    }

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, OnStateChanged);
        _scrollRectSnap.IndexSelectedEvent.Subscribe(this, OnPageSelected);
        // A drag stops the timer, so the page does not turn under the finger; the next page
        // selection starts it again.
        _scrollRectSnap.DragStartedEvent.Subscribe(this, () => Tween.Cancel(_scrollTweenId));
        PopupManager.instance.PopupOpenedEvent.Subscribe(this, OnPopupOpened);
        PopupManager.instance.PopupClosedEvent.Subscribe(this, OnPopupClosed);
        UserInfo.instance.UserInfoUpdatedEvent.Subscribe(this, OnPlayerUpdated);
        if (MainLobby.existing?.lobbyScrollRect is not { } wall)
            return;
        wall.Scrolled += OnWallScrolled;
        // The wall may outlive the carousel and would go on calling it through this handler.
        WhenDestroyed(() => wall.Scrolled -= OnWallScrolled);
    }

    void Slide(bool inward, float x, Easing easing)
    {
        if (showing == inward)
            return;
        // Set as the slide begins, so an opposite call halfway through gets past the check above
        // and turns the block back.
        showing = inward;
        Tween.Cancel(_showHideTweenId);
        _showHideTweenId = Tween.MoveX(_mainRect, x, SlideSeconds).Ease(easing).Id;
    }

    void OnStateChanged(GameState oldState, GameState newState)
    {
        if (newState is GameState.MAIN_LOBBY or GameState.LOADING_GAME)
            activate(false);
    }

    void OnPageSelected(int page)
    {
        foreach (var (i, dot) in _paginationSelectItems.Index())
            dot.Active = i == page;
        queueScrollNext();
    }

    void OnPopupOpened(PopupId id)
    {
        if (!LobbyPopups.LeavesLobbyInSight(id))
            fade(true);
    }

    void OnPopupClosed(PopupId id)
    {
        // With several popups open, closing one leaves the carousel faded until none is left.
        if (LobbyPopups.NoneIsOpen)
            fade(false);
    }

    void OnPlayerUpdated(UserInfoData field)
    {
        if (field is UserInfoData.LEVEL or UserInfoData.PURCHASES)
            init(EventManager.instance.activeCarouselEvents);
    }

    void OnWallScrolled()
    {
        var distance = Math.Abs(MainLobby.instance.lobbyCardGrid.rect.X);
        // With the default of 1000, a move from 0 to 999 does nothing; at 1000 the place is
        // recorded and the carousel hides. The next call then needs another 1000 in either
        // direction.
        if (Math.Abs(_lastScrollPosX - distance) < _cardGridXPosMax)
            return;
        _lastScrollPosX = distance;
        hide();
    }
}
