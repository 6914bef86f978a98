/*
 * Checks the panel's page of popup buttons, the developers' store states behind some of them, and
 * the adverts page. Tests mostly open the page from the lobby, press a row by its number, and read
 * which popups are open and what the player's coins or streak have become. The list of row names
 * fixes both the texts and the numbers, so the tables of cases have to change with it. Other tests
 * build shop tiles directly and need no panel.
 */
using Pendrake.Game.DevTools.Debug;
using Pendrake.Platform.Services;
using static Pendrake.Game.Tests.Commerce.Shopping;

namespace Pendrake.Game.Tests.DevTools;

public sealed class DebugPopupsTests
{
    /// <summary>
    /// The order is the rule here: a name's place, counted from 1, is its row number. "First Time
    /// Purchase" stands at 10 and 18, so a search by name finds only row 10.
    /// </summary>
    static readonly string[] Rows =
    [
        "Event Popup", "NewUI Promo", "Raza Viv Uzoraru Intro", "ATT Prompt Popup", "Three Item Store", "Terms of Service",
        "Daily Bonus", "Unlock 3 Games Promo", "Unlock 2 Games Promo", "First Time Purchase", "Rate Machine", "VIP Tier Up",
        "Tournament Reward", "Store With Sale", "Store With No Sale", "Out Of Credits No Sale", "Out Of Credits With Sale",
        "First Time Purchase", "Amazing Deal!", "Time Challenge Reward",
    ];

    /// <summary>
    /// Adds the developer option to a setup, or to a default one. The options are replaced as a
    /// whole, so any others in the given setup are lost.
    /// </summary>
    static GameSetup Dev(GameSetup? setup = null) => (setup ?? new GameSetup()) with { Options = new LaunchOptions { Dev = true } };

    /// <summary>
    /// Goes from the lobby to the page by its buttons, with a wait after each press for the panel
    /// to open and the page to switch.
    /// </summary>
    static DebugPopupsController OpenPopupsPage(GameDriver game)
    {
        game.Click("DebugButton");
        game.Run(0.5f);
        game.Click("POPUPS");
        game.Run(0.5f);
        return game.The<DebugPopupsController>();
    }

    /// <summary>
    /// The rows are siblings of the button they are made from. That one is inactive, so the filter
    /// drops it and the rest keep their order on the page.
    /// </summary>
    static List<Button> RowButtons(DebugPopupsController page) =>
        [.. page.button.Node.Parent!.Children.Where(child => child.Active).Select(child => child.Get<Button>()!)];

    /// <summary>
    /// Rows are counted from 1, so row 14 presses the button at index 13, "Store With Sale". The
    /// wait covers the panel's closing and the popup's opening.
    /// </summary>
    static void ClickRow(GameDriver game, DebugPopupsController page, int row)
    {
        game.Click(RowButtons(page)[row - 1]);
        game.Run(1.5f);
    }

    static DebugPopup? OpenPanel => PopupManager.instance.getOpenPopup<DebugPopup>(PopupId.DEBUG_PANEL);

    [Fact]
    public void The_page_shows_its_twenty_buttons_in_order_and_hides_the_one_they_are_made_from()
    {
        using var game = GameDriver.InLobby(Dev());
        var page = OpenPopupsPage(game);
        Assert.Equal(Rows, RowButtons(page).Select(button => button.Node.GetAllBelow<Label>().First().Text));
        Assert.False(page.button.Node.Active);
        Assert.All(RowButtons(page), button => Assert.True(game.IsReachable(button.Node)));
        game.Screenshot("dev-popups-page");
    }

