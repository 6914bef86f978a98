/*
 * Reports a delivered purchase to analytics and the server. ProcessPurchase schedules record to
 * run shortly after the success callback; record logs the success, then sends a first purchase
 * through reportFirstPurchase and saves priced ones on the server. Started and failed purchases
 * build their parameters with the same describe, so a key renamed there changes their events too.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPManager
{
    const float RecordDelaySeconds = 0.1f;
    const string FirstPurchaseEvent = "FTD";

    static Dictionary<string, string> describe(string sku, float cost, ulong quantity, string source) =>
        new() { ["sku"] = sku, ["cost"] = $"{cost}", ["quantity"] = $"{quantity}", ["source"] = source };

    /// <summary>A product that nobody asked for in this run has no price here, and the server does not hear of it.</summary>
    static void record(Product product, StartedPurchase? purchase, bool unlockedPromo)
    {
        var (quantity, source) = unlockedPromo ? (1, PromoExperiment) : (purchase?.quantity ?? 0, purchase?.source ?? "");
        var cost = purchase?.package.cost ?? 0;
        AnalyticsManager.instance.LogEvent("purchase_success", describe(product.Id, cost, quantity, source));
        // A promo unlock or a restored product comes without a purchase, so its cost is 0 and it
        // ends here.
        if (purchase is null || cost <= 0)
            return;

        AnalyticsManager.instance.SetUserProperty("purchasesCount", $"{UserInfo.instance.Purchases}");
        // Read after the delay, so the count must already include this purchase; at 0 or 2 no
        // first-purchase event goes out.
        if (UserInfo.instance.Purchases == 1)
            reportFirstPurchase(purchase);
        CorvalenWebServices.instance.savePurchase(PurchaseContext.From(product, cost, quantity, source, purchase.ignoreFavPkg));
    }

    static void reportFirstPurchase(StartedPurchase purchase)
    {
        var player = UserInfo.instance;
        // Days are cut, not rounded: 47 hours since the start date gives 1.
        var parameters = new Dictionary<string, string>
        {
            ["firstsession"] = $"{player.firstSession}",
            ["level"] = $"{player.Level}",
            ["daysfromstart"] = player.LoyaltyStartDate is { } start ? $"{(Clock.UtcNow - Clock.ToUtc(start)).Days}" : "null",
            ["sku"] = purchase.productId,
            ["af_price"] = $"{purchase.package.cost}",
            ["logins"] = $"{player.Logins}",
            ["coins"] = $"{player.Coins}",
            ["quantity"] = $"{purchase.quantity}",
            ["source"] = purchase.source,
        };
        AnalyticsManager.instance.LogEvent(FirstPurchaseEvent, parameters);
        AnalyticsManager.instance.LogConversionEvent(FirstPurchaseEvent, parameters);
    }
}
