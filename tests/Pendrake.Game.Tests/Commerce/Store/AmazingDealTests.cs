/*
 * Tests the amazing deal from the tile's figures to the credit of a finished purchase. The tests
 * start as a paying player at a chosen time, because the time decides whether the weekend sale
 * runs, and open the popup by its id or with a callback. Purchases go through the sandbox store's
 * sheet, some with the sale changing meanwhile or the game killed before the credit. What the tile
 * showed before the purchase is the amount the wallet must gain.
 */
using Pendrake.Game.Commerce.Sandbox;
using static Pendrake.Game.Tests.Commerce.Shopping;

namespace Pendrake.Game.Tests.Commerce.Store;

public sealed class AmazingDealTests
{
    const string Deal = "kesra_popular_plus";

    /// <summary>A Tuesday noon, a day of the deal and of no sale.</summary>
    static readonly DateTimeOffset Tuesday = new(2026, 3, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// One earlier purchase makes the player a payer, and the tier sets the bonus on the tile's
    /// coins.
    /// </summary>
    static GameSetup Payer(DateTimeOffset at, VIPTier tier = VIPTier.BRONZE) =>
        new() { StartTime = at, Player = player => (player.Purchases, player.VipTier) = (1, tier) };

    static AmazingDealPopup OpenDeal(GameDriver game)
    {
        PopupManager.instance.openPopupById(PopupId.AMAZING_DEAL);
        game.Run(0.6f);
        return game.The<AmazingDealPopup>();
    }

    /// <summary>The package's own coins times the tier's bonus times 12; a running sale changes nothing.</summary>
    public static TheoryData<string, VIPTier, string, string> Tiles => new()
    {
        { "Tuesday", VIPTier.BRONZE, "2,400,000", "$68.00 Value!" },
        { "Tuesday", VIPTier.SILVER, "2,640,000", "$73.00 Value!" },
        { "Tuesday", VIPTier.GOLD, "3,000,000", "$80.00 Value!" },
        { "Saturday sale", VIPTier.BRONZE, "2,400,000", "$68.00 Value!" },
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void The_tile_shows_twelve_times_the_packages_coins_with_the_tiers_bonus_and_no_sale(
        string day, VIPTier tier, string credits, string value)
    {
        using var game = GameDriver.InLobby(Payer(day == "Tuesday" ? Tuesday : DuringSale.StartTime, tier));
        var tile = OpenDeal(game).tile;

        Assert.Equal(Deal, tile.iapContext.sku);
        // The package holds 200,000 coins. Bronze gives 200,000 × 12 = 2,400,000, silver's 110%
        // gives 2,640,000 and gold's 125% gives 3,000,000, while the "Was" amount stays without
        // the bonus in each row.
        Assert.Equal(
            [credits, "Was <s>200,000</s>", "12x", "+500 VIP POINTS", "$9<sup>.99", value],
            new[] { tile.creditsTextNoSale, tile.originalCreditsText, tile._bonusMultiplierText, tile.vipCreditsText, tile.costText,
                tile.saleText }.Select(label => label!.Text));
        Assert.True(GameDriver.IsShown(tile._bonusMultiplierText!.Node) && GameDriver.IsShown(tile.saleTag!));
        // The Saturday row proves its point only if a sale really is running, so that is checked
        // as well.
        Assert.Equal(day != "Tuesday", StorePopup.SaleIsGoingOn);
        Assert.False(IAPManager.instance.amazingDealTemplateUsed);
    }

    [Fact]
    public void The_deal_looks_finished_in_every_shape_and_its_impression_is_logged_on_demand()
    {
        using var game = GameDriver.InLobby(Payer(Tuesday));
        OpenDeal(game);
        Assert.True(game.Shows("AMAZING DEAL!") && game.Shows("12x the coins of a Pile of Coins!"));
        game.Photograph("amazing-deal");
        AmazingDealPopup.logImpression();
        // Single also shows that opening the popup by its id logs no impression: a second event
        // would make it throw.
        Assert.Equal("amazing_deal", game.AnalyticsEvents("amazing_deal_open").Single()["impression"]);
    }

    /// <summary>
    /// Where the purchase starts, what happens before the player pays, and whether the game is killed after delivery and
    /// before the credit. The clock runs through the start or the end of the weekend sale while the store's sheet is up.
    /// </summary>
    public static TheoryData<string, DateTimeOffset, bool> Purchases => new()
    {
        { "plain", Tuesday, false },
        { "plain", Tuesday, true },
        { "sale starts", new DateTimeOffset(2026, 3, 6, 17, 59, 0, TimeSpan.Zero), false },
        { "sale starts", new DateTimeOffset(2026, 3, 6, 17, 59, 0, TimeSpan.Zero), true },
        { "sale ends", new DateTimeOffset(2026, 3, 8, 23, 59, 0, TimeSpan.Zero), false },
        { "sale ends", new DateTimeOffset(2026, 3, 8, 23, 59, 0, TimeSpan.Zero), true },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_of_the_deal_credits_the_tiles_amount_once(string meanwhile, DateTimeOffset start, bool killed)
    {
        using var game = GameDriver.InLobby(Payer(start));
        var saleAtStart = StorePopup.SaleIsGoingOn;
        var tile = OpenDeal(game).tile;
        // The amount is read from the label itself, so the credit is held against what the player
        // saw before paying.
        var shown = ulong.Parse(tile.creditsTextNoSale!.Text, System.Globalization.NumberStyles.AllowThousands);
        var before = Wallet;
        game.Click(game.BuyButtonOf(Deal));
        game.WaitForPurchaseSheet();
        if (meanwhile != "plain")
        {
            // Longer steps carry the clock over the minute or so to the sale's change with fewer
            // frames. The normal step must return before payment, so that the popups then run at
            // their usual pace.
            game.StepSeconds = 0.25f;
            game.RunUntil(() => StorePopup.SaleIsGoingOn != saleAtStart, seconds: 120);
            game.StepSeconds = GameDriver.FrameSeconds;
        }
        game.ConfirmPurchase();
        if (killed)
        {
            // The purchase count rises on delivery, before the coins are credited, which makes it
            // the moment to kill the game. After the relaunch the restore message has to be
            // answered before the reward can be collected.
            game.RunUntil(() => UserInfo.instance.Purchases == before.Purchases + 1);
            game.KillAndRelaunch();
            game.RunToLobby();
            game.RunUntil(() => game.Shows("Purchase Restored!"));
            game.Answer("Great!");
        }
        game.Collect();
        game.Run(2);

        Assert.Equal(2_400_000UL, shown);
        // Coins, points and count are compared together, so a second credit after the relaunch
        // would show in any of them.
        Assert.Equal((before.Coins + shown, before.VipPoints + 500, before.Purchases + 1), Wallet);
        // A credited purchase must also be finished with the store, or it would stay listed there
        // as unfinished.
        Assert.Empty(SandboxAccount.Load().unfinished);
        if (!killed)
            Assert.Equal("amazing_deal", game.AnalyticsEvents("purchase_success").Single()["source"]);
    }

    [Fact]
    public void A_second_close_gives_one_closed_event_and_one_callback()
    {
        using var game = GameDriver.InLobby(Payer(Tuesday));
        var (callbacks, closedEvents) = (0, 0);
        // The event reports other popups' closes too, so the count takes in this id alone.
        PopupManager.instance.PopupClosedEvent.Subscribe(id => closedEvents += id == PopupId.AMAZING_DEAL ? 1 : 0);
        // The callback opens a message, whose close-all reaches the deal while the deal's own close goes on.
        AmazingDealPopup.open(() =>
        {
            callbacks++;
            ErrorPopup.showMessage("Hello", "Another popup");
        });
        game.Run(0.6f);
        var deal = game.The<AmazingDealPopup>();
        // Two closes come in the same moment and a third after the closing has ended. With the
        // message's close-all there are four attempts, and one callback and one event must result.
        deal.close();
        deal.close();
        game.Run(1);
        deal.close();
        game.Run(1);

        Assert.Equal((1, 1), (callbacks, closedEvents));
        Assert.Equal([PopupId.ERROR], OpenPopups);
    }
}
