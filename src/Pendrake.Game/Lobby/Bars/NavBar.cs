namespace Pendrake.Game.Lobby.Bars;

/// <summary>A bar that slides out of the way of the lobby's popups, and returns when the last has closed.</summary>
public abstract class NavBar : Component
{
    const float SlideInSeconds = 0.5f;
    const float SlideOutSeconds = 0.35f;

    Tween? slide;

    /// <summary>The rectangle that slides. It is in at a y of 0.</summary>
    public Node _mainContainer { get; protected set; } = null!;

    protected Canvas _canvas { get; set; } = null!;

    /// <summary>Holds every button of the bar.</summary>
    protected CanvasGroup _navButtons { get; } = new();

    protected abstract float HiddenY { get; }

    public void show(bool shouldShow)
    {
        slide?.Cancel();
        if (shouldShow)
            SetVisible(true);
        slide = Tween.MoveY(_mainContainer, shouldShow ? 0 : HiddenY, shouldShow ? SlideInSeconds : SlideOutSeconds)
            .Ease(Easing.OutQuad)
            .OnComplete(() => SetVisible(shouldShow));
    }

    public void disableButtons(bool disabled) => _navButtons.Interactable = !disabled;

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, OnStateChanged);
        PopupManager.instance.PopupOpenedEvent.Subscribe(this, OnPopupOpened);
        PopupManager.instance.PopupClosedEvent.Subscribe(this, OnPopupClosed);
    }

    protected abstract void OnStateChanged(GameState oldState, GameState newState);

    protected virtual bool StaysInFor(PopupId id) => false;

    protected virtual void SetVisible(bool visible) => _canvas.Enabled = visible;

    static bool InLobby => MainGame.instance.state == GameState.MAIN_LOBBY;

    void OnPopupOpened(PopupId id)
    {
        if (InLobby && !LobbyPopups.LeavesLobbyInSight(id))
            show(StaysInFor(id));
    }

    void OnPopupClosed(PopupId id)
    {
        if (InLobby && LobbyPopups.NoneIsOpen)
            show(true);
    }
}
