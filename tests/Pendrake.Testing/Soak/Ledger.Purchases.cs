using Pendrake.Game.Commerce.Sandbox;

namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    const string StoreAccountKey = "SandboxStore";

    /// <summary>The orders that the store has charged for and the game has not confirmed, with what each may pay.</summary>
    readonly Dictionary<string, (IAPContext Package, long[] Amounts)> orders = [];
    string storeAccount = "";

    /// <summary>A shop honours the sale that its tiles showed when it opened, though that may have ended since.</summary>
    float saleOnShow;

    /// <summary>As of the last frame, since a purchase's own points may have raised the tier in this one.</summary>
    float formerCreditBonus = 1;

    /// <summary>What the piggybank held as of the last frame, since the break that is paid in this one starts it over.</summary>
    long formerSavings;

    /// <summary>Whatever is still paid for and not delivered is lost.</summary>
    public void Close()
    {
        foreach (var (package, amounts) in orders.Values)
            report.AddUnexplained(-Math.Max(amounts[0], 1), $"the purchase of {package.sku} was never credited");
    }

    void NoteOrders(UserInfo current)
    {
        if (MainGame.existing is null || storeAccount == Prefs.GetString(StoreAccountKey))
            return;
        storeAccount = Prefs.GetString(StoreAccountKey);
        var unfinished = SandboxAccount.Load().unfinished;
        foreach (var order in unfinished.Where(order => !orders.ContainsKey(order.orderId)))
        {
            var package = MainGame.instance.findIap(IAPManager.skuOf(order.productId))!;
            orders[order.orderId] = (package, Worth(package, current));
        }
        foreach (var (id, (package, amounts))
            in orders.Where(order => !unfinished.Exists(it => it.orderId == order.Key)).ToList())
        {
            orders.Remove(id);
            // A package that is restored is valued afresh, and so gains from a sale that has begun since, and a break from the
            // spins since, which went on filling the piggybank that it had not yet emptied.
            if (unlockOrders.Contains(package.sku))
                report.Reach("coins", "a machine bought by mail");
            else if (package.iaptype == CurrencyType.PIGGY)
                Owe("piggybank", [.. amounts.Append(Math.Max(amounts[0], formerSavings)).Distinct()]);
            else if (amounts[0] > 0)
                Owe("purchase", [.. amounts.Union(Worth(package, current))]);
        }
    }

    /// <summary>The order does not say which shop sold it, or whether at a sale's price.</summary>
    long[] Worth(IAPContext package, UserInfo current)
    {
        var coins = package.getTotalAmountByType(CurrencyType.COINS);
        return package.iaptype switch
        {
            CurrencyType.PIGGY => [(long)current.Collections.piggybankContribution],
            CurrencyType.VIP => [(long)coins],
            _ =>
            [
                .. from shop in new[] { package.StoreMultiplierFromServer, package.OutOfCreditsMultiplierFromServer }
                   from sale in new[] { 1, saleOnShow, SaleNow }
                   from bonus in new[] { formerCreditBonus, Tier.creditBonusPercent }
                   select Rounded(coins * bonus * shop * sale),
                .. MailedWorth(package),
                .. from discount in threeItemOnShow.Concat(ThreeItemDiscountsNow)
                   from bonus in new[] { formerCreditBonus, Tier.creditBonusPercent }
                   select Rounded(1f / (1f - discount) * coins * bonus),
                .. DealWorth(package),
                .. OfferedWorth(package),
            ],
        };
    }

    /// <summary>The three-item store fixes its discounts as it opens, and a sale does not add to them.</summary>
    float[] threeItemOnShow = [];

    static float[] ThreeItemDiscountsNow =>
        EventManager.instance.currentThreeItemStoreContext?.threeItemStoreEventContext is { } given
            ? [given.item1Fav, given.item2, given.item3]
            : [0.33f, 0.6f, 0.7f];

    static float SaleNow => Math.Max(EventManager.instance.saleBonusMultiplier(), 1);

    static long Rounded(double coins) => coins > 1_000_000 ? (long)(coins / 1000 + 0.5) * 1000 : (long)(coins + 0.5);
}
