/*
 * Drives the first-purchase offer through a running game: which package and amounts its tile
 * shows, who is offered it, and what a purchase credits. Each test starts a lobby with Newcomer,
 * then opens the popup by id, by its carousel card, by its popup rule or by the static open.
 * Experiments and VIP points are set after the lobby has started and before the popup opens,
 * because the tile's texts depend on them. The purchase tests take Wallet before the click and
 * compare exact sums after payment, some of them across a relaunch, so a missing or repeated
 * credit fails.
 */
using Pendrake.Game.Commerce.Sandbox;
using static Pendrake.Game.Tests.Commerce.Shopping;

namespace Pendrake.Game.Tests.Commerce.Offers;

public sealed class FirstPurchaseOfferTests
{
    const string Experiment = FirstTimeIAPItemState.NEWCOMER_EXPERIMENT;

    /// <summary>A newcomer who has bought nothing, at the first level that the offer is for.</summary>
    static GameSetup Newcomer(int level = 30, GameSetup? setup = null) =>
        (setup ?? new GameSetup()) with { Player = player => player.Level = level };

    /// <summary>
    /// Opens the popup by id and lets 0.6 seconds of game time pass before looking it up. The
    /// lookup gives null when the popup is not open, so a failed opening shows up as a null
    /// reference at the caller's first use.
    /// </summary>
    static FirstTimePurchasePopup OpenOffer(GameDriver game)
    {
        PopupManager.instance.openPopupById(PopupId.FIRST_TIME_PURCHASE);
        game.Run(0.6f);
        return PopupManager.instance.getOpenPopup<FirstTimePurchasePopup>(PopupId.FIRST_TIME_PURCHASE)!;
    }

    /// <summary>
    /// Replaces the whole list, so this is the only experiment in play. The value has the form
    /// "package:multiplier", as in "kesra_popular:7.5".
    /// </summary>
    static void RunExperiment(string value) => ExperimentManager.instance.experiments =
        [new() { id = Experiment, ug_min = -1, ug_max = 999, success = value }];

    /// <summary>
    /// The coins are the package's base, raised by the VIP tier, times the multiplier. The popular
    /// package gives 90,000 × 7.5 = 675,000, or 99,000 × 7.5 = 742,500 with the silver tenth. At
    /// 2,000 points the starter's 30,000 grows by a quarter: 37,500 × 10 = 375,000.
    /// </summary>
    [Theory]
    // No experiment: the popup's own package at ten times its coins.
    [InlineData(null, 0, Starter, "300,000", "10x")]
    [InlineData("kesra_popular:7.5", 0, Popular, "675,000", "7.5x")]
    // The silver tier's tenth more, before the multiplier.
    [InlineData("kesra_popular:7.5", 500, Popular, "742,500", "7.5x")]
    [InlineData(null, 2_000, Starter, "375,000", "10x")]
    // A value that cannot be read in full, or names nothing on sale, keeps the popup's own package at ten times.
    [InlineData("kesra_popular", 0, Starter, "300,000", "10x")]
    [InlineData("kesra_popular:lots", 0, Starter, "300,000", "10x")]
    [InlineData("kesra_popular:-2", 0, Starter, "300,000", "10x")]
    [InlineData("kesra_withdrawn:3", 0, Starter, "300,000", "10x")]
    [InlineData("", 0, Starter, "300,000", "10x")]
    public void The_offer_shows_the_package_and_multiplier_of_the_experiment_or_its_own(
        string? experiment, int vipPoints, string sku, string coins, string bonus)
    {
        using var game = GameDriver.InLobby(Newcomer());
        if (experiment is not null)
            RunExperiment(experiment);
        UserInfo.instance.VipPoints = vipPoints;

        var tile = OpenOffer(game).tile;
        Assert.Equal(sku, tile.iapContext.sku);
        // The VIP points stay at 6,000 in every row: neither the package, the multiplier nor the
        // tier changes them.
        Assert.Equal((coins, bonus, "+6,000"), (tile.creditsTextNoSale!.Text, tile._bonusMultiplierText!.Text, tile.vipCreditsText!.Text));
        Assert.Equal("first_time_purchase", game.AnalyticsEvents("newcomer_carousel_offer_open").Single()["impression"]);
    }

