/*
 * Plays a tournament to a known second place, collects its prize, and checks that the ledger
 * explains that prize once and not a second time.
 */
using Pendrake.Game.Events.Tournaments;
using Pendrake.Game.Tests.Events.Tournaments;
using Pendrake.Testing.Soak;

namespace Pendrake.Game.Tests.Soak;

public partial class SoakTests
{
    [Fact]
    public void The_ledger_owes_a_tournament_prize_once_for_the_place_that_the_board_gives()
    {
        using var run = new SoakRun(seed: 1);
        var game = run.Game;
        game.ClickAndSettle("I AGREE");
        ClearTheWay(game);
        game.EnterMachine("CherryParlor");
        var tournament = TournamentRewardTests.Started(game);

        // Second place: between the bots that finish first and second.
        var ranked = tournament.context.players.Where(player => !player.isLocalUser)
            .Select(bot => bot.getPointsByNormalizedTime(1)).OrderDescending().ToList();
        // The bots are ranked by their points at the end of the tournament, highest first. With
        // finals of 900, 700 and 500 the player gets 701, which beats the second bot but not the
        // first, so the prize is that of rank index 1.
        TournamentManager.instance.addLocalPointsToTournament(tournament, ranked[1] + 1);
        var prize = tournament.getRewardByRankIndex(1);
        game.GoAway(TimeSpan.FromMinutes(5));
        TournamentRewardTests.Collect(game, null);

        var report = run.Play(TimeSpan.Zero);
        Assert.True(report is { IsClean: true, UnexplainedCoins: 0 }, $"{report}");
        Assert.Equal(1, report.Reached("coins", "tournament prize"));

        // As a credit that forgot its guard would pay the prize again.
        UserInfo.instance.Coins += prize;
        Assert.Equal((long)prize, run.Play(TimeSpan.Zero).UnexplainedCoins);
    }
}
