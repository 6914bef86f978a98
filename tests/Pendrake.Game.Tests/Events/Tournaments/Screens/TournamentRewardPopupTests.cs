/*
 * Opens the reward popup on a bare bench, without a tournament, to check the place it names and
 * when its two callbacks are called: credit first, close afterwards.
 */
using Pendrake.Game.Events.Tournaments.Screens;

namespace Pendrake.Game.Tests.Events.Tournaments.Screens;

public sealed class TournamentRewardPopupTests
{
    /// <summary>
    /// The index counts from 0: the first three have their own wording, and index 3 falls back to
    /// "#4".
    /// </summary>
    [Theory]
    [InlineData(0, "1st\nPlace")]
    [InlineData(1, "2nd\nPlace")]
    [InlineData(2, "3rd\nPlace")]
    [InlineData(3, "#4")]
    public void The_popup_names_the_place(int rankIndex, string shown)
    {
        using var bench = GameDriver.OnBench();
        TournamentRewardPopup.open(rankIndex, 420_000, null, null);
        bench.Run(1);
        Assert.True(bench.Shows(shown), string.Join(" | ", bench.Texts));
    }

    [Fact]
    public void The_prize_is_credited_once_when_the_coins_land_and_the_close_is_told_after()
    {
        using var bench = GameDriver.OnBench();
        var (credited, closed) = (0, 0);
        TournamentRewardPopup.open(0, 420_000, () => credited++, () => closed++);
        bench.Run(0.5f);
        bench.Click("COLLECT");
        // Half a second in, the coins have not landed, so this early click must neither credit nor
        // report a close.
        Assert.Equal((0, 0), (credited, closed));
        bench.Run(1.2f);
        Assert.Equal(1, credited);
        Assert.True(bench.Shows("420,000"));
        bench.Screenshot("tournaments/reward-bench");
        // The prize is in by now, so this click closes the popup; the credit must stay at one.
        bench.Click("COLLECT");
        bench.Run(1.5f);
        Assert.Equal((1, 1), (credited, closed));
        Assert.Contains("tournament_win", bench.Sounds);
    }
}
