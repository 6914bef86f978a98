namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>Rewards of the event that wait to be paid, by what they pay in, kept in the device's store.</summary>
public sealed class RazaVivUzoraruRewardSaveContext
{
    public const string StorageKey = "RazaVivUzoraruRewardSave";

    public ItemTypeRewardContextDictionary rewards = [];

    public void load() => StoredRecord.LoadInto(StorageKey, this);

    public void save() => StoredRecord.Save(StorageKey, this);

    public void remove() => Prefs.DeleteKey(StorageKey);

    public void clear() => rewards.Clear();

    public bool isEmpty() => rewards.Count == 0;

    public bool hasSavedRewards() => Prefs.HasKey(StorageKey);
}
