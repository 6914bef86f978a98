namespace Pendrake.Game.Commerce.Purchases;

/// <summary>What a purchase promised when it was started, kept in case the game ends before it is credited.</summary>
sealed class LastPurchase
{
    const string CoinsKey = "LastPurchaseCoinAmount";
    const string VipKey = "LastPurchaseVipAmount";
    const string SourceKey = "LastPurchaseSource";
    const string SaleKey = "LastPurchaseSaleMultiplier";

    /// <summary>The package that the other keys speak of; empty once a delivery has claimed them.</summary>
    const string SkuKey = "LastPurchaseSku";

    public ulong coins;
    public int vipPoints;
    public string source = "restored";

    /// <summary>0 without a sale.</summary>
    public float saleMultiplier;

    static bool IsClaimed => Prefs.GetString(SkuKey).Length == 0;

    public static void Store(string sku, ulong coins, int vipPoints, string source, float saleMultiplier) => Prefs.Together(() =>
    {
        Prefs.SetString(SkuKey, sku);
        Prefs.SetString(CoinsKey, $"{coins}");
        Prefs.SetInt(VipKey, vipPoints);
        Prefs.SetString(SourceKey, source);
        if (saleMultiplier != 0)
            Prefs.SetFloat(SaleKey, saleMultiplier);
        else
            Prefs.DeleteKey(SaleKey);
    });

    /// <summary>The stored promise if it is for this package and no other delivery has had it; else an empty one.</summary>
    public static LastPurchase Claim(string sku)
    {
        var promise = new LastPurchase();
        if (Prefs.GetString(SkuKey, fallback: sku) != sku)
            return promise;
        Prefs.SetString(SkuKey, "");
        promise.coins = ulong.TryParse(Prefs.GetString(CoinsKey), out var coins) ? coins : 0;
        promise.vipPoints = Prefs.GetInt(VipKey);
        promise.source = Prefs.GetString(SourceKey, promise.source);
        promise.saleMultiplier = Prefs.GetFloat(SaleKey);
        return promise;
    }

    /// <summary>Deletes the keys, unless they belong to a purchase that has yet to be delivered.</summary>
    public static void Forget(bool keepAmounts)
    {
        if (!IsClaimed)
            return;
        foreach (var key in keepAmounts ? [SaleKey, SourceKey] : new[] { SaleKey, SourceKey, CoinsKey, VipKey })
            Prefs.DeleteKey(key);
    }
}
