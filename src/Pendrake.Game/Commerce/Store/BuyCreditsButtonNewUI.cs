namespace Pendrake.Game.Commerce.Store;

/// <summary>The compact way into the store, for a bar that has no room for the badge.</summary>
public sealed partial class BuyCreditsButtonNewUI : Component
{
    public const string STOREBUTTON_TEXT = "STORE";
    public const string SALEBUTTON_TEXT = "SALE";

    readonly List<Label> _storeSaleButtonLabels = [];

    public Button _storeButtonSingular { get; private set; } = null!;

    public void OnSaleStoreClicked() => StorePopup.open(StorePopup.STORE_SOURCE);

    protected override void OnCreated()
    {
        SetUp();
        UserInfo.instance.UserLevelUpEvent.Subscribe(this, _ => SetUp());
        IAPManager.instance.OnPurchaseSuccessEvent.Subscribe(this, SetUp);
    }

    void SetUp() =>
        _storeSaleButtonLabels.ForEach(label => label.Text = StorePopup.SaleIsGoingOn ? SALEBUTTON_TEXT : STOREBUTTON_TEXT);
}
