/*
 * Checks the hourly bonus, the daily login streak and the snooze of the free coins offer against a
 * clock that the tests move. The start, 07:00 UTC on 29 December, is 23:00 on the 28th for the
 * player, so one hour is enough to reach a new local day while the UTC day stays the same.
 */
namespace Pendrake.Game.Tests.Core.Player;

/// <summary>Played late on a December evening, in a zone whose day is not that of UTC.</summary>
public sealed class BonusRuleTests() : PlayerTest(
    new GameSetup { StartTime = new(2026, 12, 29, 7, 0, 0, TimeSpan.Zero), TimeZone = GameSetup.Zone(-8) })
{
    [Fact]
    public void The_hourly_bonus_pays_once_an_hour_with_the_tiers_share()
    {
        Player.VipTier = VIPTier.SILVER;
        Player.collectBonus();
        Game.Clock.Advance(TimeSpan.FromMinutes(59));
        // One minute early, so this call must pay nothing and must not restart the hour.
        Player.collectBonus();
        Assert.Equal((2550UL, 1), (Stored.Coins, Stored.Collects));
        Assert.Equal(60, Player.nextCollectTimeSpan.TotalSeconds, precision: 1);

        // One second past the hour. The next payment adds 550 to the 2550 already held.
        Game.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(TimeSpan.Zero, Player.nextCollectTimeSpan);
        Player.collectBonus();
        Assert.Equal(3100UL, Stored.Coins);
    }

    // From 23:00, half an hour stays on the same day and 1.5 hours reaches the next, raising 2 to
    // 3. After 25.5 hours it is 00:30 two days on, so a day was missed and the streak is 1. A
    // clock set back two days neither pays nor breaks the streak.
    [Theory]
    [InlineData(2, 0.5, false, 2, 1250)]
    [InlineData(2, 1.5, true, 3, 2000)]
    [InlineData(5, 24, true, 6, 5000)]
    [InlineData(5, 25.5, true, 1, 500)]
    [InlineData(2, -48, false, 2, 1250)]
    public void The_streak_goes_by_local_calendar_days(int stored, double hoursLater, bool available, int streak, ulong coins)
    {
        Assert.True(Player.dailyBonusAvailable);
        Player.Collections.DailyLoginStreak = stored;
        Player.Collections.LastBonusLoginDate = Clock.Now;
        Game.Clock.AdjustTime(Game.Clock.GetUtcNow().AddHours(hoursLater));
        Assert.Equal(
            (available, streak, coins),
            (Player.dailyBonusAvailable, Player.Collections.CurrentLoginStreak, Player.DailyBonusStreakCoinValue));
    }

    // The pattern repeats after 30 days: 37 gives what 7 gives, and 60 what 30 gives. Days between
    // milestones get 6.
    [Fact]
    public void The_older_streak_rule_has_milestones_in_a_cycle() => Assert.Equal(
        [3, 7, 6, 21, 30, 6, 7, 30], new[] { 3, 7, 8, 21, 30, 31, 37, 60 }.Select(Player.MultiplierForDailyStreakLegacy));

    [Fact]
    public void Snoozes_end_across_the_turn_of_the_year_and_do_not_return()
    {
        Assert.False(Player.GetFreeCoinsDismissed());
        // The first snooze lasts 7 days, the second 14, and later ones none. Running 400 days each
        // time crosses a new year and would reveal a check that looks at the day of the year
        // alone.
        foreach (var days in new[] { 7, 14, 0, 0 })
        {
            Player.SetFreeCoinsSnooze();
            for (var day = 0; day < 400; day++)
            {
                Assert.Equal(day < days, Player.GetFreeCoinsDismissed());
                Game.Clock.Advance(TimeSpan.FromDays(1));
            }
        }
    }
}
