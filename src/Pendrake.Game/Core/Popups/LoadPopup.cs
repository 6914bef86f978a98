namespace Pendrake.Game.Core.Popups;

/// <summary>The shade and spinner that cover the screen while another popup loads.</summary>
public sealed class LoadPopup : SpinnerPopup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.LOAD, SpinnerPopup.Build<LoadPopup>)
    {
        queueLoadOnStart = true,
    };

    public static void show() => showSpinner(PopupId.LOAD);

    public static void hide() => hideSpinner(PopupId.LOAD);
}
