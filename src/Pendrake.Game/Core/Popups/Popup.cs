namespace Pendrake.Game.Core.Popups;

/// <summary>The base of every screen that lies over the lobby or a machine.</summary>
/// <remarks>
/// The popup's root holds the canvas and the shade; below it <see cref="screenFit"/> fits the screen's shape, and below that
/// <see cref="mainPanel"/> is what the animations move and scale, always about 1.
/// </remarks>
public abstract class Popup : Component
{
    protected const float AnimationSeconds = 0.25f;

    const float ScaleAfterHide = 0.25f;

    readonly List<Tween> animation = [];

    /// <summary>Moves on at every change of state, so that the end of an animation that was overtaken does nothing.</summary>
    int turn;

    public PopupContext context { get; set; } = new();
    public List<Canvas> canvases { get; } = [];
    public CanvasGroup canvasGroup { get; set; } = null!;

    /// <summary>Fits the screen, so that the main panel inside it is free to animate.</summary>
    public Node screenFit { get; set; } = null!;

    /// <summary>What the show animation scales.</summary>
    public Node mainPanel { get; set; } = null!;

    public bool canClose { get; set; } = true;

    /// <summary>Its close was asked by close-all to make way for another, not by the player; the next open clears it.</summary>
    public bool isForceClosing { get; internal set; }

    public PopupState state { get; private set; }

    /// <summary>Its hide animation is playing, and it closes when that ends.</summary>
    public bool isClosing => state == PopupState.Closing;

    public bool active { get; private set; }

    public PopupId id => (PopupId)context.popupId;

    protected virtual float ScaleBeforeShow => 0.5f;

    /// <summary>Whether the show and hide play on real time, so that they still move when the game's time stands still.</summary>
    protected virtual bool AnimatesOnRealTime => false;

    /// <summary>Plays the show or the hide animation, in place of one that is still running.</summary>
    public virtual void show(bool shouldShow, Action? onComplete = null)
    {
        fade(shouldShow, onComplete);
        mainPanel.UniformScale = shouldShow ? ScaleBeforeShow : 1;
        animated(shouldShow
            ? Tween.Scale(mainPanel, 1, AnimationSeconds).Ease(Easing.OutBack)
            : Tween.Scale(mainPanel, ScaleAfterHide, AnimationSeconds).Ease(Easing.InQuad));
    }

    /// <summary>Closes at once. Most popups override this with <see cref="hideThenClose"/>.</summary>
    public virtual void close() => closeNow();

    /// <summary>Runs when a popup that is kept for reuse has closed.</summary>
    public virtual void reset() { }

    public virtual void activate(bool isActive)
    {
        active = isActive;
        canvasGroup.Interactable = canvasGroup.BlocksPointer = isActive;
        foreach (var canvas in canvases)
            canvas.Enabled = isActive;
    }

    internal void fitScreen() => screenFit.Get<ScreenFit>()?.Fit();

    /// <summary>The manager has put it among the open popups; its own open operation plays the show animation.</summary>
    internal void opened()
    {
        isForceClosing = false;
        Enter(PopupState.Open);
    }

    /// <summary>Brings back a popup that was opened again while it was on its way out.</summary>
    internal void cancelClose()
    {
        isForceClosing = false;
        if (state != PopupState.Closing)
            return;
        StopAnimation();
        Enter(PopupState.Open);
        (canvasGroup.Alpha, canvasGroup.Interactable) = (1, true);
        mainPanel.UniformScale = 1;
    }

    /// <summary>The manager has taken it off the screen.</summary>
    internal void closed()
    {
        StopAnimation();
        Enter(PopupState.Closed);
    }

    /// <summary>The show animation has ended and the popup stands still.</summary>
    protected virtual void OnShowEnded() { }

    /// <summary>The hide animation of a close begins.</summary>
    protected virtual void OnHideStarted() { }

    /// <summary>
    /// The fading half of <see cref="show"/>, which also moves the state: an override of <see cref="show"/> plays its own
    /// movement beside it.
    /// </summary>
    protected void fade(bool shouldShow, Action? onComplete, float seconds = AnimationSeconds)
    {
        // Stopping the hide alone would leave the popup closing for ever, with controls that do not act.
        if (shouldShow && state == PopupState.Closing)
            cancelClose();
        StopAnimation();
        if (shouldShow)
            Enter(PopupState.Opening);
        var thisTurn = turn;
        canvasGroup.Alpha = shouldShow ? 0 : 1;
        animated(Tween.Alpha(canvasGroup, shouldShow ? 1 : 0, seconds).OnComplete(() =>
        {
            if (shouldShow && thisTurn == turn)
            {
                Enter(PopupState.Open);
                OnShowEnded();
            }
            onComplete?.Invoke();
        }));
    }

    /// <summary>A tween of the show or hide animation, which a later one, a reopening or the close stops.</summary>
    protected Tween animated(Tween tween)
    {
        if (AnimatesOnRealTime)
            tween.Unscaled();
        animation.Add(tween);
        return tween;
    }

    /// <summary>
    /// Plays the hide animation, runs <paramref name="onHidden"/> and closes. Meanwhile the popup's controls do not act and a
    /// second call does nothing, so a double click cannot do anything twice.
    /// </summary>
    protected void hideThenClose(Action? onHidden = null)
    {
        if (state is PopupState.Closing or PopupState.Closed || !canClose || !active)
            return;
        Enter(PopupState.Closing);
        canvasGroup.Interactable = false;
        OnHideStarted();
        var thisTurn = turn;
        show(false, () =>
        {
            if (thisTurn == turn && onHidden is not null)
                Log.Guard(onHidden);
            if (thisTurn == turn)
                closeNow();
        });
    }

    protected void closeNow()
    {
        if (canClose)
            PopupManager.instance.closePopup(this);
    }

    void Enter(PopupState next)
    {
        state = next;
        turn++;
    }

    void StopAnimation()
    {
        animation.ForEach(tween => tween.Cancel());
        animation.Clear();
    }
}
