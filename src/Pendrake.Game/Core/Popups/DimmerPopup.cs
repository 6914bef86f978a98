/*
 * Fades a shade in over half a second, starting from the zero alpha that Build gives it, and fades
 * it out again before closing.
 */
namespace Pendrake.Game.Core.Popups;

/// <summary>A shade that stays under the popup it accompanies.</summary>
public sealed class DimmerPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.DIMMER, Build) { ignoreCloseAll = true };

    const float AppearSeconds = 0.5f;

    public static void open() => PopupManager.instance.openPopup<DimmerPopup>(PopupId.DIMMER, popup =>
        Tween.Alpha(popup.canvasGroup, 1, AppearSeconds).Ease(Easing.InOutQuad));

    /// <summary>
    /// When no shade is open the lookup gives null and the call does nothing.
    /// </summary>
    public static void hide() => PopupManager.instance.getOpenPopup<DimmerPopup>(PopupId.DIMMER)?.hideThenClose();

    internal static DimmerPopup Build()
    {
        var popup = Kit.BarePopup<DimmerPopup>(Layer.Dimmer);
        popup.canvasGroup.Alpha = 0;
        return popup;
    }
}
