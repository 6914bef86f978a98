namespace Pendrake.Game.Lobby.Queue;

/// <summary>Opens the store for a seasoned player; its one chance in a login is spent also when the level is too low.</summary>
public sealed class StorePopupMainLobbyQueueLogic : IPopupQueueRegisterable
{
    const int DefaultMinimumLevel = 30;

    readonly int _minimumPlayerLevel =
        DownloadManager.existing?.downloadContext.playerMinShopLevel is { } level and not 0 ? level : DefaultMinimumLevel;

    bool _storePopupCheckedOnLogin;

    public PopupId PopupName => PopupId.STORE;

    public void RequestRegistration(PopupQueue queue)
    {
        if (!_storePopupCheckedOnLogin && UserInfo.instance.Level >= _minimumPlayerLevel)
            queue.RegisterPopup(PopupName);
        _storePopupCheckedOnLogin = true;
    }

    public object? ReadyPopup()
    {
        _storePopupCheckedOnLogin = true;
        return StorePopup.STORE_SOURCE;
    }
}
