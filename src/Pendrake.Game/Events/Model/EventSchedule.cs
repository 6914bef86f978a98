namespace Pendrake.Game.Events.Model;

/// <summary>The events that ship with the game: the weekly ones, those that run from the start, and three carousel cards of its own.</summary>
sealed class EventSchedule
{
    public List<StandingEvent> standing = [];
    public List<RunningEvent> running = [];
    public EventContext watchVideoCard = new();
    public EventContext amazingDealCard = new();
    public EventContext newcomerCard = new();

    /// <summary>In the text, "{server}/" stands for the address of the content store.</summary>
    public static EventSchedule Load() =>
        Json.Read<EventSchedule>(Resources.Text("data/events.json").Replace("{server}/", CorvalenWebServices.AddressOf("")));
}
