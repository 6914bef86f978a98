namespace Pendrake.Game.Events.Model;

/// <summary>The events that ship with the game: those that come round every week, and the three carousel cards of its own.</summary>
sealed class EventSchedule
{
    public List<StandingEvent> standing = [];
    public EventContext watchVideoCard = new();
    public EventContext amazingDealCard = new();
    public EventContext newcomerCard = new();

    public static EventSchedule Load() => Json.Read<EventSchedule>(Resources.Text("data/events.json"));
}
