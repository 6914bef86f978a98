/*
 * Covers the lobby queue rule for the amazing deal: its place among the rules, how often it may
 * show, and what happens at its turn. The tests use the rule instance that `PopupService`
 * registered, in a lobby set to a Tuesday with a player who has a purchase and level 40. Timing is
 * tested by moving the driver's clock and calling `trackPopupCounts` for a view, which updates
 * both the rule's counter and the stored preferences. A relaunch then shows that a new rule picks
 * up from those preferences.
 */
using static Pendrake.Game.Lobby.Queue.AmazingDealMainLobbyQueueLogic;

namespace Pendrake.Game.Tests.Lobby.Queue;

public sealed class AmazingDealRuleTests
{
    /// <summary>A Tuesday, inside the weekly amazing-deal days.</summary>
    static readonly GameSetup Tuesday = new()
    {
        StartTime = new DateTimeOffset(2026, 3, 3, 12, 0, 0, TimeSpan.Zero), TimeZone = GameSetup.Zone(-5),
        Player = player => (player.Purchases, player.Level) = (1, 40),
    };

    /// <summary>
    /// Looked up at each use, so that after a relaunch it is the new run's rule. `Single` also
    /// fails if the rule is registered twice or not at all.
    /// </summary>
    static AmazingDealMainLobbyQueueLogic Rule => PopupService.instance.rules.OfType<AmazingDealMainLobbyQueueLogic>().Single();

    [Fact]
    public void The_rule_is_asked_after_the_first_purchase_offer_and_before_the_store_and_queues_nothing_without_a_template()
    {
        using var game = GameDriver.InLobby(Tuesday);
        var order = PopupService.instance.rules.Select(rule => rule.PopupName).ToList();
        Assert.Equal(order.IndexOf(PopupId.FIRST_TIME_PURCHASE) + 1, order.IndexOf(PopupId.AMAZING_DEAL));
        Assert.True(order.IndexOf(PopupId.AMAZING_DEAL) < order.IndexOf(PopupId.STORE));

        // Every condition holds but the server template, which the purchase service never uses.
        Assert.NotNull(EventManager.instance.getActiveEvent(EventType.AmazingDeal));
        // Shows that timing and player would both permit the deal, so that the empty queue below
        // can only come from the unused template.
        Assert.True(PopupSessionCooldownPassed && Rule.MinimumTimeBetweenPopupsElapsed && UserInfo.instance.PlayerIsNotANewcomer);
        Assert.False(IAPManager.instance.amazingDealTemplateUsed);
        PopupService.instance.RequestMainLobbyPopups();
        game.Run(1.5f);
        Assert.True(PopupService.instance.mainLobbyPopupQueueIsEmpty);
        Assert.Empty(PopupManager.instance.openPopups);
        Assert.Equal("", Rule.experimentResults);
    }

    /// <summary>Minutes after the previous step, whether the deal may then show, and whether it is then viewed.</summary>
    public static TheoryData<(double Minutes, bool Allowed, bool Viewed)[], int> Bursts => new()
    {
        { [(0, true, true), (5, false, false), (6, true, true), (11, true, true), (11, false, false), (4 * 60, true, true)], 1 },
        { [(0, true, true), (11, true, true), (11, true, true), (3 * 60 + 50, false, false), (11, true, true), (11, true, true)], 2 },
        { [(0, true, true), (9, false, false), (2, true, false), (600, true, true)], 2 },
    };

    /// <summary>
    /// In the first row, views at 0, 11 and 22 minutes complete a burst. At 33 minutes the deal is
    /// refused, and at 273, which is 251 after the third view, it is allowed and the counter
    /// restarts at 1. The second row is refused 230 minutes after its burst and allowed at 241.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bursts))]
    public void Views_come_in_bursts_of_three_ten_minutes_apart_with_four_hours_after_each(
        (double Minutes, bool Allowed, bool Viewed)[] steps, int counterAtEnd)
    {
        using var game = GameDriver.InLobby(Tuesday);
        foreach (var (minutes, allowed, viewed) in steps)
        {
            game.Clock.Advance(TimeSpan.FromMinutes(minutes));
            Assert.Equal(allowed, PopupSessionCooldownPassed && Rule.MinimumTimeBetweenPopupsElapsed);
            // Only a view moves the counter and the wait. In the third row the deal is allowed at
            // 11 minutes but not viewed, and the view 600 minutes later still counts as the second
            // of its burst.
            if (viewed)
                Rule.trackPopupCounts();
        }
        Assert.Equal(counterAtEnd, Rule.amazingCounter);
        // The stored count must match the one in memory, since the next run starts from it.
        Assert.Equal(counterAtEnd, Prefs.GetInt(SHOW_AMAZING_COUNTER));
    }

    [Fact]
    public void A_view_is_remembered_by_the_rule_of_the_next_run_under_the_key_it_shares_with_the_three_item_store()
    {
        using var game = GameDriver.InLobby(Tuesday);
        Rule.trackPopupCounts();
        game.QuitAndRelaunch();
        game.RunToLobby();
        // The wait after a view survives the relaunch, and eleven minutes more are enough to end
        // it.
        Assert.False(Rule.MinimumTimeBetweenPopupsElapsed);
        Assert.Equal(1, Rule.amazingCounter);
        Assert.True(Prefs.HasKey(MINUTES_BETWEEN_POPUPS) && !Prefs.HasKey(TIME_SINCE_LAST_AMAZING_POPUP_PREF));

        game.Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.True(Rule.MinimumTimeBetweenPopupsElapsed);
    }

    [Fact]
    public void Its_turn_fades_the_lobby_and_the_bar_counts_the_view_and_opens_the_deal()
    {
        using var game = GameDriver.InLobby(Tuesday);
        ((IPopupQueueRegisterable)Rule).OpenPopup();
        // Leaves time for the lobby to fade and the deal to open.
        game.Run(1.2f);
        Assert.True(PopupManager.instance.isPopupOpenAndActive(PopupId.AMAZING_DEAL));
        Assert.False(MainLobby.existing!.showing);
        // The test never calls `trackPopupCounts` here, so the count comes from opening the deal.
        Assert.Equal(1, Rule.amazingCounter);
        game.Screenshot("amazing-deal-from-the-queue");
    }
}
