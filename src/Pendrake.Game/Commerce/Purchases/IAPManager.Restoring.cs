using static Pendrake.Game.Commerce.Purchases.IAPDisplayItem;

namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPManager
{
    /// <summary>Offers whose own multiplier takes the place of a sale, so that a sale never adds to what they promised.</summary>
    static readonly HashSet<string> SourcesWithoutSale =
    [
        ThreeItemStorePopup.THREE_ITEM_STORE_SOURCE, AMAZING_DEAL_SOURCE, FirstTimePurchasePopup.FIRST_TIME_PURCHASE_SOURCE,
    ];

    /// <summary>Delivered without being the started purchase, and waiting for their turn in the lobby's queue.</summary>
    readonly List<UnfinishedPurchase> productsToRestore = [];

    /// <summary>Credits and counts every waiting product at once; the message and its reward popup only tell of it.</summary>
    public void restorePurchasedIAP()
    {
        purchaseInProgress = true;
        List<(ulong coins, int vipPoints)> shown = [];
        foreach (var purchase in productsToRestore)
        {
            // A restore that the disk refused is delivered again at the next start, and is not told of now.
            (ulong coins, int vipPoints) amounts = default;
            if (MainGame.instance.findIap(purchase.sku) is { } package && Prefs.Together(() => amounts = restore(purchase, package)))
                shown.Add(amounts);
        }
        productsToRestore.Clear();
        if (shown.Count == 0)
        {
            continuePopupQueue();
            return;
        }

        var message = string.Format(
            "{0}\n\n{1} :)", "Looks like your last purchase didn't get credited.", "No worries! We've restored it for you");
        ErrorPopup.showMessage("Purchase Restored!", message, "Great!", onConfirm: popup =>
        {
            holdQueueAndDismiss(popup);
            RewardPopup.open(shown.Sum(amounts => (long)amounts.coins), shown.Sum(amounts => amounts.vipPoints), null, null);
        });
    }

    /// <summary>The package's coins as its tile would count them, or what was promised if that is more.</summary>
    static ulong restoredCreditsAfterErrorPopup(IAPContext package, LastPurchase promise)
    {
        var coins = package.getFirstAmountByType(CurrencyType.COINS);
        if (iapIsVIPPackage(package))
            return coins;
        var sale = SourcesWithoutSale.Contains(promise.source) ? 1
            : promise.saleMultiplier != 0 ? promise.saleMultiplier : EventManager.instance.saleBonusMultiplier();
        var fromServer = GetCurrentIAPSource(promise.source) switch
        {
            IAPSourceParent.STORE => package.StoreMultiplierFromServer,
            IAPSourceParent.OUT_OF_CREDITS => package.OutOfCreditsMultiplierFromServer,
            _ => 1,
        };
        var vipBonus = UserInfo.instance.CurrentVIPTierContext.creditBonusPercent;
        return Math.Max((ulong)(coins * vipBonus * fromServer * (sale != 0 ? sale : 1)), promise.coins);
    }

    /// <summary>Answers the amounts to show, which may be less than were promised and credited.</summary>
    (ulong coins, int vipPoints) restore(UnfinishedPurchase purchase, IAPContext package)
    {
        var isPiggybank = IsAPiggyBankSku(package);
        var vipPoints = (int)package.getFirstAmountByType(CurrencyType.VIP);
        var coins = isPiggybank
            ? PiggybankManager.instance.calculatePiggyBankRestoreCredits()
            : restoredCreditsAfterErrorPopup(package, purchase.promise);

        purchase.CountOnce();
        awaitingCredit.Insert(0, purchase);
        var credited = Math.Max(coins, purchase.promise.coins);
        if (isPiggybank)
            PiggybankManager.instance.PostPiggyBankPurchaseCleanup(package, credited);
        else
            grantPurchaseCurrency(package.sku, credited, Math.Max(vipPoints, purchase.promise.vipPoints));
        LastPurchase.Forget(keepAmounts: isPiggybank);
        return (coins, vipPoints);
    }
}