    /// <summary>
    /// Both ends of the level range count as inside, so each is tested with its neighbour outside.
    /// The last row has a fitting level and fails on its one purchase alone.
    /// </summary>
    [Theory]
    [InlineData(29, 0, false)]
    [InlineData(30, 0, true)]
    [InlineData(100, 0, true)]
    [InlineData(101, 0, false)]
    [InlineData(50, 1, false)]
    public void Only_a_player_from_level_30_to_100_who_has_bought_nothing_is_a_newcomer(int level, int purchases, bool newcomer)
    {
        // This replaces the Player callback that Newcomer has set, so the level has to be assigned
        // here again beside the purchases.
        using var game = GameDriver.InLobby(Newcomer(level) with
        {
            Player = player => (player.Level, player.Purchases) = (level, purchases),
        });
        // The popup's eligibility and the carousel card are asked separately, and they must agree
        // for the same player.
        Assert.Equal(newcomer, PopupService.instance.ExperimentPopUpElgible(PopupId.FIRST_TIME_PURCHASE));
        Assert.Equal(newcomer, EventManager.instance.activeCarouselEvents.Contains(EventManager.instance.NewcomerEventContext));
    }

    [Fact]
    public void The_newcomer_card_opens_the_offer_which_credits_its_shown_amounts_once_and_then_leaves_the_carousel()
    {
        using var game = GameDriver.InLobby(Newcomer());
        var events = EventManager.instance;
        Assert.Contains(events.NewcomerEventContext, events.activeCarouselEvents);
        events.handleEventClick(events.NewcomerEventContext);
        game.Run(0.6f);
        game.Screenshot("first-purchase-offer");
        var before = Wallet;

        game.Click(game.BuyButtonOf(Starter));
        game.PayAndCollect();
        game.Run(1);

        Assert.Equal((before.Coins + 300_000, before.VipPoints + 6_000, before.Purchases + 1), Wallet);
        Assert.Equal("first_time_purchase", game.AnalyticsEvents("purchase").Single()["source"]);
        // After the purchase the card must be gone from the active cards and its event from the
        // registry as well, so that no later refresh of the carousel can bring it back.
        Assert.DoesNotContain(events.NewcomerEventContext, events.activeCarouselEvents);
        Assert.False(events.events.ContainsKey(events.NewcomerEventContext.Name));
    }

    [Fact]
    public void A_sale_that_begins_during_the_purchase_changes_nothing_and_one_that_runs_does_not_add_to_the_offer()
    {
        // Newcomer changes only the player callback of the setup it is given, so the rest of
        // DuringSale stays in force.
        using var game = GameDriver.InLobby(Newcomer(setup: DuringSale));
        Assert.True(StorePopup.SaleIsGoingOn);
        OpenOffer(game);
        Assert.True(game.Shows("300,000"));
        var before = Wallet;
        game.Click(game.BuyButtonOf(Starter));
        // The clock moves between the click and the payment, so the sale that ran when the button
        // was pressed is over when the money is taken. The credit must still be the 300,000 shown,
        // which is also the amount without a sale.
        game.Clock.Advance(TimeSpan.FromDays(3));
        Assert.False(StorePopup.SaleIsGoingOn);
        game.PayAndCollect();

        Assert.Equal((before.Coins + 300_000, before.VipPoints + 6_000, before.Purchases + 1), Wallet);
    }

