namespace Pendrake.Game.Core.Popups;

/// <summary>The shade and spinner that cover the screen while another popup loads.</summary>
public sealed partial class LoadPopup : Popup
{
    const float AppearSeconds = 0.5f;

    Node loadingSpinner = null!;
    int alphaTweenId;
    int spinnerTweenId;

    public static void show() => PopupManager.instance.openPopup<LoadPopup>(PopupId.LOAD, popup =>
    {
        popup.alphaTweenId = Tween.Alpha(popup.canvasGroup, 1, AppearSeconds).Ease(Easing.InOutQuad).Id;
        popup.spinnerTweenId = Utils.setTimeout(popup, AppearSeconds, () => popup.loadingSpinner.Active = true).Id;
    });

    public static void hide() => PopupManager.instance.getOpenPopup<LoadPopup>(PopupId.LOAD)?.close();

    public override void reset()
    {
        Tween.Cancel(alphaTweenId);
        Tween.Cancel(spinnerTweenId);
        canvasGroup.Alpha = 0;
        loadingSpinner.Active = false;
    }
}
