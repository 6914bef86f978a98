/*
 * Covers the three-item store: which packages its row holds, what discount each place gives, when
 * the lobby rule offers it, and what a purchase credits. RunThreeItemEvent sets the event whose
 * payload holds the discounts, OpenOffer shows the popup, and Offer and Shown read its tiles from
 * left to right. The event must be in place before the popup opens, since the tiles are filled
 * from it. The timing test moves the game's clock and asks the rule through queues of its own. The
 * purchase tests change the sale or the time after the click and expect the amount that the tile
 * showed.
 */
using System.Globalization;
using Pendrake.Game.Commerce.Sandbox;
using static Pendrake.Game.Tests.Commerce.Shopping;

namespace Pendrake.Game.Tests.Commerce.Offers;

public sealed class ThreeItemStoreTests
{
    /// <summary>
    /// Despite its name this is used here as a key: the date saved under it in the preferences is
    /// what the rule's waiting time is measured from.
    /// </summary>
    const string Rule = ThreeItemStoreMainLobbyQueueLogic.MINUTES_BETWEEN_POPUPS;

    /// <summary>A Monday noon, while the three-item store's weekly event runs.</summary>
    static GameSetup OnMonday => new() { StartTime = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero) };

    /// <summary>
    /// Looked up on each use, so it follows a popup that has been closed and opened again. It is
    /// null while the offer is not open.
    /// </summary>
    static ThreeItemStorePopup Offer => PopupManager.instance.getOpenPopup<ThreeItemStorePopup>(PopupId.THREE_ITEM_STORE)!;

    static string[] Shown(Func<IAPDisplayItem, Label?> text) => [.. Offer.iapDisplays.Select(tile => text(tile)!.Text)];

    /// <summary>Puts a three-item event with this payload in place of the weekly one; none takes every such event away.</summary>
    static void RunThreeItemEvent(string? payload)
    {
        var registry = EventManager.instance;
        foreach (var running in registry.events.FindAll(entry => entry.Type == EventType.ThreeItemStore))
            registry.removeEvent(running);
        if (payload is not null)
            registry.addEvent(new EventContext { Name = "ThreeItemTest", Type = EventType.ThreeItemStore, UnformattedPayload = payload });
    }

    static void OpenOffer(GameDriver game)
    {
        ThreeItemStorePopup.open(null);
        game.Run(0.6f);
    }

    /// <summary>
    /// The row takes three neighbours from six packages ordered by cost, so it can start at index 3
    /// at the latest. A favourite at 4 would need a package at 6, so the row starts at 3 and the
    /// favourite stands in the middle.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 3, 4, 5 })]
    [InlineData(4, new[] { 3, 4, 5 })]
    [InlineData(3, new[] { 3, 4, 5 })]
    [InlineData(2, new[] { 2, 3, 4 })]
    [InlineData(0, new[] { 0, 1, 2 })]
    public void The_row_starts_at_the_favourite_unless_that_would_run_past_the_dearest(int favourite, int[] shown)
    {
        IAPContext[] ordered = [.. Enumerable.Range(0, 6).Select(i => new IAPContext { sku = $"p{i}", cost = i })];
        Assert.Equal(shown.Select(i => $"p{i}"), ThreeItemStorePopup.PackagesAround(ordered, favourite).Select(iap => iap.sku));
    }

    /// <summary>
    /// A discount d divides both the coins and the price by 1 − d. At 60 percent, 200,000 / 0.4 =
    /// 500,000 coins, and $9.99 / 0.4 = $24.975 is shown as $24.99. Coins above a million go to the
    /// nearest thousand: 500,000 / 0.3 becomes 1,667,000. A place missing from a readable payload
    /// has no discount. Without an event, with an unreadable payload or with values such as 1 and
    /// -0.5, the row shows 33, 60 and 70.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "33", "60", "70" }, new[] { "134,328", "500,000", "1,667,000" }, new[] { "$7.99", "$24.99", "$66.99" })]
    [InlineData("{\"_item1Fav\":0.5,\"_item2\":0.75,\"_item3\":0.8}",
        new[] { "50", "75", "80" }, new[] { "180,000", "800,000", "2,500,000" }, new[] { "$9.99", "$39.99", "$99.99" })]
    [InlineData("{\"_item2\":0.25}", new[] { "0", "25", "0" }, new[] { "90,000", "266,667", "500,000" }, new[] { "$4.99", "$13.99", "$19.99" })]
    [InlineData("not a payload", new[] { "33", "60", "70" }, new[] { "134,328", "500,000", "1,667,000" }, new[] { "$7.99", "$24.99", "$66.99" })]
    [InlineData("{\"_item1Fav\":1,\"_item2\":-0.5,\"_item3\":0.7}",
        new[] { "33", "60", "70" }, new[] { "134,328", "500,000", "1,667,000" }, new[] { "$7.99", "$24.99", "$66.99" })]
    public void Each_place_in_the_row_has_its_discount_in_coins_and_in_the_struck_price(
        string? payload, string[] discounts, string[] coins, string[] wasPrices)
    {
        using var game = GameDriver.InLobby();
        // The error has to be announced before the offer opens and reads the payload. The row with
        // discounts out of range is expected to fall back without one.
        if (payload == "not a payload")
            game.ExpectError("Three Item event parsing error");
        RunThreeItemEvent(payload);
        OpenOffer(game);

        Assert.Equal(["kesra_popular", "kesra_popular_plus", "kesra_high_roller"], Offer.iapDisplays.Select(tile => tile.iapContext.sku));
        Assert.Equal(discounts, Shown(tile => tile._bonusMultiplierText));
        Assert.Equal(coins, Shown(tile => tile.creditsText));
        Assert.Equal(wasPrices.Select(price => $"<s>{price}</s>"), Shown(tile => tile.originalCreditsText));
        // The price to pay and the VIP points are the same for each payload: the discount changes
        // only the coins and the struck price.
        Assert.Equal(["$4<sup>.99", "$9<sup>.99", "$19<sup>.99"], Shown(tile => tile.costText));
        Assert.Equal(["+250 VIP POINTS", "+500 VIP POINTS", "+1,100 VIP POINTS"], Shown(tile => tile.vipCreditsText));
    }

    [Fact]
    public void The_discount_belongs_to_the_place_so_a_package_that_moves_along_gets_another()
    {
        using var game = GameDriver.InLobby();
        var tiles = Enumerable.Range(0, 3).Select(order =>
        {
            // The tiles are built outside the popup, so each is told its place in the row by hand
            // before it gets a package.
            var tile = Template.Build(() => IAPDisplayItem.BuildDiscounted(470, shines: false));
            tile.SetIAPOrderPosition(order);
            return tile;
        }).ToList();
        RunThreeItemEvent(null);
        var package = MainGame.instance.findIap(Popular)!;
        foreach (var tile in tiles)
            tile.init(package, ThreeItemStorePopup.THREE_ITEM_STORE_SOURCE, storeIap: false);
        // One package of 90,000 coins in three places: 90,000 / 0.67 = 134,328, 90,000 / 0.4 =
        // 225,000 and 90,000 / 0.3 = 300,000.
        Assert.Equal(["134,328", "225,000", "300,000"], tiles.Select(tile => tile.creditsText!.Text));

        // Halves go away from zero: 3 coins at 1.5 are 5, not the even 4; above a million, to the thousand.
        var odd = tiles[0];
        odd.init(new IAPContext { sku = "odd", currencies = [new(CurrencyType.COINS, 3)] }, "three_item_store", false);
        // The discount is taken away after init, and the 5 expected next shows that the new event
        // counts: 3 / 0.67 × 1.5 would have given 7.
        RunThreeItemEvent("{\"_item1Fav\":0}");
        Assert.Equal(5UL, odd.createIAPDisplayState("three_item_store").getFinalCreditsAmount(1.5f));
        odd.init(new IAPContext { sku = "big", currencies = [new(CurrencyType.COINS, 1_000_333)] }, "three_item_store", false);
        // 1,000,333 × 1.5 = 1,500,499.5, which goes down to the nearest thousand, 1,500,000.
        Assert.Equal(1_500_000UL, odd.createIAPDisplayState("three_item_store").getFinalCreditsAmount(1.5f));
    }

    [Fact]
    public void The_row_follows_the_favourite_and_falls_back_to_the_popular_package_when_that_is_not_on_offer()
    {
        const string Missing = "Warning: Trying to find a favorite package that is not available!";
        using var game = GameDriver.InLobby();
        OpenOffer(game);
        Assert.Equal(Popular, Offer._favPackage);
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains(Missing));

        // The favourite is the package that the player has bought most, as the server counts it at the next start.
        game.Answer("Close");
        game.StartBuying("kesra_vault");
        game.PayAndCollect();
        game.KillAndRelaunch();
        game.RunToLobby();
        OpenOffer(game);
        // The vault package is the dearest, so it ends the row instead of starting it. The
        // discounts stay with the places, so the vault gets the 70.
        Assert.Equal(["kesra_high_roller", "kesra_fortune", "kesra_vault"], Offer.iapDisplays.Select(tile => tile.iapContext.sku));
        Assert.Equal(["33", "60", "70"], Shown(tile => tile._bonusMultiplierText));
        game.Answer("Close");

        // Renames the package in the running game's catalogue, so the player's favourite no longer
        // matches anything on sale. The offer then logs the warning and starts the row at the
        // popular package.
        MainGame.instance.findIap("kesra_vault")!.sku = "kesra_vault_retired";
        OpenOffer(game);
        Assert.Contains(game.Log, entry => entry.Message.Contains(Missing));
        Assert.Equal([Popular, "kesra_popular_plus", "kesra_high_roller"], Offer.iapDisplays.Select(tile => tile.iapContext.sku));
    }

    [Fact]
    public void The_rule_shows_bursts_of_three_ten_minutes_apart_and_then_rests_four_hours()
    {
        // The login has shown the first view of a burst.
        using var game = GameDriver.InLobby(OnMonday);
        Assert.Equal([PopupId.THREE_ITEM_STORE], OpenPopups);
        PopupManager.instance.closeAll();
        game.Run(0.6f);
        IPopupQueueRegisterable rule = new ThreeItemStoreMainLobbyQueueLogic();
        // Asks the rule with a new, empty queue each time, so anything found in it afterwards was
        // put there by this one request.
        static bool Queues(IPopupQueueRegisterable asked)
        {
            using var queue = new PopupQueue(new Dictionary<PopupId, IPopupQueueRegisterable>());
            asked.RequestRegistration(queue);
            return !queue.IsEmpty;
        }
        void View()
        {
            rule.OpenPopup();
            game.Run(0.6f);
            PopupManager.instance.closeAll();
            game.Run(0.6f);
        }

        (TimeSpan Wait, bool Queued, int Counter)[] steps =
        [
            (TimeSpan.FromMinutes(5), false, 1), (TimeSpan.FromMinutes(6), true, 2), (TimeSpan.FromMinutes(11), true, 3),
            (TimeSpan.FromMinutes(11), false, 3), (TimeSpan.FromHours(3.5), false, 3),
            (TimeSpan.FromMinutes(31), true, 1),
        ];
        foreach (var (wait, queued, counter) in steps)
        {
            game.GoAway(wait);
            Assert.Equal(queued, Queues(rule));
            if (queued)
                View();
            Assert.Equal(counter, Prefs.GetInt(ThreeItemStoreMainLobbyQueueLogic.SHOW_THREE_ITEM_COUNTER));
        }

        // A view of the amazing deal just now delays the offer once its rule is made again, but not the rule made before.
        game.GoAway(TimeSpan.FromMinutes(30));
        DateSaver.SaveUTCDateToPrefs(Rule);
        Assert.True(Queues(rule));
        // The two answers differ because a rule reads the saved date when it is made: the older
        // object still works with the date it knew.
        Assert.False(Queues(new ThreeItemStoreMainLobbyQueueLogic()));
        game.GoAway(TimeSpan.FromMinutes(11));
        Assert.True(Queues(new ThreeItemStoreMainLobbyQueueLogic()));

        RunThreeItemEvent(null);
        // The waiting time has passed, as the check before shows, so the refusal comes only from
        // the missing event.
        Assert.False(Queues(new ThreeItemStoreMainLobbyQueueLogic()));
    }

    [Fact]
    public void Opening_by_id_or_by_the_card_opens_the_offer_and_a_double_close_calls_back_once()
    {
        using var game = GameDriver.InLobby();
        PopupManager.instance.openPopupById(PopupId.THREE_ITEM_STORE);
        game.Run(0.6f);
        Assert.Equal([PopupId.THREE_ITEM_STORE], OpenPopups);
        game.Answer("Close");

        // Its card leads the carousel for a purchaser only.
        RunThreeItemEvent("{}");
        Assert.DoesNotContain(EventManager.instance.activeCarouselEvents, entry => entry.Type == EventType.ThreeItemStore);
        UserInfo.instance.Purchases = 1;
        var cards = EventManager.instance.activeCarouselEvents;
        Assert.Equal(EventType.ThreeItemStore, cards[0].Type);
        // Hands the new order to the carousel on screen, so the first active card clicked below is
        // the three-item one.
        LobbyCarousel.instance.init(cards);
        // The offer was opened by id earlier in this test, so the empty list shows that this way
        // of opening reports no view. The click on the card does.
        Assert.Empty(game.AnalyticsEvents("three_item_store_open"));
        game.All<CarouselCard>().First(card => card.Node.Active).onClick();
        game.Run(0.6f);
        Assert.Equal([PopupId.THREE_ITEM_STORE], OpenPopups);
        Assert.Equal("three_item_store", Assert.Single(game.AnalyticsEvents("three_item_store_open"))["impression"]);
        game.Answer("Close");

        var (closed, calledBack) = (0, 0);
        PopupManager.instance.PopupClosedEvent.Subscribe(id => closed += id == PopupId.THREE_ITEM_STORE ? 1 : 0);
        // The callback itself calls close again, so together with the two calls below the popup is
        // closed three times. Both counters must still end at 1, and the callback must not set
        // itself off again.
        ThreeItemStorePopup.open(() =>
        {
            calledBack++;
            Offer.close();
        });
        game.Run(0.6f);
        Offer.close();
        Offer.close();
        game.Run(0.6f);
        Assert.Equal((1, 1), (closed, calledBack));
        Assert.Empty(OpenPopups);
    }

    [Fact]
    public void A_purchase_from_the_lobby_rule_pays_the_tiles_coins_once_though_a_sale_begins_meanwhile()
    {
        using var game = GameDriver.InLobby(OnMonday);
        game.RunUntil(() => OpenPopups.Contains(PopupId.THREE_ITEM_STORE));
        game.Run(0.6f);
        var shown = ulong.Parse(Offer.iapDisplays[1].creditsText!.Text, NumberStyles.AllowThousands);
        Assert.Equal(500_000UL, shown);
        game.Photograph("three-item-store");
        var before = Wallet;

        game.Click(game.BuyButtonOf("kesra_popular_plus"));
        // The sale starts after the button was pressed and before the payment, so a credit worked
        // out at payment time would differ from the 500,000 shown.
        EventManager.instance.addEvent(new EventContext
        {
            Name = "SuddenSale", Type = EventType.Sales, UnformattedPayload = "{\"_saleScalePercentage\":3}",
        });
        game.PayAndCollect();
        Assert.Equal((before.Coins + shown, before.VipPoints + 500, before.Purchases + 1), Wallet);
        // Runs on for two seconds to catch a second credit that arrives late.
        game.Run(2);
        Assert.Equal(before.Coins + shown, UserInfo.instance.Coins);
    }

    [Fact]
    public void A_purchase_killed_after_delivery_pays_the_tiles_coins_though_the_sale_of_its_start_is_over()
    {
        // Sunday night: the weekend sale runs when the tile is pressed and is over when the game starts again.
        using var game = GameDriver.InLobby(new() { StartTime = new DateTimeOffset(2026, 3, 8, 23, 50, 0, TimeSpan.Zero) });
        RunThreeItemEvent("{}");
        Assert.True(EventManager.instance.saleBonusMultiplier() > 1);
        OpenOffer(game);
        var shown = ulong.Parse(Offer.iapDisplays[0].creditsText!.Text, NumberStyles.AllowThousands);
        // The empty payload gives no discount, and the running sale adds nothing, so the tile
        // shows the plain 90,000.
        Assert.Equal(90_000UL, shown);
        // With the event gone the usual discounts return, and the first tile must now show 90,000
        // / 0.67 = 134,328. That amount differs from the plain one, so the restored credit can be
        // traced to this tile.
        RunThreeItemEvent(null);
        OpenOffer(game);
        shown = ulong.Parse(Offer.iapDisplays[0].creditsText!.Text, NumberStyles.AllowThousands);
        Assert.Equal(134_328UL, shown);
        var before = Wallet;

        game.Click(game.BuyButtonOf(Popular));
        game.ConfirmPurchase();
        game.RunUntil(() => PopupManager.instance.getOpenPopup<RewardPopup>(PopupId.REWARDS) is not null);
        // Coins and VIP points must not have been paid yet when the reward appears. The purchase
        // count is left out of the comparison, as it may have changed already.
        Assert.Equal(before, Wallet with { Purchases = before.Purchases });
        // Twenty minutes from 23:50 on Sunday lead into Monday, when the weekend sale is over. The
        // restored purchase must still pay what the tile showed.
        game.GoAway(TimeSpan.FromMinutes(20));
        game.KillAndRelaunch();
        game.RunToLobby();
        game.RunUntil(() => game.Shows("Purchase Restored!"));

        Assert.Equal((before.Coins + shown, before.VipPoints + 250, before.Purchases + 1), Wallet);
        Assert.Empty(SandboxAccount.Load().unfinished);
    }
}
