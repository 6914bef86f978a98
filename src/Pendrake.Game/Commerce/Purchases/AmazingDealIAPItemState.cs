/*
 * Fills a tile for a single deal whose product and multiplier come from the IAPManager's deal
 * template. The tile creates this state, takes the package that setServerIAPTemplate returns, and
 * only then calls bindUI, because the amounts are read from whatever package the tile holds at
 * that moment.
 */
namespace Pendrake.Game.Commerce.Purchases;

/// <summary>The amazing deal's tile: the deal's package, with the deal's multiplier in place of any running sale's.</summary>
public sealed class AmazingDealIAPItemState : IAPDisplayState
{
    public AmazingDealIAPItemState(IAPDisplayItem display, string source) : base(display, source) =>
        saleAmount = IAPManager.instance.AmazingDealIAPTemplate.multiplier;

    /// <summary>A deal whose product the catalogue lacks keeps the popup's own package, and says so.</summary>
    public override IAPContext setServerIAPTemplate()
    {
        // The deal's product id includes the BASE_SKU prefix and a package's sku does not, so the
        // prefix is added before comparing.
        var productId = IAPManager.instance.AmazingDealIAPTemplate.sku;
        if (MainGame.instance.iaps.Find(iap => IAPManager.BASE_SKU + iap.sku == productId) is { } deal)
            return deal;
        Log.Warning($"The amazing deal's product {productId} is in no package; the deal offers {Package.sku}.");
        return Package;
    }

    /// <summary>
    /// Leaves out the package's store multiplier: 1,000 coins at a deal of 3 and a tier bonus of
    /// 1.5 pay 4,500.
    /// </summary>
    public override ulong getFinalCreditsAmount(float vipBonus) => roundCurrency(saleAmount * (PackageCoins * vipBonus));

    public override void bindUI()
    {
        var tile = _IAPDisplay;
        var final = getFinalCreditsAmount(VipBonus);
        var advertised = saleAmount > 0;

        Write(tile.nameText, Package.showName);
        tile.picture?.Sprite = Resources.FindSprite(Package.picture);
        if (tile.originalCreditsText is { } was)
            Write(was, $"Was <s>{PackageCoins:N0}</s>", advertised);
        Write(tile.creditsTextNoSale, $"{final:n0}");
        // Some cards lay this label over creditsTextNoSale, which already carries the amount, so
        // it is hidden.
        tile.creditsText?.Node.Active = false;
        Write(tile.vipCreditsText, $"+{Package.getTotalAmountByType(CurrencyType.VIP):N0} VIP POINTS");
        Write(tile.costText, $"${MathF.Floor(Package.cost):N0}<sup>.99");
        if (tile.saleTag is { } tag)
        {
            // Rounds up to whole dollars, so 49.2 reads $50.00.
            var value = MathF.Ceiling(IAPManager.instance.getStoreCreditsValue(final, simplified: true));
            Write(tile.saleText, $"${value:N0}.00 Value!", advertised);
            tag.Active = advertised;
        }
        Write(tile._bonusMultiplierText, $"{Utils.DetermineWholeOrDecimalValue(saleAmount)}x");
        tile._bonusBgPlate?.Active = true;
    }
}
