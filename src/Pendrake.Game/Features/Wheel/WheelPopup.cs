namespace Pendrake.Game.Features.Wheel;

/// <summary>What both wheel popups share: they stand still while the wheel moves in, and leave with a fade and one completion.</summary>
public abstract class WheelPopup : Popup
{
    const float FadeSeconds = 0.5f;

    bool leaving;

    /// <summary>The operation's completion, run once when the popup has faded out.</summary>
    public Action? onComplete;

    protected override float ScaleBeforeShow => 1;

    /// <summary>Fades the whole popup out, runs the completion once and closes.</summary>
    public override void close()
    {
        if (leaving || state == PopupState.Closed)
            return;
        leaving = true;
        Tween.Alpha(canvasGroup, 0, FadeSeconds).OnComplete(() =>
        {
            var done = onComplete;
            onComplete = null;
            done?.Invoke();
            closeNow();
        });
    }
}