    /// <summary>Row, the popup it opens, and whether closing that popup brings the panel back on this page.</summary>
    public static TheoryData<int, PopupId, bool> Opened => new()
    {
        { 1, PopupId.EVENT, false },
        { 2, PopupId.NEWUI_PROMO, false },
        { 3, PopupId.EVENT, false },
        { 4, PopupId.IOS_ATT_PROMPT, false },
        { 5, PopupId.THREE_ITEM_STORE, true },
        { 6, PopupId.TOS, true },
        { 7, PopupId.DAILY_BONUS, false },
        { 8, PopupId.UNLOCKED_GAMES_PROMO, false },
        { 9, PopupId.UNLOCKED_GAMES_PROMO, false },
        { 10, PopupId.FIRST_TIME_PURCHASE, false },
        { 12, PopupId.VIP, false },
        { 13, PopupId.TOURNAMENT_REWARD, false },
        { 14, PopupId.STORE_SALE, true },
        { 15, PopupId.STORE, true },
        { 16, PopupId.OUT_OF_CREDITS, false },
        { 18, PopupId.FIRST_TIME_PURCHASE, true },
        { 19, PopupId.AMAZING_DEAL, true },
    };

    /// <summary>
    /// Rows 11 and 20 are left out because they need a machine or a challenge, and row 17 is opened
    /// by the test of the debug stores.
    /// </summary>
    [Theory]
    [MemberData(nameof(Opened))]
    public void A_row_opens_its_popup_and_the_rows_with_a_way_back_bring_the_panel_back_on_this_page(
        int row, PopupId opened, bool comesBack)
    {
        using var game = GameDriver.InLobby(Dev());
        var page = OpenPopupsPage(game);
        ClickRow(game, page, row);

        var popup = PopupManager.instance.openPopups.Single(open => open.id == opened);
        Assert.True(popup.active && popup.state == PopupState.Open);
        // The panel must have given way to the popup, or finding it after the close would prove
        // nothing.
        Assert.Null(OpenPanel);
        popup.close();
        game.Run(1);

        // The pattern fails on null, so a panel that stayed closed and one that came back on
        // another page both count as not coming back.
        Assert.Equal(comesBack, OpenPanel is { active: true, _currentPage: DebugPopup.DebugPage.POPUPS });
        // The returned page has to take presses again, not merely be open.
        if (comesBack)
            Assert.True(game.IsReachable(RowButtons(page)[0].Node));
    }

    /// <summary>
    /// The row makes the bonus available without moving the player on a day, and the claim
    /// afterwards restores the claimed state.
    /// </summary>
    [Fact]
    public void Today_claimed_the_daily_bonus_row_offers_the_same_days_bonus_again()
    {
        using var game = GameDriver.InLobby(Dev(new GameSetup { Player = player => player.Collections.DailyLoginStreak = 3 }));
        // Read from the running game rather than taken as the 3 set above, so the test holds
        // whatever entering the lobby does to it.
        var streak = UserInfo.instance.Collections.DailyLoginStreak;
        Assert.False(UserInfo.instance.dailyBonusAvailable);
        ClickRow(game, OpenPopupsPage(game), 7);
        Assert.True(UserInfo.instance.dailyBonusAvailable);
        Assert.Equal(streak, UserInfo.instance.Collections.CurrentLoginStreak);

        // The claim puts the streak back where it stood, and today is claimed again.
        game.RunUntil(() => game.CanClick("Collect daily bonus"), 20);
        game.Click("Collect daily bonus");
        game.RunUntil(() => !UserInfo.instance.dailyBonusAvailable, 20);
        Assert.Equal(streak, UserInfo.instance.Collections.DailyLoginStreak);
    }

    /// <summary>
    /// Asks for as many machines as the two promos name, then for more than exist.
    /// </summary>
    [Fact]
    public void The_promos_unlock_different_machines_and_no_more_than_the_catalogue_has()
    {
        using var game = GameDriver.InLobby(Dev());
        var catalogue = DownloadManager.instance.machines.Count;
        foreach (var wanted in new[] { 2, 3, catalogue + 5 })
        {
            var names = DebugPopupsController.randomMachines(wanted).Select(machine => machine.name).ToList();
            // The number is capped by the catalogue: a wish for its size plus 5 yields just its
            // size. The second check rules out a machine that is listed twice.
            Assert.Equal(Math.Min(wanted, catalogue), names.Distinct().Count());
            Assert.Equal(names.Count, names.Distinct().Count());
        }
    }

