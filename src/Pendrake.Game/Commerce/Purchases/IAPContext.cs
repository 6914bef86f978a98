/*
 * Describes a package for sale: its name, price, tag and currency amounts, plus its visibility and
 * coin multipliers in the main store and the out-of-credits popup. Tile states read the amounts
 * and multipliers to work out what a purchase pays. Both visibility flags start false and change
 * only through the methods below.
 */
namespace Pendrake.Game.Commerce.Purchases;

/// <summary>One package that can be bought.</summary>
public sealed class IAPContext
{
    public string showName = "";

    /// <summary>What it mainly sells.</summary>
    public CurrencyType iaptype;
    public bool promo;
    public string sku = "";

    /// <summary>In US dollars.</summary>
    public float cost;
    public IAPTags iaptag;
    public List<CurrencyContext> currencies = [];
    public bool showInOfflineStore;
    public bool showInOfflineOutOfCreditsStore;
    public string picture = "";

    public enum IAPTags { NONE, POPULAR, BESTVALUE, SALE, LIMITED_EDITION }

    public bool showInStore { get; private set; }
    public bool showInOutOfCredits { get; private set; }
    public float StoreMultiplierFromServer { get; private set; } = 1;
    public float OutOfCreditsMultiplierFromServer { get; private set; } = 1;

    /// <summary>
    /// Sums matching entries: COINS of 1,000 and 500 give 1,500, and no match gives 0.
    /// </summary>
    public ulong getTotalAmountByType(CurrencyType type) =>
        currencies.Where(currency => currency.type == type).Aggregate(0UL, (sum, currency) => sum + currency.denomination);

    /// <summary>
    /// Stops at the first matching entry, so the same package gives 1,000 here.
    /// </summary>
    public ulong getFirstAmountByType(CurrencyType type) => currencies.Find(currency => currency.type == type)?.denomination ?? 0;

    public void disableStoreAccess() => showInStore = false;

    public void enableForMainStorePurchase() => showInStore = true;

    public void enableForOutOfCreditPurchase() => showInOutOfCredits = true;

    /// <summary>
    /// Copies the offline flag, so this can hide a package as well as show it.
    /// </summary>
    public void enableDefaultMainStorePurchase() => showInStore = showInOfflineStore;

    public void enableDefaultOutOfCreditsPurchase() => showInOutOfCredits = showInOfflineOutOfCreditsStore;

    /// <summary>
    /// Values below 1 become 1: 0.5 leaves the coins unchanged, while 2 doubles them.
    /// </summary>
    public void initializeStoreMultiplier(float multiplier) => StoreMultiplierFromServer = Math.Max(multiplier, 1);

    public void initializeOutOfCreditsMultiplier(float multiplier) => OutOfCreditsMultiplierFromServer = Math.Max(multiplier, 1);
}
