namespace Pendrake.Game.Commerce.Purchases;

/// <summary>The window of time within which only so many out-of-credits videos pay.</summary>
public sealed class OutOfCreditsPopupSaveContext
{
    const string StorageKey = "OOCSave";

    /// <summary>When the window ends, in Unix milliseconds.</summary>
    public double nextWatchUTC;
    public int watchCount;

    public void load() => StoredRecord.LoadInto(StorageKey, this);

    public void save() => StoredRecord.Save(StorageKey, this);
}