    [Fact]
    public void Outside_a_machine_and_without_challenges_their_rows_do_nothing()
    {
        using var game = GameDriver.InLobby(Dev());
        var page = OpenPopupsPage(game);
        var coins = UserInfo.instance.Coins;
        // Both presses leave the panel open, which is why the second needs no new opening and why
        // the panel is the only popup at the end.
        ClickRow(game, page, 11);
        ClickRow(game, page, 20);
        Assert.Equal([PopupId.DEBUG_PANEL], OpenPopups);
        Assert.Equal(coins, UserInfo.instance.Coins);
    }

    [Fact]
    public void The_challenge_reward_row_marks_the_first_level_of_the_first_challenge_and_pays_its_rewards()
    {
        using var game = GameDriver.InLobby(Dev(new GameSetup { Challenges = true }));
        // Challenges come in after the lobby is open, and the row has nothing to act on before
        // that.
        game.RunUntil(() => TimedChallengeManager.instance.context.challenges.Count > 0);
        var challenge = TimedChallengeManager.instance.context.challenges[0];
        // The expected reward is read from the challenge itself, for level 1, before the row is
        // pressed.
        var (coins, vipPoints) = (challenge.getRewardAmount(1, RewardContext.RewardType.COINS), challenge.getVipPointsAmount(1));
        Assert.True(coins > 0);
        var (before, pointsBefore) = (UserInfo.instance.Coins, UserInfo.instance.VipPoints);

        ClickRow(game, OpenPopupsPage(game), 20);
        Assert.Equal((BadgeLevel.LEVEL_1, BadgeLevel.LEVEL_1), (challenge.progress.bl, challenge.progress.c));
        // The coins take time to arrive. The wait asks for the exact sum, so a different payment
        // makes it run out.
        game.RunUntil(() => UserInfo.instance.Coins == before + coins, 20);
        Assert.Equal(pointsBefore + vipPoints, UserInfo.instance.VipPoints);
    }

    /// <summary>Coins of the offline packages in catalogue order, and the order in which the debug store shows them.</summary>
    public static TheoryData<ulong[], ulong[]> Orders => new()
    {
        { [1_000, 5_000, 20_000], [20_000, 5_000, 1_000] },
        { [20_000, 5_000, 1_000], [20_000, 5_000, 1_000] },
        { [7_000], [7_000] },
        { [], [] },
    };

    /// <summary>
    /// Packages come out largest first whether they were listed rising or falling. Of four tiles,
    /// three packages fill p20000, p5000 and p1000 and hide the fourth, while an empty list hides
    /// all four.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void The_debug_store_shows_the_largest_package_first_and_hides_the_spare_tiles(ulong[] listed, ulong[] shown)
    {
        using var game = GameDriver.InLobby();
        var tiles = Enumerable.Range(0, 4).Select(_ => Template.Build(() => IAPDisplayItem.Build(360, shines: false))).ToList();
        IAPContext[] packages = [.. listed.Select(coins => new IAPContext { sku = $"p{coins}", currencies = [new(CurrencyType.COINS, coins)] })];

        new DebugStoreState(packages, StorePopup.DEBUG_STORE_SALE_SOURCE).InitializeIAPDisplayItems(tiles);

        Assert.Equal(shown.Select(coins => $"p{coins}"), tiles.Take(shown.Length).Select(tile => tile.iapContext.sku));
        Assert.All(tiles.Skip(shown.Length), tile => Assert.False(GameDriver.IsShown(tile.buyButton.Node)));
        // Without a list there is nothing to reverse, and the check has to answer that instead of
        // throwing.
        Assert.False(DebugStoreState.needToReverseAscendingLists(null));
    }

