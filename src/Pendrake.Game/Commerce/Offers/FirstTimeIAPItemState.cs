using System.Globalization;

namespace Pendrake.Game.Commerce.Offers;

/// <summary>
/// The tile of the first-purchase offer: many times a package's coins and a fixed sum of VIP points, with the package and
/// the multiplier that a server experiment may name.
/// </summary>
public sealed class FirstTimeIAPItemState : IAPDisplayState
{
    public const string NEWCOMER_EXPERIMENT = "first_time_popup";
    public const float DefaultMultiplier = 10;
    public const int VipPoints = 6000;
    const char Separator = ':';

    public FirstTimeIAPItemState(IAPDisplayItem display, string source) : base(display, source)
    {
        OnSale = true;
        saleAmount = DefaultMultiplier;
    }

    /// <summary>
    /// The experiment's value reads "sku:multiplier". One that cannot be read in full, or names no package of the catalogue,
    /// leaves the popup's own package at ten times, since half a reading would sell one package at another's rate.
    /// </summary>
    public override IAPContext setServerIAPTemplate()
    {
        var value = "";
        if (!ExperimentManager.instance.GetExperimentValue(NEWCOMER_EXPERIMENT, ref value))
            return Package;
        if (Parse(value) is not var (productId, multiplier)
            || MainGame.instance.iaps.Find(iap => IAPManager.BASE_SKU + iap.sku == productId) is not { } package)
        {
            Log.Warning($"The first-purchase offer cannot use \"{value}\" and sells its own package.");
            return Package;
        }
        saleAmount = multiplier;
        return package;
    }

    public override ulong getFinalCreditsAmount(float vipBonus) => roundCurrency(saleAmount * (PackageCoins * vipBonus));

    public override int getFinalVIPAmount() => VipPoints;

    /// <summary>The offer has been bought, so the newcomer's card goes, and the carousel is laid out again.</summary>
    public override void IAPSpecificCleanup()
    {
        var events = EventManager.instance;
        events.removeEvent(events.NewcomerEventContext);
        events.HandleAmazingDealCarouselCard();
        LobbyCarousel.existing?.init(events.activeCarouselEvents);
    }

    /// <remarks>The tile's VIP text is left as the layout has it.</remarks>
    public override void bindUI()
    {
        var tile = _IAPDisplay;
        var final = getFinalCreditsAmount(VipBonus);
        var shown = saleAmount > 0;
        Write(tile.originalCreditsText, $"Was \n<s>{PackageCoins:N0}</s>", shown);
        Write(tile.creditsTextNoSale, $"{final:n0}", shown: true);
        tile.creditsText?.Node.Active = false;
        Write(tile.costText, $"${MathF.Floor(Package.cost):N0}<sup>.99");
        Write(tile.saleText, $"${MathF.Ceiling(IAPManager.instance.getStoreCreditsValue(final, simplified: true)):N0}.00 Value!", shown);
        tile.saleTag?.Active = shown;
        tile._bonusBgPlate?.Active = true;
        Write(tile._bonusMultiplierText, $"{Utils.DetermineWholeOrDecimalValue(saleAmount)}x");
        Write(tile.nameText, Package.showName);
        tile.picture?.Sprite = Resources.FindSprite(Package.picture);
        tile.popularTag?.Active = false;
        tile.valueTag?.Active = false;
    }

    /// <summary>Null unless both pieces are there and the multiplier is a positive number.</summary>
    internal static (string productId, float multiplier)? Parse(string value)
    {
        var pieces = value.Split(Separator);
        return pieces.Length >= 2
            && float.TryParse(pieces[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var multiplier)
            && float.IsFinite(multiplier) && multiplier > 0
            ? (pieces[0], multiplier)
            : null;
    }
}
