namespace Pendrake.Game.Events.Drawer;

/// <summary>
/// The panel at the edge of the lobby and of a machine that slides open on a button per content event. It closes by itself,
/// keeps still during a spin and calls for attention while an event has something waiting.
/// </summary>
public sealed partial class SlidingDrawerController : Component
{
    public const int INVALID_TWEEN_ID = -1;

    /// <summary>How long a guide waits after opening the drawer before it points into it.</summary>
    const float GuideMessageDelay = 0.5f;

    static readonly WorldLocal<SlidingDrawerController?> Current = new();

    Node? _itemUserAttentionCallerInstance;
    bool _lockedDrawer;
    int _slideTweenId = INVALID_TWEEN_ID;
    int _closeAfterDelayRoutineId = INVALID_TWEEN_ID;
    bool _isOpen;
    bool _lockedWhileSpinning;

    /// <summary>The drawer made last.</summary>
    public static SlidingDrawerController? Instance => Current.Value.Exists() ? Current.Value : null;

    public bool isOpen => _isOpen;
    public bool shown => _drawer.Active;
    public bool lockedWhileSpinning => _lockedWhileSpinning;
    public IReadOnlyList<SlidingDrawerItem> drawerItems => _drawerItems;

    public void SetState(bool open)
    {
        if (_lockedWhileSpinning)
            return;
        Tween.Cancel(_slideTweenId);
        Tween.Cancel(_closeAfterDelayRoutineId);
        _slideTweenId = _closeAfterDelayRoutineId = INVALID_TWEEN_ID;

        _isOpen = open;
        if (_openButton is not null && _closeButton is not null)
            (_openButton.Active, _closeButton.Active) = (!open, open);
        _openCloseButtonImage.Sprite = open ? _buttonOpenImage : _buttonCloseImage;
        // Turned about its upright axis, so that the arrow points the other way.
        _openCloseButtonImage.Node.Scale = new Vector2(open ? -1 : 1, 1);

        if (open && _lockedDrawer)
        {
            SlideTo(_slidingOpenAnchor);
        }
        else if (open)
        {
            _closeAfterDelayRoutineId = Tween.After(this, _delayedCloseTimeout, () =>
            {
                _closeAfterDelayRoutineId = INVALID_TWEEN_ID;
                if (_isOpen)
                    SetState(false);
            }).Id;
            _itemUserAttentionCallerInstance?.Active = false;
            SlideTo(_slidingOpenAnchor);
        }
        else
        {
            _itemUserAttentionCallerInstance?.Active = true;
            SlideTo(_slidingClosedAnchor);
        }
    }

    public void OnOpenClosedClicked() => SetState(!_isOpen);

    /// <summary>Hiding also closes it.</summary>
    public void show(bool shouldShow)
    {
        if (!shouldShow)
            CloseWhenOpen();
        _drawer.Active = shouldShow;
    }

    public void updateUI()
    {
        foreach (var item in _drawerItems)
            item.UpdateUI();
    }

    public void OnForceCloseGameEvent() => CloseWhenOpen();

    /// <summary>For a guide: a locked drawer neither closes by itself nor answers its buttons.</summary>
    public void SetDrawerLocked(bool locked)
    {
        _lockedDrawer = locked;
        foreach (var button in _drawer.GetAllBelow<Button>())
            button.Enabled = !locked;
    }

    /// <summary>For a guide: a cover over the drawer that sends its clicks elsewhere.</summary>
    public void SetClickRedirectOverlayEnabled(bool enabled, Action? onClick)
    {
        _clickBlocker.Enabled = _clickBlocker.Node.Active = enabled;
        if (onClick is null)
            _clickBlocker.RemoveAllListeners();
        else
            _clickBlocker.Clicked += onClick;
    }

    public void showRorurIvezudFTUE()
    {
        SetState(true);
        Tween.After(this, GuideMessageDelay, () => RorurIvezud_FTUE_Msg2.Active = true);
    }

    public void hideRorurIvezudFTUE()
    {
        RorurIvezud_FTUE_Msg2.Active = false;
        SetState(false);
    }

    protected override void OnCreated() => Current.Value = this;

    protected override void OnFirstFrame()
    {
        _slideTweenId = _closeAfterDelayRoutineId = INVALID_TWEEN_ID;
        MainGame.instance.StateChangedEvent.Subscribe(this, OnStateChanged);
        PopupManager.instance.PopupOpenedEvent.Subscribe(this, OnPopupOpened);
        PopupManager.instance.PopupClosedEvent.Subscribe(this, OnPopupClosed);
        SlotGame.instance.BetChangedEvent.Subscribe(this, _ => CloseWhenOpen());
        SlotGame.instance.SpinStartEvent.Subscribe(this, OnSpinStart);
        SlotGame.instance.SpinCompleteEvent.Subscribe(this, _ => OnSpinComplete());
        foreach (var item in _drawerItems)
        {
            item.Setup(_itemUserAttentionCallerPrefab, _itemLockedPrefab);
            item.Initialization();
        }
    }

    /// <summary>The first item with something waiting is enough, so later ones are not asked in that frame.</summary>
    protected override void OnUpdate()
    {
        var calling = _drawerItems.Any(item => item.CheckIsCallingUserAttention());
        if (calling && !_itemUserAttentionCallerInstance.Exists())
        {
            _itemUserAttentionCallerInstance = Template.Build(_itemUserAttentionCallerPrefab, _userAttentionCallAnchor);
            _itemUserAttentionCallerInstance.Active = !_isOpen;
        }
        else if (!calling && _itemUserAttentionCallerInstance.Exists())
        {
            _itemUserAttentionCallerInstance.Destroy();
            _itemUserAttentionCallerInstance = null;
        }
        foreach (var item in _drawerItems)
            item.CheckIsLocked();
    }

    void CloseWhenOpen()
    {
        if (_isOpen)
            SetState(false);
    }

    /// <summary>The panel and its anchors hang from the same edge, so their anchored positions compare on every screen.</summary>
    void SlideTo(Node anchor)
    {
        var from = _slidingContainer.Position;
        _slideTweenId = Tween.Value(this, 0, 1, _slidingTime, t =>
                _slidingContainer.Position = Vector2.Lerp(from, anchor.Position, Math.Clamp(t, 0, 1)))
            .OnComplete(() => _slideTweenId = INVALID_TWEEN_ID).Id;
    }

    void OnSpinStart()
    {
        CloseWhenOpen();
        _lockedWhileSpinning = true;
        updateUI();
    }

    void OnSpinComplete()
    {
        CloseWhenOpen();
        _lockedWhileSpinning = false;
        updateUI();
    }

    void OnStateChanged(GameState oldState, GameState newState)
    {
        switch (newState)
        {
            case GameState.IN_GAME:
                show(true);
                CloseWhenOpen();
                updateUI();
                break;
            case GameState.MAIN_LOBBY:
                CloseWhenOpen();
                updateUI();
                show(true);
                break;
            default:
                show(false);
                break;
        }
    }

    static bool InLobby => MainGame.instance.state == GameState.MAIN_LOBBY;

    void OnPopupOpened(PopupId id)
    {
        if (InLobby && !LobbyPopups.LeavesLobbyInSight(id))
            show(LobbyPopups.IsReward(id));
    }

    void OnPopupClosed(PopupId id)
    {
        if (id == PopupId.EVENT)
            updateUI();
        if (InLobby && !LobbyPopups.IsOverlay(id) && LobbyPopups.NoneIsOpen)
            show(true);
    }
}
