/*
 * Builds the popup with its timer text hidden and its update component disabled, so that nothing
 * counts down until init turns both on.
 */
namespace Pendrake.Game.Core.Startup;

public sealed partial class RestartPopup
{
    internal static RestartPopup Build()
    {
        var popup = Kit.Popup<RestartPopup>(width: 1000, height: 480);
        popup.mainPanel.Add(Kit.Title("RESTARTING", width: 800), popup.timerText = Kit.Heading(size: 160).At(y: -30).Hidden());
        return popup.With(popup.updateComponent = new UpdateComponent { onUpdate = popup.onTimerUpdate, Enabled = false });
    }
}
