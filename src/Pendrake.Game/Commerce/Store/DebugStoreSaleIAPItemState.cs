namespace Pendrake.Game.Commerce.Store;

/// <summary>A tile of the developers' store as it looks in a sale of four and a half times the coins.</summary>
public sealed class DebugStoreSaleIAPItemState : IAPDisplayState
{
    public const float DebugSaleAmount = 4.5f;

    public DebugStoreSaleIAPItemState(IAPDisplayItem display, string source) : base(display, source) =>
        (saleAmount, OnSale) = (DebugSaleAmount, true);
}
