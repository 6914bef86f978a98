namespace Pendrake.Game.Lobby.Queue;

/// <summary>The lobby's rule that asks for a rating of the game when a seasoned player returns from a large win.</summary>
public sealed class AppRaterMainLobbyQueueLogic : IPopupQueueRegisterable
{
    public const int MIN_LEVEL_TO_RATE = 12;

    public PopupId PopupName => PopupId.RATE;

    public void RequestRegistration(PopupQueue queue)
    {
        if (UserInfo.instance.Level < MIN_LEVEL_TO_RATE)
            return;
        var wonLarge = Prefs.GetInt(SessionMonitor.LargeWinKey) > 0;
        Prefs.SetInt(SessionMonitor.LargeWinKey, 0);
        if (!wonLarge || !UserInfo.instance.GetShouldShowAppRate())
            return;
        queue.RegisterPopup(PopupName);
        PopupService.instance.AppRatePopupIsQueued = true;
    }

    public object? ReadyPopup()
    {
        PopupService.instance.AppRatePopupIsQueued = false;
        return null;
    }
}
