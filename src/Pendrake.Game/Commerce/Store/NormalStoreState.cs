/*
 * Fills the store's tiles with the packages flagged for the store, largest coin amount first, and
 * blanks the tiles left over.
 */
namespace Pendrake.Game.Commerce.Store;

/// <summary>The store as players see it: the listed packages, the largest first.</summary>
public sealed class NormalStoreState : IStoreState
{
    public string Source { get; set; } = StorePopup.STORE_SOURCE;

    public void InitializeIAPDisplayItems(IReadOnlyList<IAPDisplayItem> tiles) => initCustomPlayerStoreTemplate(tiles);

    static ulong CoinsOf(IAPContext package) => package.getTotalAmountByType(CurrencyType.COINS);

    void initCustomPlayerStoreTemplate(IReadOnlyList<IAPDisplayItem> tiles)
    {
        var packages = MainGame.instance.iaps.FindAll(iap => iap.showInStore);
        // Only the two ends are compared, so the list must already be sorted by coins one way or
        // the other. FindAll returned a new list, so reversing it leaves the game's own order
        // alone.
        if (packages.Count > 0 && CoinsOf(packages[0]) < CoinsOf(packages[^1]))
            packages.Reverse();
        IAPDisplayItem.fill(tiles, packages, Source);
        // With four packages and six tiles, the last two are disabled.
        foreach (var spare in tiles.Skip(packages.Count))
            spare.disableView();
    }
}
