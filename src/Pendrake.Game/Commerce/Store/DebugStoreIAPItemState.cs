namespace Pendrake.Game.Commerce.Store;

/// <summary>A tile of the developers' store without a sale, whatever sale is running.</summary>
public sealed class DebugStoreIAPItemState : IAPDisplayState
{
    public DebugStoreIAPItemState(IAPDisplayItem display, string source) : base(display, source) =>
        (saleAmount, OnSale) = (1, false);
}
