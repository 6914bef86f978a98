namespace Pendrake.Game.Lobby.Queue;

/// <summary>The lobby's rule that greets the player with the daily bonus until it has been collected.</summary>
public sealed class DailyBonusMainLobbyQueueLogic : IPopupQueueRegisterable
{
    const float LobbyFadeSeconds = 1;

    public PopupId PopupName => PopupId.DAILY_BONUS;

    bool IsOnOffer => PopupManager.instance.getOpenPopup<Popup>(PopupName) is not null
        || PopupManager.instance.loadingPopups.Any(context => context.popupId == (int)PopupName);

    public void RequestRegistration(PopupQueue queue)
    {
        if (UserInfo.instance.dailyBonusAvailable && !IsOnOffer)
            queue.RegisterPopup(PopupName);
    }

    /// <summary>The bonus opens without a close callback of its own.</summary>
    public object? ReadyPopup()
    {
        MainLobby.existing?.show(false, LobbyFadeSeconds);
        TopNav.Instance?.show(true);
        return null;
    }
}
