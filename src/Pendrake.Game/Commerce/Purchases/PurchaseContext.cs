namespace Pendrake.Game.Commerce.Purchases;

/// <summary>The record of a purchase that goes to the game server.</summary>
public sealed partial class PurchaseContext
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
}
