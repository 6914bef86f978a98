namespace Pendrake.Game.Features.Wheel;

/// <summary>
/// What both wheel popups share: a new popup for each wheel that close-all leaves open, a completion handed over as it opens,
/// and a fade as it leaves that runs that completion once.
/// </summary>
public abstract class WheelPopup : Popup
{
    const float FadeSeconds = 0.5f;

    bool leaving;

    /// <summary>The operation's completion, run once when the popup has faded out.</summary>
    public Action? onComplete;

    protected override float ScaleBeforeShow => 1;

    /// <summary>
    /// Built anew for each wheel, so that no wheel of an earlier bonus lingers at alpha 0 under the next; and left open by
    /// close-all, since the wheel's operation holds the spin until the popup's completion.
    /// </summary>
    protected static PopupDeclaration Declare(PopupId id, Func<Popup> build) => new(id, build)
    {
        destroyOnClose = true,
        ignoreCloseAll = true,
    };

    /// <summary>Opens the popup; once it is there, it keeps the completion, <paramref name="init"/> hands it the wheel, and it shows.</summary>
    protected static void Open<T>(PopupDeclaration declaration, Action onComplete, Action<T> init) where T : WheelPopup =>
        PopupManager.instance.openPopup<T>(declaration.id, popup =>
        {
            popup.onComplete = onComplete;
            init(popup);
            popup.show(true);
        });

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
