namespace Pendrake.Game.Commerce.Store;

public sealed partial class BuyCreditsButtonNewUI
{
    internal static BuyCreditsButtonNewUI Build()
    {
        var buy = new BuyCreditsButtonNewUI();
        buy._storeButtonSingular = Kit.Button(Tone.Go, buy.OnSaleStoreClicked, out var label, 280, 110).Named("Store");
        buy._storeSaleButtonLabels.Add(label);
        return buy.Sized(280, 110).Add(buy._storeButtonSingular);
    }
}
