using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPManager
{
    /// <summary>How many times, a second apart, a purchase looks whether the store has become ready.</summary>
    public const int RECOVERY_TIMEOUT = 10;

    /// <summary>Delivered, and about to be credited by whoever asked for them.</summary>
    readonly List<UnfinishedPurchase> awaitingCredit = [];

    /// <summary>The purchase started last, until delivered. It outlives a failure: a payment may yet go through.</summary>
    StartedPurchase? started;
    Routine? recovery;

    public delegate void OnPurchaseSuccess(IAPContext iap);

    public delegate void OnPurchaseFail(IAPContext iap);

    /// <summary>With a callback the message has a cancel button, and both buttons run it.</summary>
    public static void showPurchaseFailed(Action<ErrorPopup>? onAnswer = null) => ErrorPopup.showMessage(
        "Uh oh",
        "Looks like there was an issue with your purchase. Please make sure you are connected to the internet and try again!",
        onConfirm: onAnswer,
        onCancel: onAnswer);

    /// <summary>The caller credits the amounts after its success callback, through <see cref="grantPurchaseCurrency"/>.</summary>
    public void initiatePurchase(
        IAPContext iap, string source, ulong quantity, int vipPoints, bool ignoreFavPkg,
        OnPurchaseSuccess? onSuccess, OnPurchaseFail? onFail)
    {
        Utils.logGameFlow($"Starting purchase: sku: {iap.sku}");
        started = new StartedPurchase(iap, source, quantity, ignoreFavPkg, onSuccess, onFail);
        purchaseInProgress = true;
        LoadIAPPopup.show();
        LastPurchase.Store(iap.sku, quantity, vipPoints, source, EventManager.instance.saleBonusMultiplier());

        recovery?.Stop();
        if (controller is null)
        {
            recovery = MainGame.instance.StartRoutine(recover(started));
            return;
        }
        controller.InitiatePurchase(started.productId);
        AnalyticsManager.instance.LogEvent("purchase", describe(iap.sku, iap.cost, quantity, source));
    }

    /// <summary>Buys a package for fixed amounts, which the reward popup shows and then credits.</summary>
    /// <param name="credit">Takes the place of the plain <see cref="grantPurchaseCurrency"/>, which it must call.</param>
    public void buyAndReward(IAPContext iap, string source, ulong coins, int vipPoints, Action? credit = null) =>
        initiatePurchase(
            iap, source, coins, vipPoints, ignoreFavPkg: false,
            _ => RewardPopup.open((long)coins, vipPoints, credit ?? (() => grantPurchaseCurrency(iap.sku, coins, vipPoints))),
            _ => showPurchaseFailed());

    /// <summary>Credits a purchase and finishes its transaction, which until then the store would deliver again.</summary>
    /// <remarks>
    /// The store keeps its record in the same file, so the credit and the finish are one write. A disk that refuses it keeps
    /// neither, and the game then takes the credit back as well: the store delivers the purchase again at the next start.
    /// Inside a restore's batch that is known only at the batch's end, which the disk may refuse after this credit was made.
    /// </remarks>
    public void grantPurchaseCurrency(string sku, ulong coins, int vipPoints)
    {
        var player = UserInfo.instance;
        var credited = awaitingCredit.Find(purchase => purchase.sku == sku);
        var saved = Prefs.Together(() =>
        {
            player.Coins += coins;
            player.addVIPPoints(vipPoints);
            credited?.Finish(controller!);
        });
        if (saved)
            Prefs.WhenSaved(Keep, TakeBack);
        else
            TakeBack();

        void TakeBack()
        {
            player.Coins -= coins;
            player.VipPoints -= vipPoints;
        }

        void Keep()
        {
            if (credited is not null)
                awaitingCredit.Remove(credited);
            EventLogger.instance.logCoinPurchase(sku, new { coins_ = coins, vipPoints_ = vipPoints });
        }
    }

    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        // Amid the soft restart nothing can be credited; the next service will be handed the product again.
        if (MainGame.existing is null || awaitingCredit.Concat(productsToRestore).Any(known => known.product == product))
            return PurchaseProcessingResult.Pending;

        LoadIAPPopup.hide();
        var isConsumable = product.Type == ProductType.Consumable;
        var purchase = isConsumable ? takeConsumable(product) : null;
        var unlocked = product.Type == ProductType.NonConsumable && takeNonConsumable(product);

        Utils.logGameFlow($"Store Purchase Successful!   sku: {product.Id}");
        purchase?.onSuccess?.Invoke(purchase.package);
        onPurchaseSuccessEvent.Listeners?.Invoke();
        Utils.setTimeout(RecordDelaySeconds, () => record(product, purchase, unlocked));
        return isConsumable ? PurchaseProcessingResult.Pending : PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        Utils.logGameFlow($"Store Purchase Failed!   sku: {productId}   failure Reason: {reason}");
        LoadIAPPopup.hide();
        var purchase = started;
        purchase?.onFail?.Invoke(purchase.package);

        var package = purchase?.package ?? MainGame.instance.findIap(skuOf(productId));
        var parameters = describe(productId, package?.cost ?? 0, purchase?.quantity ?? 0, purchase?.source ?? "");
        parameters["reason"] = $"{reason}";
        AnalyticsManager.instance.LogEvent("purchase_invalid", parameters);
    }

    /// <summary>The started purchase, when this is its product; any other product waits to be restored.</summary>
    StartedPurchase? takeConsumable(Product product)
    {
        var delivered = UnfinishedPurchase.For(product);
        if (started is not { } purchase || purchase.productId != product.Id || delivered.counted)
        {
            productsToRestore.Add(delivered);
            PopupService.instance.RequestPopup(PopupId.ERROR);
            return null;
        }
        started = null;
        recovery?.Stop();
        awaitingCredit.Add(delivered);
        delivered.CountOnce();
        return purchase;
    }

    IEnumerator recover(StartedPurchase purchase)
    {
        init();
        for (var check = 0; check < RECOVERY_TIMEOUT; check++)
        {
            yield return Wait.Seconds(1);
            if (controller is not null)
            {
                controller.InitiatePurchase(purchase.productId);
                yield break;
            }
        }
        yield return null;
        LoadIAPPopup.hide();
        var message = string.Format(
            "<size=60>{0}</size>\n<size=42><color=white>{1}</size>\n<color=yellow><size=48>({2})</size></color>",
            "Look's like there is an issue connecting to the shop!",
            "Please check your internet connection and try again!",
            "If the problem persists, close the app and open it again, or contact support!");
        ErrorPopup.showMessage("UH OH", message, "GOT IT!");
    }

    /// <summary>What a caller asked to buy.</summary>
    sealed record StartedPurchase(
        IAPContext package, string source, ulong quantity, bool ignoreFavPkg,
        OnPurchaseSuccess? onSuccess, OnPurchaseFail? onFail)
    {
        public string productId => BASE_SKU + package.sku;
    }
}
