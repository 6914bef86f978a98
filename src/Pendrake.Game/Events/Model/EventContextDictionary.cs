namespace Pendrake.Game.Events.Model;

/// <summary>Events by name, in the order in which they were added.</summary>
public sealed class EventContextDictionary : StoredDictionary<string, EventContext>
{
    public EventContext? Find(Func<EventContext, bool> match) => Values.FirstOrDefault(match);

    public List<EventContext> FindAll(Func<EventContext, bool> match) => [.. Values.Where(match)];
}
