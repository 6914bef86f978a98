namespace Pendrake.Game.Lobby.Grid.Filters;

/// <summary>The machines that the player has starred, in the order they were added.</summary>
public sealed class MachineFavoritesContext
{
    const string SaveKey = "machineFav";

    [Stored] List<string> _favorites = [];

    public IReadOnlyList<string> favorites => _favorites;
    public bool loaded { get; private set; }

    public void load()
    {
        if (StoredRecord.LoadInto(SaveKey, this))
            clean();
        loaded = true;
    }

    /// <summary>Forgets the machines that have left the catalogue.</summary>
    public void clean()
    {
        if (_favorites.RemoveAll(name => !DownloadManager.instance.machines.ContainsKey(name)) > 0)
            save();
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
