/*
 * Runs the lobby's visible life: its fades, input blocking, music and popups. OnFirstFrame
 * subscribes to the game's state, tier rises and popups, then enters the lobby through
 * OnStateChanged. Entering shows the wall and rebuilds it through init; loading a game notes the
 * player's progress and fades the wall out. Popups hide and restore the lobby through the same
 * show method, so the canvas, its fade and the showing flag change together.
 */
using Pendrake.Game.DevTools.Debug;

namespace Pendrake.Game.Lobby.Grid;

/// <summary>The scrolling wall of cards from which the player opens a machine.</summary>
public sealed partial class MainLobby : Singleton<MainLobby>
{
    public const float SceneFadeSeconds = 1;
    public const float PopupFadeSeconds = 0.25f;

    Canvas _canvas = null!;
    CanvasGroup _canvasGroup = null!;
    Node _lobbyInputBlockerObj = null!;
    int _alphaCanvasTweenID;
    /// <summary>
    /// Set by a tier rise in the lobby and used up when the VIP popup closes, which is when the
    /// wall is rebuilt.
    /// </summary>
    bool _shouldRefresh;
    bool _mainLobbyPopupsQueuedThisVisit;

    public LobbyCardLayoutGroup lobbyCardGrid { get; private set; } = null!;
    public ScrollView lobbyScrollRect { get; private set; } = null!;
    public Sprite favoriteOnSprite { get; private init; } = null!;
    public Sprite favoriteOffSprite { get; private init; } = null!;

    public bool LobbyInputDisabled { get; private set; }
    public bool showing { get; private set; }

    /// <summary>The player is on the way to a challenge's machine, so the lobby's popups keep out of the way.</summary>
    public bool MovingFromTimedChallenge { get; set; }

    static bool InLobby => MainGame.instance.state == GameState.MAIN_LOBBY;

    public void show(bool shouldShow, float time)
    {
        lobbyScrollRect.StopMovement();
        showing = shouldShow;
        if (shouldShow)
        {
            _canvas.Enabled = true;
            // A hidden lobby binds no cards, and it may have been rebuilt meanwhile.
            lobbyCardGrid.applyCulling();
        }
        // Without this, the end of an earlier fade-out could disable the canvas after the lobby
        // has been shown again. When hiding, the canvas stays enabled until the fade is over.
        Tween.Cancel(_alphaCanvasTweenID);
        _alphaCanvasTweenID = Tween.Alpha(_canvasGroup, shouldShow ? 1 : 0, time)
            .Ease(Easing.OutQuad).OnComplete(() => _canvas.Enabled = shouldShow).Id;
    }

    /// <summary>The bars lie above the blocker and are blocked apart, but are released together with the lobby.</summary>
    public void blockLobbyInput(bool shouldBlock_)
    {
        _lobbyInputBlockerObj.Active = LobbyInputDisabled = shouldBlock_;
        if (!shouldBlock_)
            blockNavInput(false);
    }

    public void blockNavInput(bool shouldBlock)
    {
        TopNav.Instance?.disableButtons(shouldBlock);
        BottomNav.Instance?.disableButtons(shouldBlock);
    }

    /// <summary>Starts the lobby's music, unless a developer has silenced it (<see cref="DebugMuteLobbyShortcut"/>).</summary>
    public void RequestLobbyMusic()
    {
        if (!DebugMuteLobbyShortcut.LobbyMuted)
            SoundManager.existing?.playMusic("");
    }

    public void refreshLobby()
    {
        // Setting NONE rebuilds the cards even if no filter was on, though only after the
        // fade-out; the carousel is renewed at once.
        setFilter(FilterType.NONE);
        LobbyCarousel.existing?.init(EventManager.instance.activeCarouselEvents);
    }

    /// <summary>Once in a visit to the lobby.</summary>
    public void requestMainLobbyPopups()
    {
        // A refused request does not use up the visit's one chance, because the flag is set only
        // after these checks pass.
        if (!PostLoginManager.instance.Complete || MovingFromTimedChallenge || _mainLobbyPopupsQueuedThisVisit || !InLobby)
            return;
        _mainLobbyPopupsQueuedThisVisit = true;
        PopupService.instance.RequestMainLobbyPopups();
    }

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, OnStateChanged);
        UserInfo.instance.VipTierUpEvent.Subscribe(this, OnVipTierUp);
        PopupManager.instance.PopupOpenedEvent.Subscribe(this, OnPopupOpened);
        PopupManager.instance.PopupClosedEvent.Subscribe(this, OnPopupClosed);
        // Called by hand so that the first visit goes through the same entry steps as later ones.
        OnStateChanged(GameState.NONE, GameState.MAIN_LOBBY);
    }

    void OnStateChanged(GameState oldState, GameState newState)
    {
        EventManager.existing?.resetExpiredProgress();
        switch (newState)
        {
            case GameState.MAIN_LOBBY:
                Utils.logGameFlow("Entering Lobby");
                // Reset before the rest of the entry, or the popups of this visit would be refused
                // on account of the last one.
                _mainLobbyPopupsQueuedThisVisit = false;
                show(true, SceneFadeSeconds);
                // This also frees the bars, which LOADING_GAME blocked.
                blockLobbyInput(false);
                init();
                SoundManager.existing?.stopBackgroundMusic(hard: true);
                RequestLobbyMusic();
                break;
            case GameState.IN_GAME:
                SoundManager.existing?.stopBackgroundMusic(hard: false);
                blockNavInput(false);
                machinesToAnimate.Clear();
                break;
            case GameState.LOADING_GAME:
                blockNavInput(true);
                // Noted on the way out, so gains made in the machine show up on return: leaving at
                // level 11 and coming back at 14 makes the levels between count as new.
                NoteProgress();
                unlockTimer?.Cancel();
                MovingFromTimedChallenge = false;
                show(false, SceneFadeSeconds);
                break;
        }
    }

    void OnVipTierUp(VIPTier tier)
    {
        // One below the new tier, so that the next check finds the cards this tier opens.
        PreviousTier = tier - 1;
        _shouldRefresh |= InLobby;
    }

    void OnPopupOpened(PopupId id)
    {
        if (InLobby && !LobbyPopups.LeavesLobbyInSight(id) && id != PopupId.DAILY_BONUS)
            show(false, PopupFadeSeconds);
    }

    void OnPopupClosed(PopupId id)
    {
        if (!InLobby || LobbyPopups.IsOverlay(id))
            return;
        if (id == PopupId.VIP && _shouldRefresh)
        {
            init();
            _shouldRefresh = false;
        }
        // Waits for the queue as well, or the lobby would fade in briefly between two popups.
        if (LobbyPopups.NoneIsOpen && PopupManager.instance.noQueuedPopups)
            show(true, PopupFadeSeconds);
    }
}
