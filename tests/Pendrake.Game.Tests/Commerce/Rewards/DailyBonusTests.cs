/*
 * Checks that the daily bonus pays the right step of the login streak, once a day, however it is
 * clicked, covered or requested. Returning prepares a player by the days since the last bonus, the
 * streak and the VIP tier, and WaitForButton runs the game until the bonus can be collected. The
 * tests then compare coins, streak and open popups, some after a relaunch or a change of the
 * clock. InLobby, DoubleClick, Player and IsOpen are inherited from BonusTest.
 */
namespace Pendrake.Game.Tests.Commerce.Rewards;

public sealed class DailyBonusTests : BonusTest
{
    const string Collect = "Collect daily bonus";

    /// <summary>
    /// One day away moves the streak on, from 2 to 3, and it stays at 5 once there. Two days away
    /// break it, so a streak of 4 starts again at day 1 with 2,500.
    /// </summary>
    [Theory]
    [InlineData(1, 2, VIPTier.GOLD, 3, 12_500)]
    [InlineData(1, 5, VIPTier.BRONZE, 5, 25_000)]
    [InlineData(2, 4, VIPTier.BRONZE, 1, 2_500)]
    public void A_double_click_pays_the_streaks_step_and_the_vip_share_once(
        int daysAway, int streak, VIPTier tier, int day, ulong total)
    {
        using var game = Returning(daysAway, streak, tier);
        var before = game.Coins;
        WaitForButton(game);
        Assert.Contains($"{total:n0}", game.Texts);
        Assert.Contains("DAY 5+", game.Texts);
        Assert.False(game.Shows("ALL SLOTS"));
        game.Photograph($"daily-bonus-day-{day}");

        DoubleClick(game, Collect);
        game.Run(2);
        Assert.Equal((before + total, day), (game.Coins, Player.Collections.DailyLoginStreak));
        Assert.Equal($"{total}", Assert.Single(game.AnalyticsEvents("collect_bonus"))["amount"]);
        Assert.Empty(PopupManager.instance.openPopups);
        Assert.True(game.CanClick("Hourly bonus") && game.Shows("ALL SLOTS"));

        // The claim has to be on the disk as well, or the restarted game would offer the same day
        // again.
        game.KillAndRelaunch();
        game.RunToLobby();
        Assert.False(IsOpen(PopupId.DAILY_BONUS));
        Assert.Equal(before + total, game.Coins);
    }

    [Fact]
    public void Asking_for_the_lobbys_popups_while_it_is_up_does_not_offer_it_again()
    {
        using var game = Returning();
        var before = game.Coins;
        WaitForButton(game);
        // Asks in both possible ways while the bonus is open. A second one in the queue would show
        // up after the collect.
        PopupService.instance.RequestPopup(PopupId.DAILY_BONUS);
        PopupService.instance.RequestMainLobbyPopups();
        game.Click(Collect);
        game.Run(2);
        Assert.Empty(PopupManager.instance.openPopups);
        Assert.Equal(before + 2_500, game.Coins);
    }

    [Fact]
    public void The_day_is_claimed_by_the_time_its_coins_are_first_saved()
    {
        using var game = Returning();
        WaitForButton(game);
        List<bool> stillAvailable = [];
        // Subscribed only once the button is ready, so that just the changes made by collecting
        // are recorded. The flag is read at the moment the coins change: if the day were still
        // open then, a kill could leave the coins saved and the bonus due again.
        Player.UserInfoUpdatedEvent.Subscribe(data =>
        {
            if (data == UserInfoData.COINS)
                stillAvailable.Add(Player.dailyBonusAvailable);
        });

        game.Click(Collect);
        Assert.Equal([false], stillAvailable);
    }

    [Fact]
    public void A_bonus_pushed_aside_by_another_popup_is_offered_again()
    {
        using var game = Returning();
        var before = game.Coins;
        // Opened before the bonus is ready, so it gets in the way. Closing it does not bring the
        // bonus back; only the next request for the lobby's popups does, and nothing is lost
        // meanwhile.
        ErrorPopup.showMessage("UH OH", "In the way");
        game.Run(1);
        game.Click("OK!");
        game.Run(5);
        Assert.Empty(PopupManager.instance.openPopups);
        Assert.Equal(before, game.Coins);

        PopupService.instance.RequestMainLobbyPopups();
        WaitForButton(game);
        game.Click(Collect);
        Assert.Equal(before + 2_500, game.Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bonus_asked_for_on_a_new_day_pays_nothing_when_the_clock_goes_back_to_the_claimed_day_before_it_opens(
        bool minimised)
    {
        // Today's bonus is already claimed. The clock goes forward to make a new one due, and back
        // again once it has been requested but before it opens.
        using var game = Returning(daysAway: 0, streak: 3);
        var before = game.Coins;
        var opened = 0;
        PopupManager.instance.PopupOpenedEvent.Subscribe(id => opened += id == PopupId.DAILY_BONUS ? 1 : 0);
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddDays(1));
        PopupService.instance.RequestMainLobbyPopups();
        if (minimised)
            game.GoAway(TimeSpan.FromDays(-1));
        else
            game.Clock.AdjustTime(game.Clock.GetUtcNow().AddDays(-1));

        game.Run(8);
        // The button need not be offered at all, but if it is, clicking it must pay nothing.
        if (game.CanClick(Collect))
            game.Click(Collect);
        game.Run(2);
        Assert.Equal(before, game.Coins);
        Assert.Empty(game.AnalyticsEvents("collect_bonus"));
        Assert.Empty(PopupManager.instance.openPopups);
        Assert.True(game.Shows("ALL SLOTS"));
        // The bonus does open, once, so the protection lies in what the popup does when the day is
        // no longer due.
        Assert.Equal(1, opened);

        // Nothing was claimed, so the next day still pays its step.
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddDays(1));
        PopupService.instance.RequestMainLobbyPopups();
        WaitForButton(game);
        game.Click(Collect);
        Assert.Equal((before + 12_500, 4), (game.Coins, Player.Collections.DailyLoginStreak));
    }

    /// <summary>
    /// The defaults give a broken streak: day 1 at the bronze tier, which pays 2,500.
    /// </summary>
    static GameDriver Returning(int daysAway = 2, int streak = 1, VIPTier tier = VIPTier.BRONZE) => InLobby(player =>
    {
        player.Collections.LastBonusLoginDate = Clock.Now.AddDays(-daysAway);
        (player.Collections.DailyLoginStreak, player.VipTier) = (streak, tier);
    });

    static void WaitForButton(GameDriver game)
    {
        game.RunUntil(() => game.CanClick(Collect));
        game.Run(0.5f);
    }
}
