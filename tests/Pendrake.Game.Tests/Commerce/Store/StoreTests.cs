/*
 * Tests the coin store and the places that lead to it: the lobby's button, the machine's button,
 * the popup after a refused spin, and a mailed offer. Most tests run a simulated game with the
 * sale off or on and compare the tiles' texts, the open popups and the wallet after a sandbox
 * purchase. The rest check the arithmetic beneath: what an amount of coins is worth, how amounts
 * are rounded, and whether the package list itself keeps the rules the store relies on.
 */
using Pendrake.Game.Lobby.Mailbox;
using static Pendrake.Game.Tests.Commerce.Shopping;

namespace Pendrake.Game.Tests.Commerce.Store;

public sealed class StoreTests
{
    [Fact]
    public void The_store_shows_the_largest_package_first_with_the_tiers_bonus()
    {
        using var game = GameDriver.InLobby(new() { Player = player => player.VipTier = VIPTier.GOLD });
        game.Screenshot("buy-button");
        game.OpenStore();
        // Gold adds a quarter to each package: the popular 90,000 becomes 112,500 and the
        // starter's 30,000 becomes 37,500.
        Assert.Equal(
            ["5,000,000", "1,875,000", "625,000", "250,000", "112,500", "37,500"],
            game.The<StorePopup>().displayItems.Select(tile => tile.creditsTextNoSale!.Text));
        Assert.True(game.Shows("$4.99") && game.Shows("BEST VALUE!") && game.Shows("MOST POPULAR"));
        Assert.False(game.Shows("Was ") || game.Shows(".00 Value!"));
        game.Photograph("store");

        game.Click(game.BuyButtonOf(Popular));
        game.Run(0.6f);
        Assert.True(game.Shows("No money is charged."));
        game.Photograph("sandbox-sheet");
    }

    [Fact]
    public void A_sale_dresses_the_button_and_the_store_and_doubles_what_is_paid()
    {
        using var game = GameDriver.InLobby(DuringSale);
        Assert.True(game.Shows("SALE") && game.Shows("200%\nBONUS"));
        // A button built afresh and hidden must already carry the sale's wording: both of its
        // labels read SALE and neither reads STORE.
        var storeLabels = Template.Build(BuyCreditsButtonNewUI.Build).Hidden().Node.GetAllBelow<Label>()
            .Select(label => label.Text).Where(text => text is "SALE" or "STORE");
        Assert.Equal(["SALE", "SALE"], storeLabels);
        game.Screenshot("buy-button-sale");
        game.OpenStore();
        // During a sale the store opens under an id of its own, so code that looks for
        // PopupId.STORE does not find it.
        Assert.Equal([PopupId.STORE_SALE], OpenPopups);
        Assert.All(["Was 90,000", "180,000", "2x", "$10.00 Value!", "$200.00 Value!"], text => Assert.Contains(text, game.Texts));
        game.Photograph("store-sale");
        // A tile on its own with a made-up package tries very large figures: 40,000,000 coins
        // double to 80,000,000, and the value has no thousands separator.
        var hoard = Template.Build(() => IAPDisplayItem.Build(360, shines: false));
        hoard.init(new IAPContext { cost = 99.99f, currencies = [new(CurrencyType.COINS, 40_000_000)] }, "store", storeIap: true);
        Assert.Equal(("80,000,000", "$2000.00 Value!"), (hoard.creditsText!.Text, hoard.saleText!.Text));

        game.Click(game.BuyButtonOf(Popular));
        game.PayAndCollect();
        // The package's 90,000 coins are paid as 180,000, on top of the 2,000 the player began
        // with.
        Assert.Equal((182_000UL, 250, 1), Wallet);
    }

