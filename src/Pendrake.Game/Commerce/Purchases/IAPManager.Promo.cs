using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPManager
{
    const string PromoExperiment = "ios_promo_nonconsumable";
    const int PromoUnlockDays = 7;

    static readonly string[] PromoMachines = ["ScarabSands", "EmberPeak", "MidnightMasque"];

    /// <summary>The product that the store itself sells to the players of an experiment; null for everyone else.</summary>
    static string? PromoProductId
    {
        get
        {
            var productId = "";
            return ExperimentManager.instance.GetExperimentValue(PromoExperiment, ref productId) ? productId : null;
        }
    }

    /// <summary>True when the product opened the promotion's machines, which it does once for a player.</summary>
    bool takeNonConsumable(Product product)
    {
        started = null;
        var player = UserInfo.instance;
        if (product.Id != PromoProductId || player.hasUserFlag(UserFlags.IOS_PROMO_NONCONSUMABLE))
            return false;
        foreach (var machine in PromoMachines)
        {
            player.addTemporaryUnlockedMachine(
                machine, Clock.UtcNow.AddDays(PromoUnlockDays),
                prioritySort: false, shouldAnimate: false, scrollIfUnlocked: false,
                TemporaryUnlockedMachineContext.UnlockMethod.Purchase);
        }
        MainLobby.instance.init();
        player.addUserFlag(UserFlags.IOS_PROMO_NONCONSUMABLE);
        return true;
    }
}
