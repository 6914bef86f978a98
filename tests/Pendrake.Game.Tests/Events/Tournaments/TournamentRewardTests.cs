/*
 * Checks that a tournament prize is paid exactly once, and only to a player who has earned it. The
 * tests enter a machine at a bet of 100, wait in Started for that bet's tournament, give the
 * player points and let the clock pass the end; Collect then takes the prize through the popup.
 * Coins are compared before and after. The variations are a restart, an open event hub, and a new
 * round that begins while the popup is still up.
 */
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Tournaments;
using Pendrake.Game.Tests.Core.Analytics;
using Pendrake.Platform.Storage;
using static Pendrake.Game.Core.Popups.PopupManager;

namespace Pendrake.Game.Tests.Events.Tournaments;

public sealed class TournamentRewardTests
{
    const string Machine = "CherryParlor";

    [Fact]
    public void A_top_three_finish_is_paid_once_when_the_tournament_ends_and_the_next_one_pays_nothing_of_it()
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        // Set up before anything is won, so that it can record the win.
        var history = new HistoryTap(game);
        var tournament = Started(game);
        var won = new List<ulong>();
        // The event belongs to the class and outlives this game, which is why the handler is
        // removed at the end of the test.
        Tournament.TournamentWinEvent.Subscribe(won.Add);

        // Twice botPointsMax keeps the player ahead of the bots up to the end.
        TournamentManager.instance.addLocalPointsToTournament(tournament, tournament.botPointsMax * 2);
        var (coins, prize) = (game.Coins, tournament.getRewardByRankIndex(0));
        game.GoAway(TimeSpan.FromMinutes(5));
        Collect(game, "tournament-first-place");

        Assert.Equal(coins + prize, game.Coins);
        Assert.Equal([prize], won);
        Assert.True(tournament.context.collectedReward);
        var logged = Assert.Single(history.Data("tournament_win"));
        // The log counts places from 0, so first place is 0, and it carries the machine's display
        // name and not its id.
        Assert.Equal((0, prize, "Cherry Parlor"), ((int)logged["place"]!, (ulong)logged["winnings"]!, (string)logged["machine"]!));
        // The mark must also be in the saved copy, or a restart could pay the prize again.
        Assert.True(Json.Read<TournamentSaveContext>(Prefs.GetString(tournament.playerPrefKey)).collectedReward);

