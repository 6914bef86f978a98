/*
 * Keeps the names of rated machines in one stored record: load fills this object in place and then
 * marks it loaded, while adding or removing a name writes the record back at once.
 */
namespace Pendrake.Game.Lobby.Settings;

/// <summary>The names of the machines that the player has rated.</summary>
public sealed class MachineRatingsContext
{
    public const string PLAYER_PREF_SAVE_KEY = "machineRated";

    [Stored] List<string> _ratings = [];

    public IReadOnlyList<string> ratings => _ratings;
    public bool loaded { get; private set; }

    public void load()
    {
        StoredRecord.LoadInto(PLAYER_PREF_SAVE_KEY, this);
        loaded = true;
    }

    public void addRating(string name)
    {
        _ratings.Add(name);
        save();
    }

    public void removeRating(string name)
    {
        // Takes out one entry, the first match; addRating does not check for duplicates.
        _ratings.Remove(name);
        save();
    }

    public void save() => StoredRecord.Save(PLAYER_PREF_SAVE_KEY, this);
}
