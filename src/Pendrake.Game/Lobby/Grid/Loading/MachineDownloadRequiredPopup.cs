namespace Pendrake.Game.Lobby.Grid.Loading;

/// <summary>Tells the player that a machine cannot be opened until its content has been fetched.</summary>
public sealed partial class MachineDownloadRequiredPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.MACHINE_DOWNLOAD_REQUIRED, Build);

    UIComponents _defaultUIComponents = null!;
    UIComponents _newUIComponents = null!;
    Action? _onComplete;

    /// <param name="onComplete">Runs when the notice has appeared, and again when it is closed.</param>
    public static void open(string header, Action? onComplete = null) =>
        PopupManager.instance.openPopup<MachineDownloadRequiredPopup>(PopupId.MACHINE_DOWNLOAD_REQUIRED, popup =>
        {
            var (shown, other) = LobbyPopups.UseNewUI
                ? (popup._newUIComponents, popup._defaultUIComponents)
                : (popup._defaultUIComponents, popup._newUIComponents);
            (shown._mainContainer.Active, other._mainContainer.Active) = (true, false);
            shown._headerText.Text = header;
            popup._onComplete = onComplete;
            popup.show(true, onComplete);
        });

    public void abort() => close();

    public override void close()
    {
        Utils.runOnce(ref _onComplete);
        hideThenClose();
    }

    /// <summary>The parts of one of the popup's two looks.</summary>
    sealed record UIComponents(Node _mainContainer, Label _headerText);
}
