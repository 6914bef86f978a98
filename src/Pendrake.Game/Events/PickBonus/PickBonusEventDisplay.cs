namespace Pendrake.Game.Events.PickBonus;

/// <summary>
/// The growing GRAND jackpot of the pick-bonus event in one of its machines, at the machine's bet. On each entry it first
/// shows large with a word on the game, then flies to its corner.
/// </summary>
public sealed partial class PickBonusEventDisplay : Component
{
    public const float AUTO_HIDE_INTRO_SECONDS = 6.0f;

    const float IntroFadeSeconds = 0.5f;
    const float FlySeconds = 1;
    const float IntroScale = 2;
    const int NoTween = -1;

    Node _displayRect = null!;
    Node _endPositionRect = null!;
    CanvasGroup _introCanvasGroup = null!;
    CanvasGroup _displayCanvasGroup = null!;
    PickBonusJackpotText _jackpotText = null!;
    Vector2 _startPosition;
    Node _particleSpot = null!;
    ParticleSystem? _gameStartedParticles;

    EventContext? _eventContext;
    MachineContext? _machineContext;
    ulong _currentBet;
    int _hideTweenId = NoTween;
    bool _canHideIntro;
    bool _subscribedToEvents;
    bool _initialized;

    public bool initialized => _initialized;

    public bool displayShown => _displayRect.ActiveInTree;

    /// <summary>The introduction is up and takes taps.</summary>
    public bool introShown => _introCanvasGroup.Node.Active && _introCanvasGroup.Alpha > 0;

    public ulong currentBet => _currentBet;

    public string jackpotText => _jackpotText.label.Text;

    public EventContext? eventContext => _eventContext;

    public void init(MachineContext? machine)
    {
        if (machine?.isPickBonusEligible != true)
        {
            Hide();
            return;
        }
        reset();
        (_machineContext, _eventContext) = (machine, EventManager.instance.currentPickBonusContext);
        _currentBet = SlotGame.instance.CurrentBet;
        _jackpotText.bind(_eventContext?.pickBonusContext, _currentBet);
        _displayRect.Active = true;
        _initialized = true;
        ShowIntro();
    }

    public void reset()
    {
        // A flight or a fade of the last visit would otherwise go on, and let an intro be hidden before it has shown.
        Tween.CancelAll(_displayRect);
        Tween.CancelAll(_introCanvasGroup.Node);
        Hide();
        _displayRect.Position = _startPosition;
        _displayRect.UniformScale = IntroScale;
        (_introCanvasGroup.Alpha, _introCanvasGroup.BlocksPointer) = (0, true);
        _displayCanvasGroup.Alpha = 1;
        Tween.Cancel(_hideTweenId);
        _hideTweenId = NoTween;
        _jackpotText.stopJackpotCoroutine();
        (_initialized, _canHideIntro) = (false, false);
    }

    public void onIntroClick()
    {
        if (_canHideIntro)
            HideIntro();
    }

    public void onJackpotTextUpdate()
    {
        if (_initialized)
            _jackpotText.onJackpotTextUpdate();
    }

    public void stopJackpotCoroutine() => _jackpotText.stopJackpotCoroutine();

    protected override void OnFirstFrame()
    {
        if (_subscribedToEvents)
            return;
        _subscribedToEvents = true;
        MainGame.instance.StateChangedEvent.Subscribe(this, OnStateChanged);
        SlotGame.instance.BetChangedEvent.Subscribe(this, OnBetChanged);
        PopupManager.instance.PopupOpenedEvent.Subscribe(this, OnPopupOpened);
    }

    void OnStateChanged(GameState oldState, GameState newState)
    {
        if (newState == GameState.MAIN_LOBBY)
            reset();
        else if (newState == GameState.IN_GAME)
            init(SlotGame.instance.CurrentMachineContext);
    }

    /// <summary>A new bet shows its jackpot at once, without counting from the old bet's.</summary>
    void OnBetChanged(ulong bet)
    {
        if (!_initialized)
            return;
        _jackpotText.stopJackpotCoroutine();
        _currentBet = bet;
        _jackpotText.bind(_eventContext?.pickBonusContext, bet);
    }

    void OnPopupOpened(PopupId id)
    {
        if (id != PopupId.PICK_BONUS_EVENT_GAME || !_initialized)
            return;
        // Made at the first game, since particles take a seed of the game's draws when they are made. The burst plays
        // whenever they become active.
        _gameStartedParticles ??= GameStartedParticles().Under(_particleSpot).Fill();
        _gameStartedParticles.Node.Active = false;
        _gameStartedParticles.Node.Active = true;
    }

    void ShowIntro()
    {
        _introCanvasGroup.Node.Active = true;
        (_introCanvasGroup.Alpha, _displayCanvasGroup.Alpha) = (0, 0);
        Tween.Alpha(_displayCanvasGroup, 1, IntroFadeSeconds).Ease(Easing.OutQuad);
        Tween.Alpha(_introCanvasGroup, 1, IntroFadeSeconds).Ease(Easing.OutQuad).OnComplete(() =>
        {
            _introCanvasGroup.BlocksPointer = true;
            _canHideIntro = true;
        });
        _hideTweenId = Utils.setTimeout(this, AUTO_HIDE_INTRO_SECONDS, HideIntro).Id;
    }

    void HideIntro()
    {
        _canHideIntro = false;
        _introCanvasGroup.BlocksPointer = false;
        Tween.Cancel(_hideTweenId);
        _hideTweenId = NoTween;
        Tween.Alpha(_introCanvasGroup, 0, IntroFadeSeconds).Ease(Easing.OutQuad)
            .OnComplete(() => _introCanvasGroup.Node.Active = false);
        // The two stand side by side under one parent, the display anchored at its middle.
        Tween.Move(_displayRect, _endPositionRect.LocalPosition, FlySeconds).Ease(Easing.OutQuad);
        Tween.Scale(_displayRect, 1, FlySeconds).Ease(Easing.OutBack);
    }

    void Hide()
    {
        _displayRect.Active = false;
        _introCanvasGroup.Node.Active = false;
        _gameStartedParticles?.Node.Active = false;
    }
}