        // The Tournament object is reused, so the start time of its context is what tells one
        // round from the next.
        var ended = tournament.context.startUTC;
        game.GoAway(TimeSpan.FromSeconds(21));
        game.RunUntil(() => tournament.context.startUTC != ended && !tournament.tournamentFinished, 10);
        // Leaves time for a wrong second payout to show before the checks below.
        game.Run(6);
        Assert.False(PopupManager.instance.isPopupOpenAndActive(PopupId.TOURNAMENT_REWARD));
        Assert.Equal((coins + prize, 1), (game.Coins, won.Count));
        Assert.Equal(Tournament.LOCAL_PLAYER_INDEX, tournament.localUserRankIndex);
        Tournament.TournamentWinEvent.Unsubscribe(won.Add);
    }

    /// <summary>
    /// Both cases save a board with the player on top. Only a ranking at the time of the return
    /// tells the true winner from the one whom the bots have since passed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_restart_the_saved_board_is_ranked_at_the_present_time_before_anything_is_paid(bool leadsAtTheEnd)
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        var tournament = Started(game);
        game.GoAway(TimeSpan.FromSeconds(90));
        // The highest score shown at this moment, 90 seconds on; one point more leads now, while
        // the bots still have points to come.
        var leading = tournament.context.players.Max(player => player.getPointsByNormalizedTime(tournament.normalizedTimeProgress));
        // Either far ahead of everyone, or ahead only of what the bots show so far.
        TournamentManager.instance.addLocalPointsToTournament(tournament, leadsAtTheEnd ? tournament.botPointsMax * 2 : leading + 1);
        // True in both cases, so the saved order alone would pay the player either way.
        Assert.True(Json.Read<TournamentSaveContext>(Prefs.GetString(tournament.playerPrefKey)).players[0].isLocalUser);
        var points = tournament.localUser!.points;

        game.QuitAndRelaunch();
        game.RunToLobby();
        // Takes the clock past the end before the machine is entered, so the restored board is
        // judged while still in the lobby.
        game.GoAway(TimeSpan.FromMinutes(4));
        var restored = TournamentManager.instance.tournaments[0];
        var (coins, prize) = (game.Coins, restored.getRewardByRankIndex(0));
        Assert.Equal(points, restored.localUser!.points);
        Assert.Equal(leadsAtTheEnd, restored.hasPendingReward);
        Assert.Equal(leadsAtTheEnd, restored.localUserRankIndex == 0);

        game.EnterMachine(Machine);
        game.SetBet(100);
        // There is no popup to wait for in the losing case, so three seconds pass to let a wrong
        // one appear.
        if (leadsAtTheEnd)
            Collect(game, null);
        else
            game.Run(3);
        Assert.False(PopupManager.instance.isPopupOpenAndActive(PopupId.TOURNAMENT_REWARD));
        Assert.Equal(coins + (leadsAtTheEnd ? prize : 0), game.Coins);
    }

    [Fact]
    public void A_prize_due_while_the_event_hub_is_open_waits_for_the_hub_to_close_and_is_paid_once()
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        var tournament = Started(game);
        TournamentManager.instance.addLocalPointsToTournament(tournament, tournament.botPointsMax * 2);
        // The hub is open before the tournament ends, so the prize falls due behind it.
        EventPopup.open(null, false, null);
        game.Run(1);
        var coins = game.Coins;

        game.GoAway(TimeSpan.FromMinutes(5));
        game.Run(3);
        Assert.False(PopupManager.instance.isPopupOpenAndActive(PopupId.TOURNAMENT_REWARD));
        // Held back means not credited either: the coins stay as they were until the hub closes.
        Assert.Equal(coins, game.Coins);

        PopupManager.instance.closePopup<EventPopup>(PopupId.EVENT);
        Collect(game, null);
        Assert.Equal(coins + tournament.getRewardByRankIndex(0), game.Coins);

        // Its listener is gone: the hub's next close pays nothing.
        EventPopup.open(null, false, null);
        game.Run(1);
        PopupManager.instance.closePopup<EventPopup>(PopupId.EVENT);
        game.Run(2);
        Assert.False(PopupManager.instance.isPopupOpenAndActive(PopupId.TOURNAMENT_REWARD));
        Assert.Equal(coins + tournament.getRewardByRankIndex(0), game.Coins);
    }

    [Fact]
    public void A_reward_popup_that_lands_after_the_next_tournament_has_begun_credits_nothing()
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        var tournament = Started(game);
        TournamentManager.instance.addLocalPointsToTournament(tournament, tournament.botPointsMax * 2);
        var coins = game.Coins;
        game.GoAway(TimeSpan.FromMinutes(5));
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.TOURNAMENT_REWARD), 5);

        // Starts the next round under the open popup, which still belongs to the old one.
        tournament.generateTournament();
        Collect(game, null);

        Assert.Equal(coins, game.Coins);
        // The new round must not be marked as collected by the old popup, or its own prize would
        // be lost.
        Assert.False(tournament.context.collectedReward);
    }

    /// <summary>The tournament of the bet, once the panel has started it.</summary>
    internal static Tournament Started(GameDriver game)
    {
        // Both bounds are inclusive. The bet is fixed at 100, so callers enter their machine at
        // that bet.
        var tournament = TournamentManager.instance.tournaments.First(range => range.minBet <= 100 && range.maxBet >= 100);
        // A tournament can exist before it is set up: it needs a local user and must not be
        // waiting for a reset before points can be given.
        game.RunUntil(() => tournament.localUser is not null && !tournament.shouldReset, 10);
        game.Run(1);
        return tournament;
    }

    /// <summary>Waits for the reward popup, takes its coins and waits for it to close.</summary>
    internal static void Collect(GameDriver game, string? screenshot)
    {
        // Both are needed: another popup could offer a COLLECT button, and the reward popup can be
        // open before its button takes clicks.
        game.RunUntil(() => game.CanClick("COLLECT") && PopupManager.instance.isPopupOpenAndActive(PopupId.TOURNAMENT_REWARD), 10);
        // The coins land after a second, and only then may it close.
        game.Run(1.5f);
        if (screenshot is not null)
            game.Screenshot(screenshot);
        game.Click("COLLECT");
        game.RunUntil(() => PopupManager.instance.getOpenPopup<Popup>(PopupId.TOURNAMENT_REWARD) is null, 15);
        game.Run(1);
    }
}
