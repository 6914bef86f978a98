namespace Pendrake.Game.Events.Model;

/// <summary>The copy of the server's event feed that is kept on the device, by event name.</summary>
public sealed class EventSaveContext
{
    public const string PLAYER_PREF_KEY = "EventSaveContext";

    [Stored] EventContextDictionary _events = [];

    public EventContextDictionary events => _events;

    /// <summary>Reads the stored copy over this one; without one, or with one that cannot be read, this stays as it is.</summary>
    public void load() => StoredRecord.LoadInto(PLAYER_PREF_KEY, this);

    public void save() => StoredRecord.Save(PLAYER_PREF_KEY, this);

    /// <summary>Keeps exactly the events of the reply, in its order, and stores them. Of two with one name, the later stays.</summary>
    public void updateEvents(EventMessageResponse reply)
    {
        _events.Clear();
        foreach (var entry in reply.events)
            _events[entry.Name] = entry;
        save();
    }
}