    /// <summary>A source, whether a sale runs, and the tile state, sale amount and sale mark that the factory gives.</summary>
    public static TheoryData<string, bool, Type, float, bool> States => new()
    {
        { StorePopup.DEBUG_STORE_SOURCE, false, typeof(DebugStoreIAPItemState), 1, false },
        { StorePopup.DEBUG_STORE_SOURCE, true, typeof(DebugStoreIAPItemState), 1, false },
        { StorePopup.DEBUG_STORE_SALE_SOURCE, false, typeof(DebugStoreSaleIAPItemState), 4.5f, true },
        { "Debug_store", true, typeof(IAPDisplayState), 2, true },
    };

    /// <summary>
    /// The developers' sources keep their own amounts, 1 or 4.5, with or without a real sale. The
    /// text "Debug_store" is not taken for one of them, so it gets the ordinary state and follows
    /// the running sale at 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void The_debug_sources_give_their_own_sale_whatever_sale_runs(
        string source, bool duringSale, Type type, float saleAmount, bool onSale)
    {
        using var game = GameDriver.InLobby(duringSale ? DuringSale : null);
        var tile = Template.Build(() => IAPDisplayItem.Build(360, shines: false));
        var state = tile.createIAPDisplayState(source);
        Assert.Equal((type, saleAmount, onSale), (state.GetType(), state.saleAmount, state.OnSale));
    }

    /// <summary>How the developers' stores open: the popup, its first tile's coins, and its first tile's source.</summary>
    public static TheoryData<string, PopupId, string, string> DebugStores => new()
    {
        { "Store With Sale", PopupId.STORE_SALE, "18,000,000", StorePopup.DEBUG_STORE_SALE_SOURCE },
        { "Store With No Sale", PopupId.STORE, "4,000,000", StorePopup.DEBUG_STORE_SOURCE },
        { "Out Of Credits With Sale", PopupId.OUT_OF_CREDITS, "900,000", StorePopup.DEBUG_STORE_SALE_SOURCE },
        { "Out Of Credits No Sale", PopupId.OUT_OF_CREDITS, "200,000", OutOfCreditsPopup.OUT_OF_CREDITS_SOURCE },
    };

    /// <summary>
    /// The two kinds of store differ by the sale amount of 4.5: 4,000,000 coins become 18,000,000
    /// in the store, and 200,000 become 900,000 when out of credits.
    /// </summary>
    [Theory]
    [MemberData(nameof(DebugStores))]
    public void The_debug_stores_offer_the_offline_packages_largest_first(
        string row, PopupId opened, string firstCoins, string source)
    {
        using var game = GameDriver.InLobby(Dev());
        // IndexOf counts from 0 and rows from 1, hence the added one.
        ClickRow(game, OpenPopupsPage(game), Array.IndexOf(Rows, row) + 1);
        Assert.Equal([opened], OpenPopups);
        var first = game.All<IAPDisplayItem>().First(tile => GameDriver.IsShown(tile.Node));
        // A tile has one coin label for a sale and another without, and just the active one holds
        // the text that the player sees.
        Assert.Equal(firstCoins, first.creditsText!.Node.Active ? first.creditsText.Text : first.creditsTextNoSale!.Text);
        Assert.Equal(source == StorePopup.DEBUG_STORE_SALE_SOURCE, game.Shows("4.5x"));
    }

    /// <summary>
    /// Presses both kinds of advert button: the test advert only reports that it is unavailable,
    /// and the rewarded one plays but must leave the purse unchanged.
    /// </summary>
    [Fact]
    public void A_video_asked_for_on_the_adverts_page_pays_nothing()
    {
        using var game = GameDriver.InLobby(Dev());
        game.Click("DebugButton");
        game.Run(0.5f);
        game.Click("ADS");
        game.Run(0.5f);
        game.Click("TEST AD");
        game.Run(0.5f);
        Assert.True(game.Shows(DebugAdsController.TestAdUnavailable), string.Join(" | ", game.Texts));
        // Read right before the rewarded advert, so the comparison covers that advert alone.
        var coins = UserInfo.instance.Coins;
        game.Click("REWARDED: LOBBY");
        game.WatchAdvert();
        game.Run(1);
        Assert.Equal(coins, UserInfo.instance.Coins);
    }
}
