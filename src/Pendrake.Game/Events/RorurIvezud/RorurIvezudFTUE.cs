using Pendrake.Game.Events.Drawer;
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Lobby.Bars;

namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>
/// The first-time tutorial of Rorur Ivezud in a machine: once a spin has made the player's first round, it shades the
/// machine, points to the drawer and from there opens the event's game. It ends when the player closes the hub.
/// </summary>
public sealed partial class RorurIvezudFTUE : Component
{
    public enum RorurIvezudFTUEStates { NONE, SLOT_GAME, DRAWER, PLAY_BUTTON, METER, FINISH }

    const float TopBarDelay = 0.15f;
    const float DrawerClickDelay = 0.5f;

    RorurIvezudFTUEStates _currentState = RorurIvezudFTUEStates.NONE;
    RorurIvezudFTUEStates _nextStateOnClick = RorurIvezudFTUEStates.NONE;
    bool _startWhenIdle;

    public RorurIvezudFTUEStates currentState => _currentState;

    /// <summary>Between its start and its finish.</summary>
    public bool running => _currentState is not (RorurIvezudFTUEStates.NONE or RorurIvezudFTUEStates.FINISH);

    /// <summary>A start asked for, waiting until the machine rests with no popup over it.</summary>
    public bool waitingToStart => _startWhenIdle;

    /// <summary>
    /// Starts the tutorial as soon as the spin, with all its features, the popups that follow it and the flash of the round's
    /// shards, is over. The auto-spin stops here, so that no further spin begins under the shade.
    /// </summary>
    public void startWhenIdle()
    {
        if (running)
            return;
        _startWhenIdle = true;
        SlotGame.instance.CallAutoSpinHaltEvent();
    }

    public void cancelWaitingStart() => _startWhenIdle = false;

    public void startFTUE()
    {
        _startWhenIdle = false;
        setState(RorurIvezudFTUEStates.SLOT_GAME);
        _dimmer.Active = true;
    }

    /// <summary>Also marks the player as one who has been shown the event.</summary>
    public void finishFTUE()
    {
        setState(RorurIvezudFTUEStates.FINISH);
        if (EventManager.instance.getActiveEvent(EventType.RorurIvezud) is { } active
            && active.getProgress<RorurIvezudProgressContext>() is { } progress)
        {
            progress.firstTimePlayer = false;
            active.saveProgress();
        }
    }

    public void processNextState()
    {
        if (_currentState < RorurIvezudFTUEStates.FINISH)
            setState(_currentState + 1);
    }

    public void onClick()
    {
        if (_nextStateOnClick != _currentState)
            setState(_nextStateOnClick);
    }

    public void setState(RorurIvezudFTUEStates state)
    {
        _currentState = state;
        switch (state)
        {
            case RorurIvezudFTUEStates.SLOT_GAME:
                Tween.After(this, TopBarDelay, () => TopNav.Instance?.show(false));
                _drawer.SetDrawerLocked(true);
                _msg1.Active = true;
                _nextStateOnClick = RorurIvezudFTUEStates.DRAWER;
                break;
            case RorurIvezudFTUEStates.DRAWER:
                _msg1.Active = false;
                _drawer.showRorurIvezudFTUE();
                _drawer.SetClickRedirectOverlayEnabled(true, onClick);
                Tween.After(this, DrawerClickDelay, () =>
                {
                    if (_currentState == RorurIvezudFTUEStates.DRAWER)
                        _nextStateOnClick = RorurIvezudFTUEStates.PLAY_BUTTON;
                });
                break;
            case RorurIvezudFTUEStates.PLAY_BUTTON:
                ReleaseDrawer();
                OpenEvent();
                break;
            case RorurIvezudFTUEStates.FINISH:
                TopNav.Instance?.show(true);
                _dimmer.Active = _msg1.Active = false;
                _nextStateOnClick = RorurIvezudFTUEStates.NONE;
                break;
        }
    }

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, OnMainStateChanged);
        PopupManager.instance.PopupClosedEvent.Subscribe(this, OnPopupClosed);
    }

    protected override void OnUpdate()
    {
        if (_startWhenIdle && MachineRests())
            startFTUE();
    }

    bool MachineRests() =>
        _shards is not { isAnimating: true }
        && MainGame.instance.state == GameState.IN_GAME
        && SlotGame.instance is { spinning: false, state: SlotGame.SlotGameState.IDLE, CurrentMachine: not null }
        && PopupManager.instance.openPopups.Count == 0;

    void ReleaseDrawer()
    {
        _drawer.SetDrawerLocked(false);
        _drawer.SetClickRedirectOverlayEnabled(false, null);
        _drawer.hideRorurIvezudFTUE();
    }

    /// <summary>With the event gone meanwhile there is nothing to show, and the tutorial ends at once.</summary>
    void OpenEvent()
    {
        if (EventManager.instance.getActiveEvent(EventType.RorurIvezud) is { } active)
            EventPopup.open(active, showGameplay: true, onOpen: null);
        else
            finishFTUE();
    }

    void OnPopupClosed(PopupId id)
    {
        if (id == PopupId.EVENT && _currentState == RorurIvezudFTUEStates.PLAY_BUTTON)
            finishFTUE();
    }

    /// <summary>
    /// Leaving the machine before the hub opened gives the drawer and the bar back, and leaves the player to be shown the
    /// event another time.
    /// </summary>
    void OnMainStateChanged(GameState oldState, GameState newState)
    {
        if (newState == GameState.IN_GAME)
            return;
        _startWhenIdle = false;
        if (_currentState is RorurIvezudFTUEStates.SLOT_GAME or RorurIvezudFTUEStates.DRAWER)
        {
            ReleaseDrawer();
            setState(RorurIvezudFTUEStates.FINISH);
        }
    }
}
