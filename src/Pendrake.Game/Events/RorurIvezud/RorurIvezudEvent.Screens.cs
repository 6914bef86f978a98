using System.Globalization;
using Pendrake.Game.Events.Hub;

namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>The content's screens: the intro, the table with its play button, the info page and the countdowns.</summary>
public sealed partial class RorurIvezudEvent
{
    /// <summary>The name of the event's background music in its sound table.</summary>
    public const string BackgroundMusic = "RORURIVEZUD_BG_MUSIC";

    const float GraphicSeconds = 0.25f;
    const float InfoSeconds = 0.15f;

    /// <summary>The scale tween of each sign being brought in or out, so that a later one takes over from it.</summary>
    readonly Dictionary<Node, int> _graphicTweens = [];

    // Set by the template: the first step of the intro and of the info page, which names the payload's smallest bet.
    internal Label _introSpinText = null!;
    internal Label _infoSpinText = null!;

    public bool isInfoPanelShowing => _infoNotifShowing;
    public bool isInfoPanelMoving => _isInfoNotifMoving;
    public DateTime? expirationDateTime => _expirationDateTime;

    public override void init(EventContext eventContext, EventPopup eventPopup, InitState initState)
    {
        base.init(eventContext, eventPopup, initState);
        _cheatState = CheatStates.NoCheatsActive;
        if (eventContext.getPayload<RorurIvezudPayloadContext>() is not { } payload
            || eventContext.getProgress<RorurIvezudProgressContext>() is not { } progress)
        {
            // Without its payload or its record nothing here could be played; the loading indicator stays.
            Log.Warning($"The event {eventContext.Name} has no bingo payload or progress, so its content stays closed.");
            return;
        }
        (_payloadContext, _progressContext) = (payload, progress);
        _roundsPlayedThisPopup = 0;
        _expirationDateTime = !payload.hideCarouselTimer && eventContext.activeCondition is { } condition
            ? condition.endDateTime
            : null;
        switchState(State.LOADING);

        _introSpinText.Text = _infoSpinText.Text = SpinWords(payload.minimumBetToPlay);
        _meterManager.initialize(payload.bingoCardThresholds);
        SoundManager.existing?.loadEventAudio(this);
        SoundManager.existing?.playEventMusic(BackgroundMusic, isBgMusic: true);
        _loadingDependenciesIndicator.Active = false;
        // The cheats hide themselves when they are made; the table shows them once it can be played.
        _cheatsContainer?.Active = true;
        _meterManager.setMeter(progress);
        // The cards of the next round wait on the table, so that it never stands empty.
        _boardManager.setUpBoardPositions(progress.currentBingoTier);
        startCountdowns();
        if (initState == InitState.GAMEPLAY)
            onShowGameContainerClicked();
        else
            switchState(State.INTRO_DISPLAY);
    }

    public override void onOpenGameplay(EventContext eventContext, EventPopup eventPopup)
    {
        init(eventContext, eventPopup, InitState.GAMEPLAY);
        onShowGameContainerClicked();
    }

    /// <summary>Past the intro, closing the hub brings the intro back instead.</summary>
    /// <remarks>A content that could not start has no intro to come back to, and lets the hub close.</remarks>
    public override bool onClosingAfterIntro() => _state is not (State.INTRO_DISPLAY or State.NONE);

    public void switchState(State newState)
    {
        if (newState == _state)
            return;
        (_lastState, _state) = (_state, newState);
        switch (newState)
        {
            case State.LOADING:
                _loadingDependenciesIndicator.Active = true;
                break;
            case State.INTRO_DISPLAY:
                setCloseButtonInteractable(true);
                _progressContext.seenIntroPopup = true;
                _eventContext?.saveProgress();
                freshGame = true;
                _gameContainer.Active = false;
                _introContainer.Active = true;
                break;
            case State.GAMES_AVAILABLE:
                switchContentState(ContentState.NONE);
                setCloseButtonInteractable(true);
                _playButton.Interactable = true;
                _buttonIndicator.Active = true;
                _roundsAvailableText.Text = roundsAvailableText();
                _playButtonSheen.Sheen();
                break;
            case State.NO_GAMES:
                switchContentState(ContentState.NONE);
                _loadingDependenciesIndicator.Active = false;
                setCloseButtonInteractable(true);
                _playButton.Interactable = false;
                _buttonIndicator.Active = false;
                break;
            case State.PLAYING_GAME:
                // The hub asks before a tab or its close would throw the round away.
                switchContentState(ContentState.PLAYING);
                setCloseButtonInteractable(false);
                break;
        }
    }

