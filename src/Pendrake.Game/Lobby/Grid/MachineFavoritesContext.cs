/*
 * Keeps the starred names and writes the whole record after each addition or removal. The loaded
 * flag says that load has run, not that a record was found. Names are not checked against the
 * catalogue here; the lobby skips unknown ones when it places favourites.
 */
namespace Pendrake.Game.Lobby.Grid;

/// <summary>The machines that the player has starred, in the order they were added.</summary>
public sealed class MachineFavoritesContext
{
    const string SaveKey = "machineFav";

    [Stored] List<string> _favorites = [];

    public IReadOnlyList<string> favorites => _favorites;
    public bool loaded { get; private set; }

    public void load()
    {
        StoredRecord.LoadInto(SaveKey, this);
        loaded = true;
    }

    public void addFavorite(string name)
    {
        _favorites.Add(name);
        save();
    }

    public void removeFavorite(string name)
    {
        _favorites.Remove(name);
        save();
    }

    public void save() => StoredRecord.Save(SaveKey, this);
}
