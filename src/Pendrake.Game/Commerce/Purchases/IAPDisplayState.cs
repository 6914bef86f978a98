namespace Pendrake.Game.Commerce.Purchases;

/// <summary>What a tile shows and gives in one place of the game; this base is the store's way.</summary>
public class IAPDisplayState
{
    const float LeastSaleAmount = 1.00001f;
    const float RoundToThousandsAbove = 1_000_000;

    public IAPDisplayState(IAPDisplayItem display, string source)
    {
        (_IAPDisplay, IAPSource) = (display, source);
        var sale = EventManager.instance.currentSaleContext?.saleEventContext;
        (OnSale, saleAmount) = (sale is not null, sale?.saleScalePercentage ?? 1);
    }

    /// <summary>The multiplier that the player's tier gives to bought coins.</summary>
    public static float VipBonus => UserInfo.instance.CurrentVIPTierContext.creditBonusPercent;

    public string IAPSource { get; }
    public bool OnSale { get; protected set; }

    /// <summary>Multiplies the coins: 2 doubles them.</summary>
    public float saleAmount { get; protected set; }

    protected IAPDisplayItem _IAPDisplay { get; }
    protected IAPContext Package => _IAPDisplay.iapContext;
    protected ulong PackageCoins => Package.getTotalAmountByType(CurrencyType.COINS);

    /// <summary>To whole coins or, above a million, to thousands; halves go up.</summary>
    public static ulong roundCurrency(float amount) => (ulong)(amount > RoundToThousandsAbove
        ? Utils.RoundLeftOfDecimal(amount, -3)
        : MathF.Round(amount, MidpointRounding.AwayFromZero));

    public virtual void bindUI()
    {
        var tile = _IAPDisplay;
        var credits = getFinalCreditsAmount(VipBonus);
        OnSale = saleAmount > LeastSaleAmount;

        Write(tile.nameText, Package.showName);
        tile.picture?.Sprite = Resources.FindSprite(Package.picture);
        Write(tile.originalCreditsText, $"Was {PackageCoins:n0}", OnSale);
        Write(tile.creditsText, $"{credits:n0}", OnSale);
        Write(tile.creditsTextNoSale, $"{credits:n0}", !OnSale);
        Write(tile.vipCreditsText, $"+{Package.getTotalAmountByType(CurrencyType.VIP):n0}");
        Write(tile.costText, $"${MathF.Floor(Package.cost):n0}<sup>.99");
        Write(tile.saleText, $"${MathF.Ceiling(IAPManager.instance.getStoreCreditsValue(credits)):0}.00 Value!", OnSale);
        Write(tile._bonusMultiplierText, $"{Utils.DetermineWholeOrDecimalValue(saleAmount)}x", OnSale);
        tile.saleTag?.Active = OnSale;
        tile._bonusBgPlate?.Active = OnSale;
        tile.popularTag?.Active = Package.iaptag == IAPContext.IAPTags.POPULAR;
        tile.valueTag?.Active = Package.iaptag == IAPContext.IAPTags.BESTVALUE;
    }

    public virtual ulong getFinalCreditsAmount(float vipBonus) =>
        roundCurrency(PackageCoins * vipBonus * Package.StoreMultiplierFromServer * saleAmount);

    /// <summary>The package that the tile is to sell, which a state may exchange.</summary>
    public virtual IAPContext setServerIAPTemplate() => Package;

    public virtual int getFinalVIPAmount() => (int)Package.getTotalAmountByType(CurrencyType.VIP);

    /// <summary>Runs once the purchase has been credited.</summary>
    public virtual void IAPSpecificCleanup() { }

    protected static void Write(Label? label, string text, bool shown = true)
    {
        label?.Text = text;
        label?.Node.Active = shown;
    }
}

/// <summary>A tile of the coin store.</summary>
public sealed class StoreIAPItemState(IAPDisplayItem display, string source) : IAPDisplayState(display, source);

/// <summary>A tile of the out-of-credits popup.</summary>
public sealed class OutOfCreditsIAPItemState(IAPDisplayItem display, string source) : IAPDisplayState(display, source)
{
    public override ulong getFinalCreditsAmount(float vipBonus) =>
        roundCurrency(PackageCoins * vipBonus * Package.OutOfCreditsMultiplierFromServer * saleAmount);
}
