namespace Pendrake.Game.Commerce.Store;

/// <summary>The developers' store: the catalogue's offline packages, the largest first, with or without a sale.</summary>
public sealed class DebugStoreState(IReadOnlyList<IAPContext> offlineIAPS, string source) : IStoreState
{
    readonly IReadOnlyList<IAPContext> _offlineIAPS = offlineIAPS;
    string _source = source;

    /// <summary><see cref="StorePopup.DEBUG_STORE_SOURCE"/> or <see cref="StorePopup.DEBUG_STORE_SALE_SOURCE"/>.</summary>
    public string Source
    {
        get => _source;
        set => _source = value;
    }

    public void InitializeIAPDisplayItems(IReadOnlyList<IAPDisplayItem> tiles)
    {
        List<IAPContext> packages = [.. _offlineIAPS];
        if (needToReverseAscendingLists(packages))
            packages.Reverse();
        IAPDisplayItem.fill(tiles, packages, Source);
        // A tile that an earlier opening filled would otherwise still offer its package.
        foreach (var spare in tiles.Skip(packages.Count))
            spare.disableView();
    }

    public static bool needToReverseAscendingLists(IReadOnlyList<IAPContext>? packages) =>
        packages is { Count: > 0 } && CoinsOf(packages[^1]) > CoinsOf(packages[0]);

    static ulong CoinsOf(IAPContext package) => package.getTotalAmountByType(CurrencyType.COINS);
}
