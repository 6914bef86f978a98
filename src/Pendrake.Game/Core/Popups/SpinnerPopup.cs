namespace Pendrake.Game.Core.Popups;

/// <summary>A shade that blocks the screen at once and fades in, with a spinner if the wait goes on.</summary>
public abstract partial class SpinnerPopup : Popup
{
    const float AppearSeconds = 0.5f;

    Node loadingSpinner = null!;
    int alphaTweenId;
    int spinnerTweenId;

    protected static void showSpinner(PopupId id) => PopupManager.instance.openPopup<SpinnerPopup>(id, popup =>
    {
        popup.alphaTweenId = Tween.Alpha(popup.canvasGroup, 1, AppearSeconds).Ease(Easing.InOutQuad).Id;
        popup.spinnerTweenId = Utils.setTimeout(popup, AppearSeconds, () => popup.loadingSpinner.Active = true).Id;
    });

    protected static void hideSpinner(PopupId id) => PopupManager.instance.getOpenPopup<SpinnerPopup>(id)?.close();

    public override void reset()
    {
        Tween.Cancel(alphaTweenId);
        Tween.Cancel(spinnerTweenId);
        canvasGroup.Alpha = 0;
        loadingSpinner.Active = false;
    }
}