    [Fact]
    public void Spare_tiles_hide_and_only_a_close_by_hand_runs_the_callback()
    {
        using var game = GameDriver.InLobby();
        var closes = 0;
        // Six tiles exist, and two packages without store access leave four of them showing.
        MainGame.instance.iaps.Take(2).ToList().ForEach(iap => iap.disableStoreAccess());
        StorePopup.open("store", () => closes++);
        game.Run(0.5f);
        Assert.Equal(4, game.The<StorePopup>().displayItems.Count(tile => GameDriver.IsShown(tile.buyButton.Node)));

        // The message pushes the first store aside, which must not run its callback. The queued
        // store comes up once the message is answered and is closed by hand, so the count is 10.
        // An 11 would mean that the first callback ran too.
        ErrorPopup.showMessage("Hello", "Making way");
        StorePopup.queue("store", () => closes += 10);
        game.Run(0.5f);
        game.Answer("OK!");
        game.Answer("Close");
        Assert.Equal(10, closes);
    }

    [Fact]
    public void The_store_opens_by_itself_only_at_the_first_lobby_of_a_login()
    {
        using var game = GameDriver.InLobby(new() { Player = player => player.Level = 29 });
        UserInfo.instance.Level = 30;
        // The new level has to be saved, or the relaunch below would not find it.
        UserInfo.instance.save();
        // Level 30 is reached after the login's first lobby, so asking for the lobby's popups
        // again must open nothing.
        PopupService.instance.RequestMainLobbyPopups();
        game.Run(0.5f);
        Assert.Empty(OpenPopups);

        // With no packages named, this charges nothing and simply kills and restarts the game,
        // which makes a new login.
        game.RelaunchWithPaid();
        Assert.Equal([PopupId.STORE], OpenPopups);
    }

    [Fact]
    public void The_machines_buy_button_waits_for_the_reels()
    {
        using var game = GameDriver.InMachine("CherryParlor");
        game.Screenshot("machine-buy-button");
        // The first press comes while the reels still turn and must open nothing. The same press
        // works once the machine is idle.
        game.Click("Spin");
        game.Answer("MachineBuy");
        Assert.Empty(OpenPopups);
        game.RunUntilIdle();
        game.Answer("MachineBuy");
        Assert.Equal([PopupId.STORE], OpenPopups);
    }

    [Fact]
    public void A_refused_spin_offers_packages_that_can_be_bought_on_the_spot()
    {
        // Ten coins cannot cover a bet of 20, so the spin is refused and the popup opens instead.
        using var game = GameDriver.InMachine("CherryParlor", coins: 10, bet: 20);
        game.Answer("Spin");
        var tiles = game.The<OutOfCreditsPopup>().Node.GetAllBelow<IAPDisplayItem>();
        Assert.Equal(["kesra_popular_plus", Popular, Starter], tiles.Select(tile => tile.iapContext.sku));
        Assert.False(game.Shows("SALE"));
        game.Photograph("out-of-credits");

        game.Click(game.BuyButtonOf(Starter));
        game.PayAndCollect();
        // The 10 coins are still there beside the starter's 30,000, so the refused spin cost
        // nothing.
        Assert.Equal(30_010UL, game.Coins);
        Assert.Equal("out_of_credits", game.AnalyticsEvents("purchase").Single()["source"]);
    }

    [Fact]
    public void The_out_of_credits_popup_joins_in_a_sale()
    {
        using var game = GameDriver.InMachine("CherryParlor", coins: 10, bet: 20, DuringSale);
        game.Answer("Spin");
        Assert.Equal(4, game.Texts.Count(text => text == "2x"));
        // This is the largest of the offered packages, 200,000 coins, doubled by the sale.
        Assert.Contains("400,000", game.Texts);
        game.Screenshot("out-of-credits-sale");
    }

