using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Purchases;

/// <summary>The record of a purchase that goes to the game server.</summary>
public sealed class PurchaseContext
{
    public string order_number = "";

    /// <summary>The store's product id.</summary>
    public string purchased = "";
    public long qty;

    /// <summary>In US dollars.</summary>
    public float cost;
    public string receipt = "";
    public string source = "";
    public bool hacked;
    public bool ignoreFavPkg;

    public static PurchaseContext From(Product product, float cost, ulong quantity, string source, bool ignoreFavPkg) => new()
    {
        order_number = StoreReceipt.OrderIdIn(product.Receipt) ?? product.TransactionId,
        purchased = product.Id,
        qty = (long)quantity,
        cost = cost,
        receipt = product.Receipt,
        source = source,
        ignoreFavPkg = ignoreFavPkg,
    };
}
