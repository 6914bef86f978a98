using Pendrake.Game.Commerce.Sandbox;

namespace Pendrake.Game.Tests.Commerce;

/// <summary>The steps that the tests of buying share.</summary>
static class Shopping
{
    public const string Starter = "kesra_starter";
    public const string Popular = "kesra_popular";

    /// <summary>A Saturday, when the weekend sale doubles every package.</summary>
    public static GameSetup DuringSale => new() { StartTime = new DateTimeOffset(2026, 3, 7, 12, 0, 0, TimeSpan.Zero) };

    /// <summary>What the player owns, for comparing in one go.</summary>
    public static (ulong Coins, int VipPoints, int Purchases) Wallet =>
        (UserInfo.instance.Coins, UserInfo.instance.VipPoints, UserInfo.instance.Purchases);

    public static IEnumerable<PopupId> OpenPopups => PopupManager.instance.openPopups.Select(popup => popup.id);

    public static void OpenStore(this GameDriver game)
    {
        game.RunUntil(() => game.CanClick("BuyCredits"));
        game.Answer("BuyCredits");
    }

    /// <summary>Clicks, and lets the popups' animations end.</summary>
    public static void Answer(this GameDriver game, string control)
    {
        game.Click(control);
        game.Run(0.6f);
    }

    public static Button BuyButtonOf(this GameDriver game, string sku) =>
        game.All<IAPDisplayItem>().Single(tile => tile.iapContext.sku == sku && GameDriver.IsShown(tile.Node)).buyButton;

    public static void StartBuying(this GameDriver game, string sku)
    {
        game.OpenStore();
        game.Click(game.BuyButtonOf(sku));
    }

    public static void PayAndCollect(this GameDriver game)
    {
        game.ConfirmPurchase();
        game.Collect();
    }

    public static void Collect(this GameDriver game)
    {
        game.RunUntil(() => PopupManager.instance.getOpenPopup<RewardPopup>(PopupId.REWARDS) is { canClose: true });
        game.Answer("Collect");
    }

    /// <summary>Starts again with products that the store has charged for and the game has never seen.</summary>
    public static void RelaunchWithPaid(this GameDriver game, params string[] skus)
    {
        Array.ForEach(skus, sku => SandboxAccount.Charge(sku));
        game.KillAndRelaunch();
        game.RunToLobby();
    }
}
