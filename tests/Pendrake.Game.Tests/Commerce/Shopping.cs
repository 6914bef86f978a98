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

    /// <summary>Leaves a picture in 4:3, 21:9 and 16:9, in each of which every button of a popup must be on the screen.</summary>
    public static void Photograph(this GameDriver game, string name)
    {
        foreach (var (shape, width) in new[] { ("4x3", 1200), ("21x9", 2100), ("16x9", 1600) })
        {
            game.Resize(width, 900);
            game.Run(0.6f);
            game.Screenshot($"{name}-{shape}");
            var buttons = game.All<Button>().Select(button => button.Node).Where(node => node.ActiveInTree)
                .Where(node => node.GetAbove<Popup>() is { active: true }).Select(node => node.WorldBounds);
            Assert.All(buttons, bounds => Assert.True(Screen.Bounds.Contains(bounds.Min) && Screen.Bounds.Contains(bounds.Max)));
        }
    }
}
