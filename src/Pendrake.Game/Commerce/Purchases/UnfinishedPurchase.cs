using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Purchases;

/// <summary>A delivered product that is not yet credited; it is stored, since the store will deliver it again.</summary>
sealed class UnfinishedPurchase
{
    public LastPurchase promise = new();

    /// <summary>The player's purchase count already includes it.</summary>
    public bool counted;

    public Product product { get; private set; } = null!;
    public string sku => IAPManager.skuOf(product.Id);

    string StorageKey => $"UnfinishedPurchase_{product.TransactionId}";

    public static UnfinishedPurchase For(Product product)
    {
        var purchase = new UnfinishedPurchase { product = product };
        if (!StoredRecord.LoadInto(purchase.StorageKey, purchase))
        {
            Prefs.Together(() =>
            {
                purchase.promise = LastPurchase.Claim(purchase.sku);
                purchase.Save();
            });
        }
        return purchase;
    }

    /// <remarks>A count that the disk refuses is taken back, or a later save would keep it and the next delivery count again.</remarks>
    public void CountOnce()
    {
        if (counted)
            return;
        var player = UserInfo.instance;
        var saved = Prefs.Together(() =>
        {
            counted = true;
            Save();
            player.Purchases++;
            player.ForcePush = true;
            player.save(force: true);
        });
        if (saved)
            Prefs.WhenSaved(() => { }, TakeBack);
        else
            TakeBack();

        void TakeBack()
        {
            counted = false;
            player.Purchases--;
        }
    }

    public void Finish(IStoreController store)
    {
        store.ConfirmPendingPurchase(product);
        Prefs.DeleteKey(StorageKey);
    }

    void Save() => StoredRecord.Save(StorageKey, this);
}
