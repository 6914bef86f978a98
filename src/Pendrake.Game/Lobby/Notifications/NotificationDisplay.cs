namespace Pendrake.Game.Lobby.Notifications;

/// <summary>A queued toast on the screen: it slides in, stays until it is clicked or its time is up, and slides out.</summary>
public partial class NotificationDisplay : Component
{
    const float SlideSeconds = 0.5f;

    Tween? moveTween;
    Tween? closeTimer;
    bool closing;

    public Vector2 showPosition { get; protected set; }
    public Vector2 hidePosition { get; protected set; }

    /// <summary>Counted from the start of the slide.</summary>
    protected float _displaySeconds { get; init; } = 3;

    protected Label messageText { get; set; } = null!;

    public virtual void show(Action? onComplete = null)
    {
        Slide(showPosition, Easing.OutQuad, onComplete);
        closeTimer = Utils.setTimeout(this, _displaySeconds, onCloseClick);
    }

    public virtual void close(Action? onComplete = null)
    {
        closing = true;
        closeTimer?.Cancel();
        Slide(hidePosition, Easing.InQuad, () =>
        {
            onComplete?.Invoke();
            this.Destroy();
        });
    }

    public virtual void init(Notification notification) => messageText.Text = notification.message ?? "";

    public void onCloseClick()
    {
        if (!closing)
            NotificationManager.instance.closeCurrentNotification();
    }

    void Slide(Vector2 to, Easing easing, Action? onComplete)
    {
        moveTween?.Cancel();
        moveTween = Tween.Move(this, to, SlideSeconds).Ease(easing).OnComplete(onComplete);
    }
}
