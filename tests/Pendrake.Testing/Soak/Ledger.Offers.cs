namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    /// <summary>The soak's server runs no experiment, so the first-purchase offer sells its package at its usual rate.</summary>
    const float FirstPurchaseMultiplier = 10;

    /// <summary>The packages that the first-purchase offer has shown, which a purchase may then pay at its rate.</summary>
    readonly HashSet<string> firstPurchaseOffers = [];

    void WatchFirstPurchaseOffer() => PopupManager.instance.PopupOpenedEvent.Subscribe(id =>
    {
        if (id == PopupId.FIRST_TIME_PURCHASE && PopupManager.instance.getOpenPopup<FirstTimePurchasePopup>(id) is { } offer)
            firstPurchaseOffers.Add(offer.tile.iapContext.sku);
    });

    IEnumerable<long> OfferedWorth(IAPContext package)
    {
        var coins = package.getTotalAmountByType(CurrencyType.COINS);
        return from sku in firstPurchaseOffers
               where sku == package.sku
               from bonus in new[] { formerCreditBonus, Tier.creditBonusPercent }
               select Rounded(FirstPurchaseMultiplier * (coins * bonus));
    }
}
