namespace Pendrake.Game.Core.Popups;

/// <summary>The base of every screen that lies over the lobby or a machine.</summary>
public abstract class Popup : Component
{
    protected const float AnimationSeconds = 0.25f;

    const float ScaleAfterHide = 0.25f;

    readonly List<Tween> animation = [];

    /// <summary>Counts the closes that were begun or called off, so that an overtaken one does not finish.</summary>
    int closeNumber;

    public PopupContext context { get; set; } = new();
    public List<Canvas> canvases { get; } = [];
    public CanvasGroup canvasGroup { get; set; } = null!;

    /// <summary>What the show animation scales.</summary>
    public Node mainPanel { get; set; } = null!;

    public bool canClose { get; set; } = true;

    /// <summary>It is being closed to make way for another, not by the player.</summary>
    public bool isForceClosing { get; set; }

    /// <summary>Its hide animation is playing, and it closes when that ends.</summary>
    public bool isClosing { get; private set; }

    public bool active { get; private set; }

    public PopupId id => (PopupId)context.popupId;

    protected virtual float ScaleBeforeShow => 0.5f;

    /// <summary>Plays the show or the hide animation, in place of one that is still running.</summary>
    public virtual void show(bool shouldShow, Action? onComplete = null)
    {
        var size = Utils.scaleDelta;
        mainPanel.UniformScale = shouldShow ? ScaleBeforeShow * size : size;
        fade(shouldShow, onComplete);
        animation.Add(shouldShow
            ? Tween.Scale(mainPanel, size, AnimationSeconds).Ease(Easing.OutBack)
            : Tween.Scale(mainPanel, ScaleAfterHide * size, AnimationSeconds).Ease(Easing.InQuad));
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

    /// <summary>Brings back a popup that was opened again while it was on its way out.</summary>
    internal void cancelClose()
    {
        isForceClosing = false;
        if (!isClosing)
            return;
        endClose();
        (canvasGroup.Alpha, canvasGroup.Interactable) = (1, true);
        fitScreen();
    }

    internal void fitScreen() => mainPanel.UniformScale = Utils.scaleDelta;

    internal void endClose()
    {
        isClosing = false;
        closeNumber++;
        StopAnimation();
    }

    /// <summary>The fading half of <see cref="show"/>, for a popup that appears without growing.</summary>
    protected void fade(bool shouldShow, Action? onComplete)
    {
        // Stopping the hide alone would leave the popup closing for ever, with controls that do not act.
        if (shouldShow && isClosing)
            cancelClose();
        StopAnimation();
        canvasGroup.Alpha = shouldShow ? 0 : 1;
        animation.Add(Tween.Alpha(canvasGroup, shouldShow ? 1 : 0, AnimationSeconds).OnComplete(onComplete));
    }

    /// <summary>
    /// Plays the hide animation, runs <paramref name="onHidden"/> and closes. Meanwhile the popup's controls do not act and a
    /// second call does nothing, so a double click cannot do anything twice.
    /// </summary>
    protected void hideThenClose(Action? onHidden = null)
    {
        if (isClosing || !canClose || !active)
            return;
        isClosing = true;
        canvasGroup.Interactable = false;
        var thisClose = ++closeNumber;
        show(false, () =>
        {
            if (thisClose == closeNumber && onHidden is not null)
                Log.Guard(onHidden);
            if (thisClose == closeNumber)
                closeNow();
        });
    }

    protected void closeNow()
    {
        if (canClose)
            PopupManager.instance.closePopup(this);
    }

    void StopAnimation()
    {
        animation.ForEach(tween => tween.Cancel());
        animation.Clear();
    }
}
