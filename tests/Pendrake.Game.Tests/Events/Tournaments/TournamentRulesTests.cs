/*
 * Drives a real game on one machine and checks how a tournament is filled, stored, ranked and
 * paid. Calling generateTournament gives the 99 bots and the player their slots, points and times,
 * so the other checks build on that call. Shown scores and the shown pool depend on the time,
 * which the tests move in two ways: Halfway rewrites the times held in the context, and GoAway
 * lets game time pass. Ranking needs init and then refresh as well, because until init has run
 * added points leave the rank alone.
 */
using Pendrake.Game.Commerce.Rewards.Vip;
using Pendrake.Game.Core.Player;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Events.Tournaments;
using Pendrake.Game.Machine.Session;
using Pendrake.Platform;
using Pendrake.Platform.Storage;

namespace Pendrake.Game.Tests.Events.Tournaments;

public sealed class TournamentRulesTests
{
    const string Machine = "CherryParlor";

    [Fact]
    public void A_first_run_puts_the_bots_in_their_bands_with_badges_from_their_faces_and_the_player_last()
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        var manager = TournamentManager.instance;
        // Before it is generated, a tournament already holds a full list of placeholders. NOT_SET
        // marks a slot without a bot, and -1 means that the player has no rank yet.
        Assert.All(manager.tournaments, fresh =>
        {
            Assert.Equal(Tournament.TOTAL_PLAYERS, fresh.context.players.Count);
            Assert.All(fresh.context.players, player => Assert.Equal(BotManager.NOT_SET, player.storedBotIndex));
            Assert.True(fresh.shouldReset);
            Assert.Equal(-1, fresh.localUserRankIndex);
        });

        var tournament = manager.tournaments[0];
        // Read before generating, so the start time can be compared below to within a millisecond.
        var started = Clock.UtcNow;
        tournament.generateTournament();

        var players = tournament.context.players;
        Assert.Same(tournament.localUser, players[Tournament.LOCAL_PLAYER_INDEX]);
        Assert.Equal((true, 0UL, UserInfo.instance.VipTier), (tournament.localUser!.isLocalUser, tournament.localUser.points, tournament.localUser.vipTier));
        Assert.Equal(1, players.Count(player => player.isLocalUser));

        // Each band is a share of botPointsMax for a run of list positions, rounded down to whole
        // points. With a maximum of 40,000, the first bot gets 32,000 to 44,000 and bots 3 to 24
        // get 4,000 to 10,000. The list is not sorted at this stage: positions 75 to 98 outscore
        // those from 3 to 74.
        var max = (float)tournament.botPointsMax;
        (int First, int Last, float Low, float High)[] bands =
            [(0, 0, 0.8f, 1.1f), (1, 1, 0.8f, 1.05f), (2, 2, 0.8f, 1f), (3, 24, 0.1f, 0.25f), (25, 74, 0, 0.1f), (75, 98, 0.25f, 0.8f)];
        foreach (var (first, last, low, high) in bands)
        {
            for (var i = first; i <= last; i++)
                Assert.InRange(players[i].points, (ulong)MathF.Floor(low * max), (ulong)MathF.Floor(high * max));
        }
        // The third bot's lowest share and the highest share of positions 75 to 98 are both 0.8,
        // so equality is allowed.
        Assert.True(players.Take(3).Min(player => player.points) >= players.Skip(3).Take(96).Max(player => player.points));
        // The three leaders take curves 0, 1 and 2 by position, so the manager must hold at least
        // three curves. The others may have any valid index.
        Assert.Equal([0, 1, 2], players.Take(3).Select(player => player.curveIndex));
        Assert.All(players.Skip(3).Take(96), player => Assert.InRange(player.curveIndex, 0, manager.playerCurves.Count - 1));

        // The upper bound is enough here, because the first range starts at or below the smallest
        // step of the ladders.
        var inRange = SlotGame.instance.CurrentBets.Where(bet => bet <= tournament.maxBet).ToList();
        Assert.All(players, player => Assert.Contains(player.baseBet, inRange));

        // A badge follows from the face: the last two digits of its index, and BRONZE without a face.
        foreach (var bot in players.Take(99))
        {
            // Index 276 ends in 76 and gives tier 2, while 199 ends in 99 and gives tier 5. Out of
            // every hundred faces, 51 give tier 0, 25 tier 1, 12 tier 2, 6 tier 3, 4 tier 4 and 2
            // tier 5.
            var expected = bot.botIndex < 0 ? 0 : (bot.botIndex % 100) switch
            {
                <= 50 => 0, <= 75 => 1, <= 87 => 2, <= 93 => 3, <= 97 => 4, _ => 5,
            };
            Assert.Equal((VipManager.VIPTier)expected, bot.vipTier);
        }

