/*
 * Builds the spinner popup on its own layer and returns it already reset.
 */
namespace Pendrake.Game.Core.Popups;

public sealed partial class LoadPopup
{
    internal static LoadPopup Build()
    {
        var popup = Kit.BarePopup<LoadPopup>(Layer.Spinner);
        popup.mainPanel.Add(popup.loadingSpinner = Kit.Spinner().Node);
        popup.reset();
        return popup;
    }
}
