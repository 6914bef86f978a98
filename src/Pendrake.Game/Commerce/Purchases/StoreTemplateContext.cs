namespace Pendrake.Game.Commerce.Purchases;

/// <summary>The place where a store template applies.</summary>
public enum StoreType { NOT_USED = 0, MAIN_STORE = 1, OUT_OF_CREDITS = 2, AMAZING_DEAL = 8 }

/// <summary>The packages that the server wants offered in one place.</summary>
public sealed class StoreTemplateContext
{
    public StoreType store_type_id;
    public List<Condition> conditions = [];
    public List<IAPFromServer> iap_packages = [];
}

/// <summary>A package of a store template, and the multiplier of its coins.</summary>
public sealed class IAPFromServer
{
    public string sku = "";
    public float multiplier;
}

/// <summary>The package of the amazing deal, and the multiplier of its coins.</summary>
public readonly record struct AmazingDealIAPStoreTemplate(string sku, float multiplier);
