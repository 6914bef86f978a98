namespace Pendrake.Game.Lobby.Queue;

/// <summary>The lobby's rule that asks for a rating of a machine after a long visit to it.</summary>
public sealed class MachineRaterMainLobbyQueueLogic : IPopupQueueRegisterable
{
    const int hoursUntilNextRateMachine = 4;

    public PopupId PopupName => PopupId.RATE_MACHINE;

    static MachineContext? LastPlayed => SlotGame.existing?.CurrentMachineContext;

    public void RequestRegistration(PopupQueue queue)
    {
        if (PopupService.instance.AppRatePopupIsQueued)
            return;
        var playedEnough = Prefs.GetInt(SessionMonitor.RateMachineKey) > 0;
        Prefs.SetInt(SessionMonitor.RateMachineKey, 0);
        if (playedEnough && !string.IsNullOrEmpty(LastPlayed?.name) && UserInfo.instance.rateMachineReady)
            queue.RegisterPopup(PopupName);
    }

    /// <summary>The rating waits four hours from its showing, and asks about the machine last played.</summary>
    public object? ReadyPopup()
    {
        var next = Clock.UtcNow.AddHours(hoursUntilNextRateMachine);
        UserInfo.instance.Collections.nextRateMachineUTC = Utils.ConvertToUnixTimestamp(next);
        return LastPlayed!;
    }
}
