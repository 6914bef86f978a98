namespace Pendrake.Game.Lobby.Queue;

/// <summary>The lobby rule for the loading screen of a lobby override that is not yet loaded.</summary>
public sealed class UIOverrideMainLobbyLoadingQueueLogic : IPopupQueueRegisterable
{
    public PopupId PopupName => PopupId.UIOVERRIDE_LOADING;

    public void RequestRegistration(PopupQueue queue)
    {
        if (UIOverrideManager.existing is { } overrides
            && overrides.HasOverrideForUIElement(OverridableUIElement.MainLobby)
            && !overrides.OverrideForUIElementIsLoaded(OverridableUIElement.MainLobby))
        {
            queue.RegisterPopup(PopupName);
        }
    }
}
