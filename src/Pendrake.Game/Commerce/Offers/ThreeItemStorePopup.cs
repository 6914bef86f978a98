namespace Pendrake.Game.Commerce.Offers;

/// <summary>Three coin packages around the player's favourite, each at a discount that grows along the row.</summary>
public sealed partial class ThreeItemStorePopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.THREE_ITEM_STORE, Build)
    {
        openById = () => open(null), opener = PopupOpener.Of(() => open(null)),
    };

    public const string THREE_ITEM_STORE_SOURCE = "three_item_store";

    /// <summary>Stands in for a favourite package that the player does not have or that is not on sale.</summary>
    public const string FALLBACK_PACKAGE = "kesra_popular";

    IAPDisplayItem[] _iapDisplays = [];
    Action? _onClose;

    public IReadOnlyList<IAPDisplayItem> iapDisplays => _iapDisplays;

    public string _favPackage { get; private set; } = FALLBACK_PACKAGE;

    public static void open(Action? onClose) =>
        PopupManager.instance.openPopup<ThreeItemStorePopup>(PopupId.THREE_ITEM_STORE, popup =>
        {
            popup._onClose = onClose;
            popup.setUpPackages();
            popup.show(true);
        });

    public static void logImpression() => AnalyticsManager.instance.LogEvent(
        "three_item_store_open", new() { ["impression"] = THREE_ITEM_STORE_SOURCE });

    /// <summary>
    /// The callback runs once however often the popup is closed: a callback that opens another popup has close-all close this
    /// one again while its own close is still going on.
    /// </summary>
    public override void close() => hideThenClose(() => Utils.runOnce(ref _onClose));

    /// <summary>
    /// Packages f, f + 1 and f + 2 from the favourite f in cost order, moved down so that the row stays within the list. The
    /// row needs three coin packages.
    /// </summary>
    public static List<IAPContext> PackagesAround(IReadOnlyList<IAPContext> ordered, int favourite)
    {
        var first = Math.Clamp(favourite, 0, Math.Max(ordered.Count - 3, 0));
        return [.. ordered.Skip(first).Take(3)];
    }

    void setUpPackages()
    {
        var purchases = IAPManager.instance;
        if (purchases.playersFavoriteCoinPackage is { Length: > 0 } favourite)
            _favPackage = favourite;
        var ordered = purchases.orderedCoinIAPs;
        var found = IndexOf(ordered, _favPackage);
        if (found < 0)
        {
            Log.Info("Warning: Trying to find a favorite package that is not available!");
            _favPackage = FALLBACK_PACKAGE;
            found = Math.Max(IndexOf(ordered, _favPackage), 0);
        }
        var packages = PackagesAround(ordered, found);
        foreach (var (order, tile) in _iapDisplays.Index())
        {
            if (order >= packages.Count)
            {
                tile.disableView();
                continue;
            }
            tile.SetIAPOrderPosition(order);
            tile.init(packages[order], THREE_ITEM_STORE_SOURCE, storeIap: false);
        }
    }

    static int IndexOf(IReadOnlyList<IAPContext> ordered, string sku)
    {
        for (var i = 0; i < ordered.Count; i++)
        {
            if (ordered[i].sku == sku)
                return i;
        }
        return -1;
    }
}
