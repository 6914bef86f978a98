namespace Pendrake.Game.Events.Hub;

/// <summary>The addresses of the event dialogs that the player has tapped away, so that each picture is shown once.</summary>
public sealed class EventDialogSaveContext
{
    public const string PLAYER_PREF_KEY = "EventDialogSaveContext";

    [Stored] List<string> shownDialogURLs = [];

    bool _loaded;

    /// <summary>In the order dismissed; it only grows.</summary>
    public IReadOnlyList<string> shownDialogUrls => shownDialogURLs;

    public bool hasShown(string dialogImageUrl) => shownDialogURLs.Contains(dialogImageUrl);

    public void markShown(string dialogImageUrl) => shownDialogURLs.Add(dialogImageUrl);

    /// <summary>Reads the store once in a run; what this run has added since is kept.</summary>
    public void load()
    {
        if (_loaded)
            return;
        _loaded = true;
        StoredRecord.LoadInto(PLAYER_PREF_KEY, this);
    }

    public void save() => StoredRecord.Save(PLAYER_PREF_KEY, this);
}
