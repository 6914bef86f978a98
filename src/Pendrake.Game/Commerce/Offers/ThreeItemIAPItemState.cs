namespace Pendrake.Game.Commerce.Offers;

/// <summary>
/// A tile of the three-item store. Its discount x makes the coins 1 ÷ (1 − x) times the package's, in place of any sale, and
/// comes from the tile's place in the row rather than from the package that stands there.
/// </summary>
public sealed class ThreeItemIAPItemState : IAPDisplayState
{
    /// <summary>The discounts of the three places when no three-item event says otherwise.</summary>
    public static readonly float[] DefaultDiscounts = [0.33f, 0.6f, 0.7f];

    public ThreeItemIAPItemState(IAPDisplayItem display, string source) : base(display, source)
    {
        server_multiplier = DiscountAt(display.IAPDisplayOrder, EventManager.instance.currentThreeItemStoreContext);
        saleAmount = 1f / (1f - server_multiplier);
    }

    /// <summary>The discount fraction x, fixed when the tile is filled.</summary>
    public float server_multiplier { get; }

    /// <summary>
    /// Order 0 takes the first fraction, order 1 the second, any other the third. An event whose payload cannot be read offers
    /// the default discounts, as an offer without an event does; so does a fraction of 1 or more, or below 0, which would give
    /// endless or negative coins.
    /// </summary>
    public static float DiscountAt(int order, EventContext? threeItemEvent)
    {
        var place = order is 0 or 1 ? order : 2;
        if (threeItemEvent?.threeItemStoreEventContext is not { } payload)
            return DefaultDiscounts[place];
        var given = place switch { 0 => payload.item1Fav, 1 => payload.item2, _ => payload.item3 };
        return given is >= 0 and < 1 ? given : DefaultDiscounts[place];
    }

    /// <summary>The price that the tile strikes through: the cost before the discount, in whole dollars.</summary>
    public float wasPrice => MathF.Floor(Package.cost / (1f - server_multiplier));

    public override ulong getFinalCreditsAmount(float vipBonus) => roundCurrency(saleAmount * PackageCoins * vipBonus);

    public override void bindUI()
    {
        var tile = _IAPDisplay;
        var credits = getFinalCreditsAmount(VipBonus);
        tile.originalCreditsText?.Text = $"<s>${wasPrice:N0}.99</s>";
        tile.vipCreditsText?.Text = $"+{Package.getTotalAmountByType(CurrencyType.VIP):N0} VIP POINTS";
        tile.costText?.Text = $"${MathF.Floor(Package.cost):N0}<sup>.99";
        tile.creditsText?.Text = $"{credits:n0}";
        tile.nameText?.Text = Package.showName;
        tile.picture?.Sprite = Resources.FindSprite(Package.picture);
        // Seven significant digits, or 0.6 would read 60.000004.
        tile._bonusMultiplierText?.Text = (server_multiplier * 100f).ToString("G7");
        tile._bonusMultiplierText?.Node.Active = true;
        tile._bonusBgPlate?.Active = true;
    }
}
