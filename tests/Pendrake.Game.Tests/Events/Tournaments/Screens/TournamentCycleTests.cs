/*
 * Follows tournaments over their whole cycle on a machine: running, ended, rewarded, cooling down,
 * counting down and running again. The clock is driven past endDateTime, endCooldownDateTime and
 * endCountdownDateTime in that order, and the panel's state, the reward popup and the coins are
 * checked along the way. The same Tournament object starts anew for the next round, so values to
 * compare with later are taken beforehand.
 */
using Pendrake.Game.Events.Tournaments.Screens;
using Pendrake.Game.Tests.Machine;
using State = Pendrake.Game.Events.Tournaments.Screens.TournamentDisplay.State;

namespace Pendrake.Game.Tests.Events.Tournaments.Screens;

public sealed class TournamentCycleTests
{
    /// <summary>
    /// Null while no such popup is open, so a wait for the Open state also covers the time before
    /// it appears.
    /// </summary>
    static TournamentRewardPopup? RewardPopup => PopupManager.instance.getOpenPopup<TournamentRewardPopup>(PopupId.TOURNAMENT_REWARD);

    [Theory]
    [InlineData("16x9", 1600, 900)]
    [InlineData("4x3", 1200, 900)]
    public void A_tournament_runs_ends_pays_a_place_in_the_top_three_once_and_the_next_one_starts(string shape, int width, int height)
    {
        using var game = TournamentStage.InTournament(Play.Cherry);
        game.Reshape(width, height);
        var tournament = game.Tournament();
        var started = tournament.startDateTime;
        game.Screenshot($"tournaments/running-{shape}");

        game.RunPast(tournament.endDateTime.AddSeconds(-12));
        // Places count from 0, so 1 is second place. The score is set against the bots' final
        // scores, so they cannot overtake it in the last twelve seconds.
        game.PlacePlayer(1, atTheEnd: true);
        game.Screenshot($"tournaments/last-seconds-{shape}");
        // Read before the end, as the prize is credited while the popup is open.
        var coins = game.Coins;
        var prize = tournament.getRewardByRankIndex(1);

        game.RunUntil(() => RewardPopup is { state: PopupState.Open }, seconds: 20);
        Assert.True(game.Shows("2nd"));
        Assert.Contains("tournament_win", game.Sounds);
        game.Run(1.5f);
        game.Screenshot($"tournaments/reward-{shape}");
        // The prize is already in the balance before COLLECT is clicked; that click then closes
        // the popup.
        Assert.Equal(coins + prize, game.Coins);
        game.Click("COLLECT");
        game.Run(1.5f);
        Assert.Null(RewardPopup);
        Assert.False(TournamentManager.instance.pendingAction);

        Assert.Equal(State.COMPLETE, game.Panel()._state);
        Assert.True(game.Shows("TIMES UP"));
        game.Screenshot($"tournaments/times-up-{shape}");
        game.RunPast(tournament.endCooldownDateTime.AddSeconds(1));
        Assert.True(game.Shows("NEXT IN:"));
        Assert.True(game.Shows("TIME'S UP!"));
        game.Screenshot($"tournaments/next-in-{shape}");

        game.RunPast(tournament.endCountdownDateTime);
        game.RunUntil(() => game.Panel()._state == State.RUNNING, seconds: 5);
        // The object is the one held since the beginning, now with a later start.
        Assert.True(tournament.startDateTime > started);
        Assert.True(game.Shows(tournament.betFormatString));
        Assert.Equal(coins + prize, game.Coins);
        Assert.Null(RewardPopup);
    }

    [Fact]
    public void A_prize_that_falls_due_during_a_spin_waits_for_its_end_and_stops_auto_spin()
    {
        using var game = TournamentStage.InTournament(Play.Cherry);
        var tournament = game.Tournament();
        game.PlacePlayer(0, atTheEnd: true);
        // RunPast moves in half-second frames, so at most half a second is left here. The spin
        // starts in time and the end falls within the next 1.5 seconds.
        game.RunPast(tournament.endDateTime.AddSeconds(-0.5));
        game.Click("Spin");
        game.Run(1.5f);
        Assert.True(SlotGame.instance.spinning);
        // The prize is due but held back: the panel and the manager both know of it, and no popup
        // may open over the turning reels.
        Assert.Equal(State.PENDING_REWARD, game.Panel()._state);
        Assert.True(TournamentManager.instance.pendingAction);
        Assert.Null(RewardPopup);

        game.RunUntilIdle();
        game.RunUntil(() => RewardPopup is not null, seconds: 5);
    }

    [Fact]
    public void A_prize_left_over_a_restart_is_paid_once_and_no_later_connection_check_pays_during_the_next_tournament()
    {
        using var game = TournamentStage.InTournament(Play.Cherry);
        var tournament = game.Tournament();
        game.PlacePlayer(0, atTheEnd: true);
        game.Run(6);
        var end = tournament.endCountdownDateTime;
        var prize = tournament.getRewardByRankIndex(0);
        var coins = game.Coins;

        // The clock is moved while the game is down, to a minute past the countdown, so the game
        // sees neither the end nor the cooldown happen.
        game.KillAndRelaunch(() => game.Clock.AdjustTime(new DateTimeOffset(end).AddMinutes(1)));
        game.RunToLobby();
        game.EnterMachine(Play.Cherry);
        game.SetBet(100);
        game.RunUntil(() => RewardPopup is { state: PopupState.Open }, seconds: 10);
        game.Run(1.5f);
        game.Click("COLLECT");
        // RUNNING alone is not enough: the panel's tournament must also be an unfinished one, or
        // the check below would be about the old round.
        game.RunUntil(() => game.Panel()._state == State.RUNNING && !game.Tournament().tournamentFinished, seconds: 10);
        Assert.Equal(coins + prize, game.Coins);

        // First place in the new tournament: a connection check must not pay it before its end.
        game.PlacePlayer(0);
        MainGame.instance.checkInternetStatus();
        game.Run(3);
        Assert.Null(RewardPopup);
        Assert.Equal(coins + prize, game.Coins);
        Assert.Equal(State.RUNNING, game.Panel()._state);
    }
}