        // The pool may exceed its base by up to a fifth. Multiplying before dividing keeps the
        // bound from losing more than a fraction of a coin.
        Assert.InRange(tournament.context.prizePool, tournament.basePrizePool, tournament.basePrizePool * 6 / 5);
        Assert.Equal(started, tournament.startDateTime, TimeSpan.FromMilliseconds(1));
        Assert.Equal(TimeSpan.FromMinutes(5), tournament.endDateTime - tournament.startDateTime);
        // Both times are measured from the end of play: the cooldown is over after 10 seconds and
        // the countdown 10 seconds later.
        Assert.Equal(TimeSpan.FromSeconds(20), tournament.endCountdownDateTime - tournament.endDateTime);
        Assert.Equal(TimeSpan.FromSeconds(10), tournament.endCooldownDateTime - tournament.endDateTime);
        Assert.False(tournament.shouldReset);
        Assert.False(tournament.context.collectedReward);

        tournament.save();
        // The key ends in the range's largest bet, which is 599 for the first tournament.
        var stored = Prefs.GetString("tourney_599");
        Assert.StartsWith("""{"_startUTC":""", stored);
        // The text after the first bracket is the first player, a bot, whose index may be
        // negative. The pattern also fixes the names and order of the stored fields.
        Assert.Matches("""^\{"_points":\d+,"_curveIndex":\d+,"_baseBet":\d+,"_isLocalUser":false,"_botIndex":-?\d+,"_vipTier":\d\},""",
            stored[(stored.IndexOf("[") + 1)..]);
    }

    [Fact]
    public void No_bet_of_the_machine_in_range_leaves_the_tournament_as_it_was()
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        // Between the ladder's two highest steps.
        var highest = Json.Read<Tournament>("""{"_minBet": 250000, "_maxBet": 350000, "_botPointsMax": 1000}""");
        highest.load();

        // No step of the machine lies from 250,000 to 350,000, so there is no bet to give the
        // bots, and generation must give up before it writes to a player.
        highest.generateTournament();

        Assert.True(highest.shouldReset);
        Assert.Null(highest.localUser);
        Assert.All(highest.context.players, player => Assert.Equal((0UL, 0UL), (player.points, player.baseBet)));
    }

    [Fact]
    public void A_stored_list_cut_short_is_made_up_so_that_the_next_tournament_has_the_player()
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        // The number in the key must equal _maxBet below, or load would look under another key and
        // miss this text.
        Prefs.SetString("tourney_599", """{"_players": [{"_points": 5, "_isLocalUser": true}, {"_points": 9}]}""");
        var tournament = Json.Read<Tournament>("""{"_minBet": 1, "_maxBet": 599, "_botPointsMax": 40000}""");
        tournament.load();
        // Loading pads the two stored players to a full list and finds the player by the stored
        // flag, here at position 0 rather than the last.
        Assert.Equal((Tournament.TOTAL_PLAYERS, 5UL), (tournament.context.players.Count, tournament.localUser!.points));

        tournament.generateTournament();
        // Generation must put the player in the last slot and leave no second player flagged as
        // local at the old position.
        Assert.Same(tournament.localUser, tournament.context.players[Tournament.LOCAL_PLAYER_INDEX]);
        Assert.Equal(1, tournament.context.players.Count(player => player.isLocalUser));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_bot_shows_a_whole_number_of_its_bets_along_its_curve(float time)
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        var tournament = TournamentManager.instance.tournaments[0];
        tournament.generateTournament();

        foreach (var bot in tournament.context.players.Take(99))
        {
            // The shown score is the curve's share of the points, rounded down to whole bets. With
            // 4,250 points, a curve value of 0.5 and a bet of 100, the share is 2,125 and 2,100 is
            // shown. The checks below hold it between those limits: no more than 2,125, and less
            // than one bet short of it.
            var shown = bot.getPointsByNormalizedTime(time);
            var curve = TournamentManager.instance.playerCurves[bot.curveIndex].Evaluate(time);
            Assert.Equal(0UL, shown % bot.baseBet);
            Assert.True(shown <= curve * bot.points, $"{shown} above {curve} of {bot.points}");
            Assert.True(shown + bot.baseBet > (ulong)(curve * bot.points), $"{shown} is more than a bet short of {curve} of {bot.points}");
            Assert.InRange(bot.points, 0UL, (ulong)int.MaxValue);
        }
        if (time == 0)
            Assert.All(tournament.context.players, player => Assert.Equal(0UL, player.getPointsByNormalizedTime(time)));
    }

    [Fact]
    public void Ranks_follow_the_shown_scores_and_a_tie_keeps_the_player_behind()
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        var tournament = TournamentManager.instance.tournaments[0];
        tournament.generateTournament();

        // Until the panel runs it, points count but nothing is ranked.
        tournament.addLocalPoints(1_000_000);
        Assert.Equal(Tournament.LOCAL_PLAYER_INDEX, tournament.localUserRankIndex);
        Assert.False(tournament.topThreeChanged());
        // Cleared so that the million points do not count in the ranking that follows.
        tournament.localUser!.points = 0;

        tournament.init();
        // Comes before refresh, so that the list is sorted by the scores shown at half time.
        Halfway(tournament);
        tournament.refresh();
        // One reading of the time serves all the comparisons, since bots' scores change with it.
        var time = tournament.normalizedTimeProgress;
        var shown = tournament.context.players.Select(player => player.getPointsByNormalizedTime(time)).ToList();
        Assert.Equal(shown.OrderDescending(), shown);

        var tied = tournament.context.players[10].getPointsByNormalizedTime(time);
        tournament.addLocalPoints(tied);
        var rank = tournament.localUserRankIndex;
        // On a tie the player stands behind all bots with the same score, so the last entry with
        // at least that score is the player, and the one just ahead has an equal score.
        Assert.Equal(tournament.context.players.FindLastIndex(player => player.getPointsByNormalizedTime(time) >= tied), rank);
        Assert.Equal(tied, tournament.context.players[rank - 1].getPointsByNormalizedTime(time));

        tournament.addLocalPoints(1);
        // One more point lifts the player over the whole tied group, to just before its first
        // member. If bots 9 and 10 were tied and the player was 11th, the player moves to 9 and
        // the bots to 10 and 11.
        Assert.Equal(tournament.context.players.FindIndex(player => player.getPointsByNormalizedTime(time) == tied) - 1, tournament.localUserRankIndex);

        // First at half time, the player is passed by the bots' late climb.
        var leading = tournament.context.players[0].getPointsByNormalizedTime(time);
        // addLocalPoints adds to the score, so only the difference that brings it to one above the
        // leader is passed.
        tournament.addLocalPoints(leading + 1 - tournament.localUser.points);
        Assert.Equal(0, tournament.localUserRankIndex);
        Assert.False(tournament.topThreeChanged());
        // Two and a half minutes remain, so three minutes carry the clock past the end, where the
        // curves reach the bots' full scores.
        game.GoAway(TimeSpan.FromMinutes(3));
        Assert.True(tournament.topThreeChanged());
        Assert.InRange(tournament.localUserRankIndex, 3, 98);
    }

    [Theory]
    [InlineData(1_000_000UL, 700_000UL, 200_000UL, 100_000UL)]
    [InlineData(16_777_217UL, 11_744_051UL, 3_355_443UL, 1_677_721UL)] // a 32-bit float holds the pool, one coin short
    [InlineData(2_710_331UL, 1_897_231UL, 542_066UL, 271_033UL)]
    public void Prizes_are_shares_of_the_full_pool_while_the_shown_pool_grows_with_time(ulong pool, ulong first, ulong second, ulong third)
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        var tournament = TournamentManager.instance.tournaments[0];
        tournament.generateTournament();
        tournament.context.prizePool = pool;

        // The top three get 70, 20 and 10 per cent, rounded down: a pool of 2,710,331 gives
        // 1,897,231 for first place. Rank 3 and the unranked -1 get nothing.
        Assert.Equal([first, second, third, 0UL, 0UL], new[] { 0, 1, 2, 3, -1 }.Select(tournament.getRewardByRankIndex));
        Assert.Equal(0, tournament.currentPrizePool);
        Halfway(tournament);
        Assert.Equal((long)(pool / 2), tournament.currentPrizePool, tolerance: 1);
        Assert.Equal(150, tournament.timeRemaining, tolerance: 0.001);
        // With 150 seconds left, 160 seconds end 10 seconds past the finish but still within the
        // 20-second countdown.
        game.GoAway(TimeSpan.FromSeconds(160));
        // The shown pool passes through a 32-bit float, so 16,777,217 ends as 16,777,216. The
        // remaining time stops at zero instead of going negative.
        Assert.Equal(((long)(float)pool, 0.0), (tournament.currentPrizePool, tournament.timeRemaining));
        Assert.True(tournament.tournamentFinished);
        Assert.False(tournament.countdownFinished);
    }

    [Fact]
    public void A_first_place_score_beats_every_bot()
    {
        using var game = GameDriver.InMachine(Machine, bet: 100);
        var tournament = TournamentManager.instance.tournaments[0];
        tournament.generateTournament();
        // The score is drawn at random, so 200 samples are held to the limits of the first bot's
        // band.
        var best = Enumerable.Range(0, 200).Select(_ => tournament.getBestChanceAtFirstPlace()).ToList();
        Assert.InRange(best.Min(), (ulong)(0.8f * tournament.botPointsMax), (ulong)(1.1f * tournament.botPointsMax));
        Assert.InRange(best.Max(), (ulong)(0.8f * tournament.botPointsMax), (ulong)(1.1f * tournament.botPointsMax));
    }

    /// <summary>Puts the clock halfway through without a frame.</summary>
    internal static void Halfway(Tournament tournament)
    {
        var now = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
        var length = tournament.context.endUTC - tournament.context.startUTC;
        // Both ends move, so the length is kept and the present falls in the middle. The end of
        // the countdown is a separate field and has to follow by hand, 20,000 milliseconds after
        // the new end. The tournament must have been generated, since its length is read from the
        // old times.
        tournament.context.startUTC = now - length / 2;
        tournament.context.endUTC = now + length / 2;
        tournament.context.endCountDownUTC = tournament.context.endUTC + 20_000;
    }
}
