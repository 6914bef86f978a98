/*
 * Ties a package to the labels of a tile and sells it on a click. A layout method builds the card
 * and sets only the labels that card has, leaving the others null. Then init stores the package
 * and source, and initializeIAPState picks a state by source, lets it exchange the package and has
 * it write the labels. On a click the same state supplies the amounts that go to the IAPManager.
 */
namespace Pendrake.Game.Commerce.Purchases;

/// <summary>A tile that offers one package; what it shows and gives depends on where it stands.</summary>
public sealed partial class IAPDisplayItem : Component
{
    public const string STORE_SOURCE = "store";
    public const string OUT_OF_CREDITS_SOURCE = "out_of_credits";
    public const string MAILBOX_SOURCE = "Mailbox";
    public const string AMAZING_DEAL_SOURCE = "amazing_deal";

    /// <summary>
    /// Holds the card's root node, so that disableView blanks the whole tile while it keeps its
    /// place.
    /// </summary>
    readonly List<Node> _objectsToHide = [];
    string _source = "";
    /// <summary>
    /// Null until the tile is first filled; clicks do nothing before that.
    /// </summary>
    IAPDisplayState? state;

    public enum IAPSourceParent { UNDEFINED, STORE, OUT_OF_CREDITS }

    public IAPContext iapContext { get; set; } = new();
    public bool _storeIap { get; private set; }
    /// <summary>The tile's place in its row, -1 until it is given one; the three-item store's discounts follow it.</summary>
    int _iapDisplayOrder = -1;

    public int IAPDisplayOrder => _iapDisplayOrder;

    /// <summary>Asks the server not to take this purchase for the player's favourite package.</summary>
    public bool _ignoreFavPkg { get; init; }

    internal Label? creditsText { get; private set; }
    internal Label? creditsTextNoSale { get; private set; }
    internal Label? originalCreditsText { get; private set; }
    internal Label? vipCreditsText { get; private set; }
    internal Label? costText { get; private set; }
    internal Label? saleText { get; private set; }
    internal Label? _bonusMultiplierText { get; private set; }
    internal Label? nameText { get; private set; }
    internal Image? picture { get; private set; }
    internal Node? saleTag { get; private set; }
    internal Node? valueTag { get; private set; }
    internal Node? popularTag { get; private set; }
    internal Node? _bonusBgPlate { get; private set; }
    internal Button buyButton { get; private set; } = null!;

    /// <summary>Gives each tile the package at its place.</summary>
    public static void fill(IReadOnlyList<IAPDisplayItem> tiles, IReadOnlyList<IAPContext> packages, string source)
    {
        // Zip stops at the shorter list: of five packages for three tiles the last two are
        // dropped, and with two packages the third tile is left as it was.
        if (packages.Count > tiles.Count)
            Log.Warning($"There are {packages.Count} packages for the {tiles.Count} tiles of \"{source}\".");
        foreach (var (tile, package) in tiles.Zip(packages))
            tile.init(package, source, storeIap: true);
    }

    public void init(IAPContext iap, string source, bool storeIap)
    {
        (iapContext, _source, _storeIap) = (iap, source, storeIap);
        // Undoes an earlier disableView, so a hidden tile can be filled again.
        _objectsToHide.ForEach(part => part.Active = true);
        initializeIAPState(source);
    }

    public void initializeIAPState(string source)
    {
        // The state reads its package through the tile, so the exchanged package must be stored
        // before bindUI writes the name, price and amounts.
        state = createIAPDisplayState(source, this);
        iapContext = state.setServerIAPTemplate();
        state.bindUI();
    }

    public IAPDisplayState createIAPDisplayState(string? source, IAPDisplayItem? display = null)
    {
        // A null or unlisted source gets the base state, which behaves as the store does.
        display ??= this;
        return source switch
        {
            STORE_SOURCE => new StoreIAPItemState(display, source),
            OUT_OF_CREDITS_SOURCE => new OutOfCreditsIAPItemState(display, source),
            MAILBOX_SOURCE => new MailboxIAPDisplayState(display, source),
            ThreeItemStorePopup.THREE_ITEM_STORE_SOURCE => new ThreeItemIAPItemState(display, source),
            AMAZING_DEAL_SOURCE => new AmazingDealIAPItemState(display, source),
            FirstTimePurchasePopup.FIRST_TIME_PURCHASE_SOURCE => new FirstTimeIAPItemState(display, source),
            StorePopup.DEBUG_STORE_SOURCE => new DebugStoreIAPItemState(display, source),
            StorePopup.DEBUG_STORE_SALE_SOURCE => new DebugStoreSaleIAPItemState(display, source),
            _ => new IAPDisplayState(display, source ?? ""),
        };
    }

    /// <summary>The amounts are fixed here: a sale or a tier that changes during the purchase does not alter them.</summary>
    public void onClick()
    {
        if (state is not { } offer)
            return;
        // Both callbacks' purchase shares these locals, so the amounts sent with the purchase,
        // shown as the reward and finally granted are the same.
        var coins = offer.getFinalCreditsAmount(IAPDisplayState.VipBonus);
        var vipPoints = offer.getFinalVIPAmount();
        IAPManager.instance.initiatePurchase(iapContext, _source, coins, vipPoints, _ignoreFavPkg, OnSuccess, OnFail);

        // The grant waits for the callback given to the reward popup, and the state's cleanup runs
        // only after it.
        void OnSuccess(IAPContext iap) => RewardPopup.open((long)coins, vipPoints, () =>
        {
            IAPManager.instance.grantPurchaseCurrency(iap.sku, coins, vipPoints);
            offer.IAPSpecificCleanup();
        }, null);

        // Grants nothing; the failure message is handed to holdQueueAndDismiss before the popup
        // queue continues.
        void OnFail(IAPContext iap) => IAPManager.showPurchaseFailed(message =>
        {
            IAPManager.instance.holdQueueAndDismiss(message);
            continuePopupQueue();
        });
    }

    public void disableView() => _objectsToHide.ForEach(part => part.Active = false);

    public void continuePopupQueue() => IAPManager.instance.continuePopupQueue();

    /// <summary>
    /// Call this before init, because the three-item state reads the place in its constructor and
    /// keeps that discount.
    /// </summary>
    public void SetIAPOrderPosition(int index) => _iapDisplayOrder = index;
}
