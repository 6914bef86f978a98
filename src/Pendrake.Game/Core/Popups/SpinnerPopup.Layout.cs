/*
 * Builds a hidden spinner popup; the spinner must be added before reset, which switches it off.
 */
namespace Pendrake.Game.Core.Popups;

public abstract partial class SpinnerPopup
{
    internal static T Build<T>() where T : SpinnerPopup, new()
    {
        var popup = Kit.BarePopup<T>(Layer.Spinner);
        popup.mainPanel.Add(popup.loadingSpinner = Kit.Spinner().Node);
        popup.reset();
        return popup;
    }
}
