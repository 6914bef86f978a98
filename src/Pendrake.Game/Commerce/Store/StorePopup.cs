namespace Pendrake.Game.Commerce.Store;

/// <summary>The coin store, in its everyday look or in that of a sale.</summary>
public sealed partial class StorePopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.STORE, Build)
    {
        openById = () => open(STORE_SOURCE), opener = PopupOpener.Of<string>(source => open(source)),
    };
    internal static readonly PopupDeclaration SaleDeclaration = new(PopupId.STORE_SALE, BuildSale);

    public const int MAXIMUM_IAP_DISPLAY_COUNT = 6;
    public const string STORE_SOURCE = IAPDisplayItem.STORE_SOURCE;
    public const string DEBUG_STORE_SOURCE = "debug_store";
    public const string DEBUG_STORE_SALE_SOURCE = "debug_store_sale";
    public const string PURCHASER_WATCH_AD_EXPERIMENT_KEY = "purchaser_sees_video_popup";

    static readonly WorldLocal<bool> _storeDisplayedOnce = new();

    IStoreState storeState = new NormalStoreState();
    IStorePopupView view = null!;
    Action? onClose;

    public static bool SaleIsGoingOn => EventManager.instance.saleBonusMultiplier() > 0;

    /// <summary>False only when the experiment exists and leaves the player out.</summary>
    public static bool IsPurchaserSelectedForVideoPopup
    {
        get
        {
            var value = "";
            return ExperimentManager.instance.GetExperimentValue(PURCHASER_WATCH_AD_EXPERIMENT_KEY, ref value)
                || value == ExperimentManager.NO_SUCCESS;
        }
    }

    /// <summary>Whether a player who leaves without buying is offered a video instead.</summary>
    public static bool OffersVideo => IAPManager.canWatch && (!UserInfo.instance.isPurchaser || IsPurchaserSelectedForVideoPopup);

    public IReadOnlyList<IAPDisplayItem> displayItems => view.DisplayItems;

    /// <summary>The packages that the catalogue itself lists for the store.</summary>
    public IReadOnlyList<IAPContext> _offlineIAPs { get; } = MainGame.existing?.iaps.FindAll(iap => iap.showInOfflineStore) ?? [];

    protected override float ScaleBeforeShow => 0;

    /// <param name="onClose">Does not run when the store makes way for another popup.</param>
    public static void open(string? source, Action? onClose = null) =>
        PopupManager.instance.openPopup<StorePopup>(IdFor(source), popup => popup.Present(source, onClose));

    public static void queue(string? source, Action? onClose = null) =>
        PopupManager.instance.queuePopup<StorePopup>(IdFor(source), popup => popup.Present(source, onClose));

    public override void close()
    {
        hideThenClose(view.Close);
        if (!isForceClosing)
            Utils.runOnce(ref onClose);
    }

    public void onCloseClicked()
    {
        // The video pushes the store aside, and so takes the place of whatever its close would have opened.
        if (_storeDisplayedOnce.Value && OffersVideo)
            WatchVideoPopup.open();
        else
            close();
        _storeDisplayedOnce.Value = true;
    }

    static PopupId IdFor(string? source) =>
        (source == STORE_SOURCE && SaleIsGoingOn) || source == DEBUG_STORE_SALE_SOURCE ? PopupId.STORE_SALE : PopupId.STORE;

    IStoreState StateFor(string? source)
    {
        switch (source)
        {
            case STORE_SOURCE:
                return new NormalStoreState();
            case DEBUG_STORE_SOURCE or DEBUG_STORE_SALE_SOURCE:
                return new DebugStoreState(_offlineIAPs, source);
            default:
                Utils.LogError($"The store has no state for the source {source}.");
                return new NormalStoreState();
        }
    }

    void Present(string? source, Action? closed)
    {
        (view.Source, onClose, storeState) = (source ?? "", closed, StateFor(source));
        view.BindUI();
        storeState.InitializeIAPDisplayItems(displayItems);
        view.Open();
        show(true);
    }
}
