namespace Pendrake.Game.Commerce.Store;

/// <summary>The amazing deal: one package with many times its coins, for players who have bought before.</summary>
public sealed partial class AmazingDealPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.AMAZING_DEAL, Build)
    {
        openById = () => open(null), opener = PopupOpener.Of(() => open(null)),
    };

    public const string AMAZING_DEAL_SOURCE = IAPDisplayItem.AMAZING_DEAL_SOURCE;

    /// <summary>The package that the popup offers when the deal names none that the catalogue has.</summary>
    const string DefaultPackage = "kesra_popular_plus";

    IAPDisplayItem _iapDisplay = null!;
    Label _pitchText = null!;
    Action? _onClose;

    /// <summary>The popup's own package, handed to the tile, which sells the deal's.</summary>
    public IAPContext? iap { get; set; }

    public IAPDisplayItem tile => _iapDisplay;

    public static void open(Action? onClose) =>
        PopupManager.instance.openPopup<AmazingDealPopup>(PopupId.AMAZING_DEAL, popup => popup.Present(onClose));

    public static void logImpression() =>
        AnalyticsManager.instance.LogEvent("amazing_deal_open", new() { ["impression"] = AMAZING_DEAL_SOURCE });

    /// <summary>A second close, as when the close callback opens a popup whose close-all reaches this one, does nothing.</summary>
    public override void close() => hideThenClose(() => Utils.runOnce(ref _onClose));

    void Present(Action? onClose)
    {
        _onClose = onClose;
        iap ??= MainGame.instance.findIap(DefaultPackage);
        _iapDisplay.init(iap ?? new IAPContext(), AMAZING_DEAL_SOURCE, storeIap: false);
        if (_iapDisplay.iapContext.sku.Length == 0)
        {
            Log.Warning("The amazing deal has no package to offer.");
            _iapDisplay.disableView();
        }
        _pitchText.Text = $"{_iapDisplay._bonusMultiplierText?.Text} the coins of a {_iapDisplay.iapContext.showName}!";
        show(true);
    }
}