    [Fact]
    public void An_offer_bought_but_not_credited_when_the_game_is_killed_is_credited_once_at_the_next_start()
    {
        using var game = GameDriver.InLobby(Newcomer());
        var before = Wallet;
        OpenOffer(game);
        game.Click(game.BuyButtonOf(Starter));
        game.ConfirmPurchase();
        // Stops at the rewards popup without collecting, so the game is relaunched with the
        // purchase paid but its reward not yet taken.
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.REWARDS));

        game.RelaunchWithPaid();
        Assert.Equal((before.Coins + 300_000, before.VipPoints + 6_000, before.Purchases + 1), Wallet);
        game.Answer("Great!");
        game.Collect();
        // A second relaunch, after the restored reward was collected, must leave the wallet as it
        // is. The empty unfinished list shows that the purchase has been settled with the store.
        game.RelaunchWithPaid();
        Assert.Equal((before.Coins + 300_000, before.VipPoints + 6_000, before.Purchases + 1), Wallet);
        Assert.Empty(SandboxAccount.Load().unfinished);
    }

    [Fact]
    public void An_offer_worth_less_than_the_running_sale_is_restored_at_the_offers_amount_not_the_sales()
    {
        using var game = GameDriver.InLobby(Newcomer(setup: DuringSale));
        // The sale must be worth more than the offer's 1.5, or the restored amount could not tell
        // the two apart. The offer gives 90,000 × 1.5 = 135,000 and the sale would give more.
        Assert.True(EventManager.instance.saleBonusMultiplier() > 1.5f);
        RunExperiment("kesra_popular:1.5");
        var tile = OpenOffer(game).tile;
        var shown = ulong.Parse(tile.creditsTextNoSale!.Text, System.Globalization.NumberStyles.AllowThousands);
        var before = Wallet;
        game.Click(game.BuyButtonOf(Popular));
        game.ConfirmPurchase();
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.REWARDS));

        game.RelaunchWithPaid();
        Assert.Equal(135_000UL, shown);
        Assert.Equal(before.Coins + shown, UserInfo.instance.Coins);
    }

    [Fact]
    public void The_newcomer_rule_clears_the_lobby_away_counts_the_view_and_opens_the_offer_though_it_never_queues_it()
    {
        using var game = GameDriver.InLobby(Newcomer());
        var rule = PopupService.instance.rules.Single(rule => rule.PopupName == PopupId.FIRST_TIME_PURCHASE);
        var queue = PopupService.instance.MainLobbyPopupQueue;
        // Neither request may put the popup in the lobby's queue. The rule still has to work when
        // OpenPopup is called directly, which the rest of the test checks.
        rule.RequestOnEachLobbyStart(queue);
        rule.RequestRegistration(queue);
        Assert.True(queue.IsEmpty);

        rule.OpenPopup();
        game.Run(1.2f);
        Assert.True(PopupManager.instance.isPopupOpenAndActive(PopupId.FIRST_TIME_PURCHASE));
        Assert.False(MainLobby.instance.showing);
        Assert.Equal(1, Prefs.GetInt("ShowNewcomerCounter"));

        game.Answer("Close");
        game.Run(1);
        Assert.Empty(OpenPopups);
        Assert.True(MainLobby.instance.showing);
    }

    [Fact]
    public void Closing_runs_the_close_callback_once_after_the_popup_has_hidden()
    {
        using var game = GameDriver.InLobby(Newcomer());
        var closes = new List<bool>();
        // The callback records whether the manager still counts the popup as open. The single true
        // expected below means that it ran once for two calls of close, at a moment when the
        // manager still listed the popup.
        FirstTimePurchasePopup.open(() => closes.Add(PopupManager.instance.isPopupOpenAndActive(PopupId.FIRST_TIME_PURCHASE)));
        game.Run(0.6f);
        var popup = PopupManager.instance.getOpenPopup<FirstTimePurchasePopup>(PopupId.FIRST_TIME_PURCHASE)!;
        popup.close();
        popup.close();
        game.Run(1);
        Assert.Equal([true], closes);
        Assert.Empty(OpenPopups);
    }
}
