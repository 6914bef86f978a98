/*
 * Checks the configured tournaments against the bet ladders they serve, and the curves that bots'
 * scores follow. Both come from TournamentManager in a game that is only in the lobby, as no
 * machine or generated tournament is needed. The last test builds a bare Tournament, because its
 * storage key depends on nothing but its largest bet.
 */
using Pendrake.Game.Core.Economy;
using Pendrake.Game.Events.Tournaments;

namespace Pendrake.Game.Tests.Events.Tournaments;

public sealed class TournamentTableTests
{
    [Fact]
    public void The_ranges_follow_one_another_from_the_smallest_bet_to_the_largest_and_each_holds_steps_of_every_ladder()
    {
        using var game = GameDriver.InLobby();
        var ranges = TournamentManager.instance.tournaments;
        var ladders = BetRepository.instance.OfflineBetLevels.Values.Concat(BetRepository.instance.ServerBetLevels.Values).ToList();
        // Without server ladders the checks below would pass on the offline ones alone.
        Assert.NotEmpty(BetRepository.instance.ServerBetLevels);

        // No gap and no overlap, so a bet with an ante between two steps, or past the last, also has its tournament.
        Assert.True(ranges[0].minBet <= ladders.SelectMany(ladder => ladder).Min());
        // Each range is paired with the next: one that ends at 599 must be followed by one that
        // starts at 600.
        Assert.All(ranges.Zip(ranges.Skip(1)), pair => Assert.Equal(pair.First.maxBet + 1, pair.Second.minBet));
        Assert.Equal(BetRepository.MAXIMUM_ALLOWABLE_BET_VALUE, ranges[^1].maxBet);
        // Two ranges with one key would overwrite each other's saved state.
        Assert.Equal(ranges.Count, ranges.Select(range => range.playerPrefKey).Distinct().Count());

        foreach (var range in ranges)
        {
            var steps = ladders.SelectMany(ladder => ladder).Where(bet => bet >= range.minBet && bet <= range.maxBet).ToList();
            Assert.NotEmpty(steps);
            // The bots' maximum must cover 50 of the largest bets in the range, so a top step of
            // 500 needs at least 25,000.
            Assert.True(range.botPointsMax >= 50 * steps.Max(), $"{range.betFormatString}: {range.botPointsMax} for bets to {steps.Max()}");
            // The best first-place score must still fit in an int.
            Assert.True((double)(range.botPointsMax * Tournament.FIRST_PLACE_POINTS_MAX_PERCENTAGE) < int.MaxValue);
            Assert.True(range.basePrizePool > 0 && range.betFormatString.Length > 0 && range.frameMaterial is not null);
            Assert.Equal((5, 10, 10), (range.durationMinutes, range.cooldownSeconds, range.endingTimerSeconds));
        }
    }

    [Fact]
    public void At_least_three_curves_climb_from_nothing_to_the_whole_score()
    {
        using var game = GameDriver.InLobby();
        var curves = TournamentManager.instance.playerCurves;
        Assert.True(curves.Count >= 3);
        Assert.All(curves, curve =>
        {
            Assert.Equal((0f, 1f), (curve.Evaluate(0), curve.Evaluate(1)));
            // Samples at every hundredth must already be in ascending order, so a bot's shown
            // score does not fall as time passes.
            var samples = Enumerable.Range(0, 101).Select(step => curve.Evaluate(step / 100f)).ToList();
            Assert.Equal(samples.Order(), samples);
        });
    }

    [Theory]
    [InlineData(50_000UL, "tourney_50000")]
    [InlineData(999_999_999UL, "tourney_999999999")]
    public void A_tournament_is_saved_under_its_largest_bet(ulong maxBet, string key) =>
        Assert.Equal(key, new Tournament { maxBet = maxBet }.playerPrefKey);
}
