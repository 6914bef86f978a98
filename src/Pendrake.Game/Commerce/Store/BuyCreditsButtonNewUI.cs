namespace Pendrake.Game.Commerce.Store;

/// <summary>The lobby bar's way into the store, with a button beside it to the offer of the day when there is one.</summary>
public sealed partial class BuyCreditsButtonNewUI : Component
{
    public const string STOREBUTTON_TEXT = "STORE";
    public const string SALEBUTTON_TEXT = "SALE";

    readonly List<Label> _storeSaleButtonLabels = [];

    /// <summary>The store button and the deal button side by side.</summary>
    public Node _saleDealStoreButton { get; private set; } = null!;

    public Button _storeButtonSingular { get; private set; } = null!;

    /// <summary>The last deal that the button offered; NOT_SET until the first.</summary>
    public PopupId _currentDealButtonPopupId { get; private set; } = (PopupId)BuyCreditsButtonTargetController.INVALID_POPUP_ID;

    public BuyCreditsButtonTargetController targetController { get; private set; } = null!;

    public void OnSaleStoreClicked() => StorePopup.open(StorePopup.STORE_SOURCE);

    public void OnDealClicked() => PopupManager.instance.openPopupById(_currentDealButtonPopupId);

    bool _subscribedToPurchases;

    protected override void OnCreated()
    {
        targetController = new BuyCreditsButtonTargetController();
        SetUp();
        UserInfo.instance.UserLevelUpEvent.Subscribe(this, _ => SetUp());
        // A bar that lives across days and sales follows them each time the lobby comes back.
        MainGame.instance.StateChangedEvent.Subscribe(this, (_, _) => SetUp());
    }

    public void SetUp()
    {
        // The bar is built before the app root starts the purchase service, and the root's first change of state follows that.
        if (!_subscribedToPurchases && IAPManager.existing is { } purchases)
        {
            purchases.OnPurchaseSuccessEvent.Subscribe(this, SetUp);
            _subscribedToPurchases = true;
        }
        var day = Clock.Now.DayOfWeek;
        var deal = BuyCreditsButtonTargetController.OnDay(DealsOf(day), day);
        var hasDeal = deal != BuyCreditsButtonTargetController.INVALID_POPUP_ID;
        if (hasDeal)
            _currentDealButtonPopupId = (PopupId)deal;
        (_saleDealStoreButton.Active, _storeButtonSingular.Node.Active) = (hasDeal, !hasDeal);
        _storeSaleButtonLabels.ForEach(label => label.Text = StorePopup.SaleIsGoingOn ? SALEBUTTON_TEXT : STOREBUTTON_TEXT);
        Dress(StorePopup.SaleIsGoingOn);
    }

    /// <summary>From Monday to Thursday a payer's deal needs its offer's event to be running.</summary>
    List<int>? DealsOf(DayOfWeek day)
    {
        if (!UserInfo.instance.isPurchaser)
        {
            return PopupService.instance.ExperimentPopUpElgible(PopupId.FIRST_TIME_PURCHASE)
                ? targetController.LowLevelNonPayerPopupIds
                : targetController.HighLevelNonPayerPopupIds;
        }
        EventType? needed = day switch
        {
            DayOfWeek.Monday or DayOfWeek.Wednesday => EventType.ThreeItemStore,
            DayOfWeek.Tuesday or DayOfWeek.Thursday => EventType.AmazingDeal,
            _ => null,
        };
        return needed is { } type && EventManager.instance.getActiveEvent(type) is null
            ? null
            : targetController.RegularPayerDealPopupIds;
    }
}
