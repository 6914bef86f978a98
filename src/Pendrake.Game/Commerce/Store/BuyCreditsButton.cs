namespace Pendrake.Game.Commerce.Store;

/// <summary>The top bar's way into the store, which changes colour for a sale.</summary>
public sealed partial class BuyCreditsButton : Component
{
    Button button = null!;
    Label _storeButtonLabel = null!;

    public void onClick() => StorePopup.open(StorePopup.STORE_SOURCE);

    protected override void OnCreated()
    {
        Bind();
        MainGame.instance.StateChangedEvent.Subscribe(this, (_, _) => Bind());
    }

    void Bind()
    {
        var onSale = StorePopup.SaleIsGoingOn;
        _storeButtonLabel.Text = onSale ? "SALE" : "BUY CREDITS";
        Dress(onSale);
    }
}
