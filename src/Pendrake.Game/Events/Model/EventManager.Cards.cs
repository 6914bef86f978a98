namespace Pendrake.Game.Events.Model;

public sealed partial class EventManager
{
    /// <summary>A featured machine has its card also while it is locked, and a jackpot needs no picture.</summary>
    public List<EventContext> activeLobbyCardEvents => events.FindAll(entry =>
        (entry.anyConditionsActiveAndMet || (entry.Type == EventType.Location && entry.anyConditionsActiveIgnoreLock))
        && (entry.LobbyImageUrl.Length > 0 || entry.Type == EventType.ProgressiveJackpot)
        && !IsSettingsOnly(entry));

    static bool IsSettingsOnly(EventContext entry) => entry.Type is EventType.Generic or EventType.Theme or EventType.UIOverride;
}
