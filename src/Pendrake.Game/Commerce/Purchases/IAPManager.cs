using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Purchases;

/// <summary>The purchase service: the one road by which anything is bought, counted, recorded and credited.</summary>
public sealed partial class IAPManager : IStoreListener
{
    /// <summary>Stands before every sku in the store's product ids.</summary>
    public const string BASE_SKU = "";

    static readonly WorldLocal<IAPManager?> Current = new();

    IAPManager() { }

    public delegate void PurchaseSuccessEvent();

    public delegate void OnDestruction();

    public static IAPManager instance => existing ?? throw new InvalidOperationException("The purchase service has not started.");
    public static IAPManager? existing => Current.Value;

    public Signal<PurchaseSuccessEvent> OnPurchaseSuccessEvent => onPurchaseSuccessEvent.Signal;
    readonly SignalSource<PurchaseSuccessEvent> onPurchaseSuccessEvent = new();
    public Signal<OnDestruction> DestroyEvent => destroyEvent.Signal;
    readonly SignalSource<OnDestruction> destroyEvent = new();

    /// <summary>Holds up the lobby's popups, from the start of a purchase or a restore until any popup closes.</summary>
    public bool purchaseInProgress { get; set; }

    public IStoreController? controller { get; private set; }
    public StoreExtensions? extensions { get; private set; }
    public bool initialized => controller is not null;

    public static void create()
    {
        if (existing is null)
            (Current.Value = new IAPManager()).init();
    }

    public static void drop() => Current.Value = null;

    public void OnInitialized(IStoreController controller, StoreExtensions extensions) =>
        (this.controller, this.extensions) = (controller, extensions);

    public void OnInitializeFailed(InitializationFailureReason reason) => OnInitializeFailed(reason, "");

    public void OnInitializeFailed(InitializationFailureReason reason, string message) =>
        Log.Warning($"The store did not start: {reason}. {message}");

    /// <summary>Lets the lobby's popups go on after a purchase that opens no reward popup.</summary>
    public void continuePopupQueue()
    {
        purchaseInProgress = false;
        if (MainGame.instance.state == GameState.MAIN_LOBBY)
            PopupService.instance.startMainLobbyQueue();
    }

    /// <summary>
    /// Closes a message whose answer opens what comes next. Its ordinary close would advance the lobby's queue as well, and
    /// the popup opened by that would push the first aside.
    /// </summary>
    public void holdQueueAndDismiss(ErrorPopup message)
    {
        if (PopupManager.instance.noQueuedPopups)
            return;
        purchaseInProgress = true;
        PopupManager.instance.closePopup(message);
    }

    void init()
    {
        List<ProductDefinition> products = [.. Catalogue.Select(
            iap => new ProductDefinition(BASE_SKU + iap.sku, ProductType.Consumable, iap.showName, iap.cost, iap.picture))];
        if (PromoProductId is { } promo)
            products.Add(new ProductDefinition(promo, ProductType.NonConsumable));
        App.Service<IAppStore>().Initialize(this, products);

        prepareCatalogue();
        loadOutOfCreditsContext();
        PopupManager.instance.PopupClosedEvent.Subscribe(onPopupClosed);
        UserInfo.instance.UserInfoUpdatedEvent.Subscribe(onUserInfoUpdated);
    }

    void onPopupClosed(PopupId id)
    {
        purchaseInProgress = false;
        if (id == PopupId.REWARDS)
            continuePopupQueue();
        else if (!LobbyPopups.IsOverlay(id) && restoreIsStranded)
            PopupService.instance.startMainLobbyQueue();
    }

    /// <summary>
    /// A product delivered in the lobby after its queue had run waits in that queue, which only the close of one of its own
    /// popups moves on. Until it does the lobby stays hidden once any other popup has closed over it, so the close that
    /// leaves the lobby bare opens the restore itself. A spinner's close is not one: the purchase or advert behind it goes on.
    /// </summary>
    bool restoreIsStranded => productsToRestore.Count > 0 && !PopupManager.instance.noQueuedPopups
        && MainGame.instance.state == GameState.MAIN_LOBBY && PostLoginManager.instance.Complete
        && PopupManager.instance is { openPopups.Count: 0, loadingPopups.Count: 0 };
}
