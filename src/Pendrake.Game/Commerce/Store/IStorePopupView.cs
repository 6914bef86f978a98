namespace Pendrake.Game.Commerce.Store;

/// <summary>One look of the store.</summary>
public interface IStorePopupView
{
    IReadOnlyList<IAPDisplayItem> DisplayItems { get; }

    string Source { get; set; }

    void BindUI();

    /// <summary>Runs as the store appears; the popup itself plays the animation.</summary>
    void Open() { }

    void Close() { }
}
