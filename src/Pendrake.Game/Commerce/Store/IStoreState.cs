namespace Pendrake.Game.Commerce.Store;

/// <summary>Decides which packages a store shows.</summary>
public interface IStoreState
{
    string Source { get; set; }

    void InitializeIAPDisplayItems(IReadOnlyList<IAPDisplayItem> tiles);
}
