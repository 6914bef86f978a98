/*
 * Reads the packages from a JSON resource on first use and keeps the list; a lookup by type may
 * give an empty list, and one by sku null.
 */
namespace Pendrake.Game.Core.Startup;

public sealed partial class MainGame
{
    const string PackagesPath = "data/packages.json";

    /// <summary>Everything that can be bought.</summary>
    public List<IAPContext> iaps => field ??= Json.Read<List<IAPContext>>(Resources.Text(PackagesPath));

    public List<IAPContext> getIapsByType(CurrencyType type) => iaps.FindAll(iap => iap.iaptype == type);

    public IAPContext? findIap(string sku) => iaps.Find(iap => iap.sku == sku);
}
