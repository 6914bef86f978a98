namespace Pendrake.Game.Commerce.Offers;

/// <summary>The offer to a player who has bought nothing yet: one package with many times its coins, and VIP points.</summary>
public sealed partial class FirstTimePurchasePopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.FIRST_TIME_PURCHASE, Build)
    {
        opener = PopupOpener.Of(() => open(null)),
        openById = () =>
        {
            logImpression();
            open(null);
        },
    };

    public const string FIRST_TIME_PURCHASE_SOURCE = "first_time_purchase";

    /// <summary>What the offer sells when no experiment names another package.</summary>
    const string DefaultSku = "kesra_starter";

    IAPDisplayItem _iapDisplay = null!;
    Label vipText = null!;
    Label wasText = null!;
    Label bonusText = null!;
    Action? _onClose;

    /// <summary>The package of the layout, which the tile's state may exchange for the one an experiment names.</summary>
    public IAPContext iap => MainGame.instance.findIap(DefaultSku) ?? new IAPContext();

    public IAPDisplayItem tile => _iapDisplay;

    public static void open(Action? onClose) =>
        PopupManager.instance.openPopup<FirstTimePurchasePopup>(PopupId.FIRST_TIME_PURCHASE, popup =>
        {
            popup._onClose = onClose;
            popup._iapDisplay.init(popup.iap, FIRST_TIME_PURCHASE_SOURCE, storeIap: false);
            popup.show(true);
        });

    public static void logImpression() => AnalyticsManager.instance.LogEvent(
        "newcomer_carousel_offer_open", new() { ["impression"] = FIRST_TIME_PURCHASE_SOURCE });

    public override void close() => hideThenClose(() => Utils.runOnce(ref _onClose));

    public void onCloseClicked() => close();
}