    [Fact]
    public void Coins_are_valued_between_the_stores_prices_and_beyond_the_last()
    {
        using var game = GameDriver.InLobby();
        (ulong coins, float dollars)[] cases = [(0, 0), (15_000, 0.995f), (60_000, 3.49f), (90_000, 4.99f), (8_000_000, 199.98f)];
        // Values between two packages lie on a straight line: 60,000 is halfway from 30,000 at
        // $1.99 to 90,000 at $4.99, hence $3.49. Below the first package the line starts at zero,
        // so 15,000 is worth half of $1.99. Past the last, its rate goes on: 8,000,000 is twice
        // 4,000,000 at $99.99.
        Assert.All(cases, known => Assert.Equal(known.dollars, IAPManager.instance.getStoreCreditsValue(known.coins), 0.001f));
        // The simplified way gives the same 60,000 coins another value, $3.99, so the two results
        // cannot stand in for each other.
        Assert.Equal(3.99f, IAPManager.instance.getStoreCreditsValue(60_000, simplified: true), 0.001f);
    }

    /// <summary>
    /// Halves go up, also where rounding to even would go down: 2.5 gives 3, and 1,002,500 gives
    /// 1,003,000. Above a million the last three digits become zeros, so 1,000,499 loses its 499.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(999_998.5f, 999_999)]
    [InlineData(1_000_499f, 1_000_000)]
    [InlineData(1_002_500f, 1_003_000)]
    public void Amounts_round_to_coins_and_above_a_million_to_thousands(float amount, ulong rounded) =>
        Assert.Equal(rounded, IAPDisplayState.roundCurrency(amount));

    [Fact]
    public void A_mailed_offer_uses_its_own_multiplier_in_place_of_the_sale()
    {
        using var game = GameDriver.InLobby(DuringSale);
        // The message's payload carries the multiplier 3. The sale's doubling would make 180,000
        // of the package's 90,000 coins, and both together 540,000, but 270,000 is expected.
        var offer = new MailboxOffer(
            new MailboxMessage { payload = """{"_multiplier":3}""" }, MainGame.instance.findIap(Popular),
            new Label("{COINS} coins"), new Label("{CREDITS} for {PRICE}"), new Label());
        var state = Assert.IsType<MailboxIAPDisplayState>(new IAPDisplayItem().createIAPDisplayState("Mailbox"));
        // The panel goes first, since it holds the message and the labels. The multiplier must be
        // set before bindUI fills in the placeholders.
        state.panel = offer;
        state.setServerMultiplier();
        state.bindUI();
        Assert.Equal(("270,000 coins", "270,000 for $4.99"), (offer.titleText.Text, offer.messageText.Text));
        Assert.Equal("$4.99", offer.buttonText.Text);
    }

    [Fact]
    public void The_packages_fit_their_tiles_and_reach_their_tiers()
    {
        using var game = GameDriver.InLobby();
        var packages = MainGame.instance.iaps;
        var coins = packages.Where(iap => iap.showInStore).Select(iap => iap.getTotalAmountByType(CurrencyType.COINS)).ToList();
        // The list must already run from the fewest coins to the most, and the manager's ordered
        // list must match it item by item.
        Assert.Equal(coins.Order(), coins);
        Assert.Equal(packages.Where(iap => iap.showInStore), IAPManager.instance.orderedCoinIAPs);
        // As many packages are for the store as it has tiles, so adding one to the list means
        // changing the tile count too.
        Assert.Equal((StorePopup.MAXIMUM_IAP_DISPLAY_COUNT, 3), (coins.Count, packages.Count(iap => iap.showInOutOfCredits)));
        Assert.All(packages, iap => Assert.True($"{iap.cost}".EndsWith(".99") && Resources.FindSprite(iap.picture) is not null));
        // For each tier after the first, the package sold as its upgrade must bring enough VIP
        // points by itself, even to a player who has none.
        Assert.All(VipManager.instance.VIPTiers.Skip(1), tier => Assert.True(
            (int)MainGame.instance.findIap(tier.IapSkuToUpgrade)!.getTotalAmountByType(CurrencyType.VIP)
            >= tier.PointRequirement));
    }
}
