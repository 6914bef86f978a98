namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>The locks of an event's card, which are the event's conditions. Only a featured machine is ever celebrated.</summary>
public sealed class EventLobbyCardContext : LobbyCardContext
{
    public EventContext eventContext => (EventContext)context!;

    public override MachineContext? relatedMachineContext => DownloadManager.tryGetMachineContext(eventContext.Targets[0]);
    public override int unlockLevel => eventContext.earliestUnlockLevel;
    public override VIPTier unlockTier => eventContext.earliestUnlockTier;
    public override bool isLocked => !eventContext.anyConditionsActiveAndMet;

    bool IsFeatured => eventContext.Type == EventType.Location;

    public override bool isLevelRange(int previousLevel, int currentLevel) => IsFeatured && Crosses(previousLevel, currentLevel);

    public override bool isVipRange(VIPTier previousTier, VIPTier currentTier) =>
        IsFeatured && Crosses(previousTier, currentTier);
}
