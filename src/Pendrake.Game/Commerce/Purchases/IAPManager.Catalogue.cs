using static Pendrake.Game.Commerce.Purchases.IAPDisplayItem;

namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPManager
{
    const float OneCent = 0.01f;

    static readonly AmazingDealIAPStoreTemplate DefaultAmazingDeal = new("kesra_popular_plus", 12);

    /// <summary>The coin packages, cheapest first; a package that holds no coins, as a machine's early unlock, is none.</summary>
    public IReadOnlyList<IAPContext> orderedCoinIAPs { get; private set; } = [];

    public string? playersFavoriteCoinPackage { get; private set; }
    public AmazingDealIAPStoreTemplate AmazingDealIAPTemplate { get; private set; }
    public bool amazingDealTemplateUsed { get; private set; }

    static List<IAPContext> Catalogue => MainGame.instance.iaps;

    List<IAPContext> StorePackages => field ??= Catalogue.FindAll(iap => iap.showInStore);

    public static bool iapIsVIPPackage(IAPContext iap) => iap.sku.Contains("kesra_vip_");

    public static bool IsAPiggyBankSku(IAPContext iap) => iap.sku.Contains("piggybank");

    public static IAPSourceParent GetCurrentIAPSource(string? source) => source switch
    {
        STORE_SOURCE => IAPSourceParent.STORE,
        OUT_OF_CREDITS_SOURCE => IAPSourceParent.OUT_OF_CREDITS,
        _ => IAPSourceParent.UNDEFINED,
    };

    /// <summary>What so many coins would cost at the store's prices, in dollars; simplified, it ends in .99.</summary>
    public float getStoreCreditsValue(ulong credits, bool simplified = false)
    {
        var value = interpolateStoreCost(credits);
        return simplified ? MathF.Ceiling(value) - OneCent : value;
    }

    internal static string skuOf(string productId) =>
        productId.StartsWith(BASE_SKU, StringComparison.Ordinal) ? productId[BASE_SKU.Length..] : productId;

    float interpolateStoreCost(ulong credits)
    {
        var (previousCoins, previousCost) = (0UL, 0f);
        foreach (var package in StorePackages)
        {
            var coins = package.getTotalAmountByType(CurrencyType.COINS);
            if (coins >= credits)
                return Maths.Lerp(previousCost, package.cost, Maths.InverseLerp(previousCoins, coins, credits));
            (previousCoins, previousCost) = (coins, package.cost);
        }
        return previousCoins == 0 ? 0 : previousCost * credits / previousCoins;
    }

    /// <summary>The server's store templates are not applied: the catalogue alone decides what is on offer.</summary>
    void prepareCatalogue()
    {
        orderedCoinIAPs = [.. Catalogue.OrderBy(iap => iap.cost).Where(iap =>
            iap.iaptype is not (CurrencyType.VIP or CurrencyType.PIGGY) && iap.getTotalAmountByType(CurrencyType.COINS) > 0)];
        // Every reply carries the record, and a player who has bought nothing has one without a package in it.
        if (DownloadManager.instance.favoritePackageResponse is { currency_1: not "" } favourite)
        {
            playersFavoriteCoinPackage = favourite.currency_1;
            Log.Info($"Setting player's fp to {playersFavoriteCoinPackage}");
        }
        foreach (var iap in Catalogue)
        {
            iap.enableDefaultMainStorePurchase();
            iap.initializeStoreMultiplier(1);
            iap.enableDefaultOutOfCreditsPurchase();
            iap.initializeOutOfCreditsMultiplier(1);
        }
        chooseAmazingDeal();
    }

    void chooseAmazingDeal() => (AmazingDealIAPTemplate, amazingDealTemplateUsed) = (DefaultAmazingDeal, false);

    void onUserInfoUpdated(UserInfoData changed)
    {
        if (changed is UserInfoData.LEVEL or UserInfoData.PURCHASES && !amazingDealTemplateUsed)
            chooseAmazingDeal();
    }
}
