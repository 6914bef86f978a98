/*
 * Assembles the popup for the Declaration, which passes this method as its factory; the close
 * button runs the same close that OnUpdate calls once the override has loaded.
 */
namespace Pendrake.Game.Core.Themes;

public sealed partial class UIOverrideLoadingPopup
{
    internal static UIOverrideLoadingPopup Build()
    {
        var popup = Kit.Popup<UIOverrideLoadingPopup>(width: 1200, height: 700);
        popup.mainPanel.Add(
            Kit.Title("NEW LOBBY"),
            Kit.Body("Getting the new lobby ready...", size: 56).Across(Anchor.Top, height: 120, y: -190),
            Kit.Spinner().At(y: -110),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
