namespace Pendrake.Game.Lobby.Queue;

/// <summary>Restores waiting purchases in the lobby; only the purchase service asks for it.</summary>
public sealed class RestorePurchaseLobbyQueueLogic : IPopupQueueRegisterable
{
    public PopupId PopupName => PopupId.ERROR;

    public void RequestRegistration(PopupQueue queue) => queue.RegisterPopup(PopupName);

    public void RequestOnEachLobbyStart(PopupQueue queue) { }

    public void OpenPopup() => IAPManager.instance.restorePurchasedIAP();
}