    /// <summary>From the intro to the table; a first visit opens the info page over it.</summary>
    public void onShowGameContainerClicked()
    {
        if (_progressContext.firstTimePlayer)
        {
            onInfoButtonClick();
            _progressContext.firstTimePlayer = false;
            _eventContext?.saveProgress();
        }
        showGameContainer();
        if (_progressContext.roundsAvailable > 0)
        {
            bringInGraphic(_boardManager.readyToPlayObj);
            switchState(State.GAMES_AVAILABLE);
        }
        else
        {
            _boardManager.readyToPlayObj.Active = false;
            bringInGraphic(_boardManager.spinMoreObj);
            switchState(State.NO_GAMES);
        }
    }

    /// <summary>The table as the tutorial shows it: no info page, and the state left as it is.</summary>
    public void EnterGameFTUE()
    {
        showGameContainer();
        if (_progressContext.roundsAvailable <= 0)
        {
            _boardManager.readyToPlayObj.Active = false;
            bringInGraphic(_boardManager.spinMoreObj);
            _playButton.Interactable = false;
            _buttonIndicator.Active = false;
        }
        else
        {
            bringInGraphic(_boardManager.readyToPlayObj);
            _buttonIndicator.Active = true;
            _roundsAvailableText.Text = roundsAvailableText();
        }
    }

    /// <summary>Grows a sign from nothing.</summary>
    public void bringInGraphic(Node graphic)
    {
        graphic.Active = true;
        graphic.UniformScale = 0;
        scaleGraphic(graphic, 1, null);
    }

    /// <summary>Shrinks a sign away, and leaves it hidden at its full size for the next time.</summary>
    public void bringOutGraphic(Node graphic) => scaleGraphic(graphic, 0, () =>
    {
        graphic.Active = false;
        graphic.UniformScale = 1;
    });

    /// <summary>Opens or closes the info page; nothing while it moves, during a round or its award.</summary>
    public void onInfoButtonClick()
    {
        if (_isInfoNotifMoving || _state is State.PLAYING_GAME or State.CHEST_AWARDING or State.CHEST_DIALOG)
            return;
        _isInfoNotifMoving = true;
        if (!_infoNotifShowing)
        {
            _infoPanel.UniformScale = 0;
            _infoPanel.Active = true;
            Tween.Scale(_infoPanel, 1, InfoSeconds).Ease(Easing.OutQuad).OnComplete(() =>
            {
                // The page is read before the hub can be left.
                setCloseButtonInteractable(false);
                (_infoNotifShowing, _isInfoNotifMoving) = (true, false);
            });
        }
        else
        {
            Tween.Scale(_infoPanel, 0, InfoSeconds).Ease(Easing.OutQuad).OnComplete(() =>
            {
                setCloseButtonInteractable(true);
                _infoPanel.Active = false;
                (_infoNotifShowing, _isInfoNotifMoving) = (false, false);
            });
        }
    }

    /// <summary>The time left on the two countdowns, once in each second; they stop at the end.</summary>
    public void onExpirationTimerUpdate()
    {
        if (!_lastTimerUpdateSecond.Tick())
            return;
        var text = _expirationDateTime is { } end ? countdownText(end, Clock.UtcNow) : null;
        if (text is null)
        {
            _introTimerUpdateComponent.Enabled = _expirationTimerUpdateComponent.Enabled = false;
            return;
        }
        _introExpirationTimer.Text = _expirationTimer.Text = text;
    }

    /// <summary>
    /// The time left before an end: days and hours from a day on, the clock below that, in red for the last half hour; null
    /// once the end is reached.
    /// </summary>
    public static string? countdownText(DateTime end, DateTime now) => end > now ? EventTimeLeft.Text(end, now) : null;

    public void setDimmerClosedState(bool enabled) => _eventPopup?.SetDimmerClosedState(enabled);

    public void setCloseButtonInteractable(bool interactable) => _eventPopup?.setClosedButtonInteractable(interactable);

    void showGameContainer()
    {
        _introContainer.Active = false;
        _gameContainer.Active = true;
        _eventPopup?.toggleHeaderAndColumn(false);
    }

    string roundsAvailableText() => _progressContext.roundsAvailable.ToString(CultureInfo.InvariantCulture);

    void startCountdowns()
    {
        var text = _expirationDateTime is { } end ? countdownText(end, Clock.UtcNow) : null;
        _introTimerUpdateComponent.Enabled = _expirationTimerUpdateComponent.Enabled = text is not null;
        // A plate without a time would stand empty.
        _introExpirationTimer.Node.Parent!.Active = _expirationTimer.Node.Parent!.Active = text is not null;
        _introExpirationTimer.Text = _expirationTimer.Text = text ?? "";
    }

    void scaleGraphic(Node graphic, float scale, Action? then)
    {
        if (_graphicTweens.TryGetValue(graphic, out var running))
            Tween.Cancel(running);
        _graphicTweens[graphic] = Tween.Scale(graphic, scale, GraphicSeconds).Ease(Easing.OutQuad).OnComplete(then).Id;
    }
}
