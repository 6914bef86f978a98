namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    /// <summary>What the amazing deal sells its package for: the deal's multiplier takes the place of any sale.</summary>
    IEnumerable<long> DealWorth(IAPContext package)
    {
        var deal = IAPManager.instance.AmazingDealIAPTemplate;
        if (IAPManager.BASE_SKU + package.sku != deal.sku)
            return [];
        var coins = package.getTotalAmountByType(CurrencyType.COINS);
        return from bonus in new[] { formerCreditBonus, Tier.creditBonusPercent }
               select Rounded(deal.multiplier * (coins * bonus));
    }
}
