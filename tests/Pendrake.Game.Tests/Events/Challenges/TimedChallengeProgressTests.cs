/*
 * Checks what spins add to a challenge and how the levels reached are paid. Most tests put
 * hand-made challenges on a ChallengeStage, report spins to it, and compare the progress record
 * with the player's balance. A stage normally captures the reward popups in its Popups list, so a
 * test can collect or close each one itself; the last test turns that off and clicks through the
 * real ones. Reaching a level and collecting it are separate steps, and the record remembers both,
 * which is how a level can stay owed.
 */
using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Events.Challenges.Screens;
using Pendrake.Game.Tests.Core.Analytics;
using static Pendrake.Game.Tests.Events.Challenges.ChallengeStage;

namespace Pendrake.Game.Tests.Events.Challenges;

/// <summary>How spins move a challenge's levels on, and how each level is paid.</summary>
public sealed class TimedChallengeProgressTests
{
    /// <summary>
    /// The two rows sit on either side of the boundary: at level 9 the manager is locked and the
    /// spin is lost, at level 10 it counts.
    /// </summary>
    [Theory]
    [InlineData(9, 0UL)]
    [InlineData(10, 1UL)]
    public void Spins_count_from_level_10(int level, ulong expected)
    {
        using var stage = new ChallengeStage(level);
        var challenge = Challenge("spins", Spins, 5);
        stage.Feed(challenge);
        stage.Spin();
        Assert.Equal(expected, challenge.progress.p);
        Assert.Equal(level < 10, Manager.locked);
    }

    [Fact]
    public void Each_kind_of_goal_takes_what_it_counts_from_a_losing_and_a_winning_spin()
    {
        using var stage = new ChallengeStage();
        // The goals are set too high to be reached here, so no level is completed and the counts
        // stay plain sums.
        var (spins, wins, winnings) = (Challenge("s", Spins, 100), Challenge("w", Wins, 100), Challenge("e", Winnings, 10_000));
        stage.Feed(spins, wins, winnings);
        stage.Spin(won: 0);
        Assert.Equal((1UL, 0UL, 0UL), (spins.progress.p, wins.progress.p, winnings.progress.p));
        // Adds 1 to the spins, 1 to the wins and 750 to the winnings, while the losing spin before
        // it added to the spins alone.
        stage.Spin(won: 750);
        Assert.Equal((2UL, 1UL, 750UL), (spins.progress.p, wins.progress.p, winnings.progress.p));
    }

    [Fact]
    public void A_finished_spin_in_a_machine_counts_its_win_at_its_bet()
    {
        using var stage = new ChallengeStage();
        var game = stage.Game;
        game.EnterMachine("CherryParlor");
        game.SetBet(100);
        // The last challenge asks for a bet of 101, one above the bet of 100, so the same spin
        // must pass it by.
        var (winnings, spins, dearer) =
            (Challenge("e", Winnings, 1_000_000_000), Challenge("s", Spins, 100), Challenge("d", Spins, 100, minBet: 101));
        stage.Feed(winnings, spins, dearer);
        var coins = game.Coins;
        game.ForceSpin(spin => spin.Result.Winnings.Count > 0);
        game.Click("Spin");
        game.RunUntilIdle();
        // The balance has lost the bet and gained the win, so the bet is added back: 5,000 before
        // and 5,200 after would mean a win of 300.
        var won = game.Coins + 100 - coins;
        Assert.True(won > 0);
        Assert.Equal((won, 1UL, 0UL), (winnings.progress.p, spins.progress.p, dearer.progress.p));
    }

    /// <summary>
    /// Empty targets admit the machine, and a name is found at the start or the end of the list
    /// alike.
    /// </summary>
    [Theory]
    [InlineData("", "CherryParlor", true)]
    [InlineData("Tidewater,CherryParlor", "CherryParlor", true)]
    [InlineData("Tidewater,CherryParlor", "Tidewater", true)]
    [InlineData("Tidewater,CherryParlor", "EmberPeak", false)]
    // The names are found anywhere in the text, so a part of a listed name counts.
    [InlineData("A1,B2", "B", true)]
    public void A_machine_counts_when_its_name_occurs_in_the_targets(string targets, string machine, bool counts)
    {
        using var stage = new ChallengeStage();
        var challenge = Challenge("t", Spins, 10, targets);
        stage.Feed(challenge);
        // A machine context with nothing but a name is enough for the match. The win is 0 and the
        // bet 100.
        Manager.tryAddSpinProgress(Json.Read<MachineContext>($$"""{"_name":"{{machine}}"}"""), 0, 100);
        Assert.Equal(counts ? 1UL : 0, challenge.progress.p);
    }

    [Fact]
    public void A_bet_below_the_minimum_adds_nothing_and_saves_nothing_and_one_at_it_counts()
    {
        using var stage = new ChallengeStage();
        var challenge = Challenge("bet", Spins, 10, minBet: 100);
        stage.Feed(challenge);
        // Plays serves as the sign of a save: it stays the same after the refused bet and grows
        // after the one that counts.
        var saves = UserInfo.instance.Plays;
        stage.Spin(bet: 99);
        Assert.Equal((0UL, saves), (challenge.progress.p, UserInfo.instance.Plays));
        stage.Spin(bet: 100);
        Assert.Equal(1UL, challenge.progress.p);
        Assert.True(UserInfo.instance.Plays > saves);
    }

    [Fact]
    public void What_is_left_over_climbs_the_levels_of_its_own_kind_and_each_level_is_paid_once_in_its_own_popup()
    {
        using var stage = new ChallengeStage();
        // With 900 already held, a win of 7,000 makes 7,900. Level 1 takes 1,000 and level 2 takes
        // 5,000, leaving 1,900. The third goal counts spins, so winnings can't carry into it and
        // the count ends at 0.
        var challenge = Challenge("climb", "", (Winnings, 1_000, 0), (Winnings, 5_000, 0), (Spins, 10, 0));
        stage.Feed(challenge, Challenge("other", Spins, 50));
        var history = new HistoryTap(stage.Game);
        var record = challenge.progress;
        record.p = 900;
        var (coins, points) = (UserInfo.instance.Coins, UserInfo.instance.VipPoints);

        stage.Spin(won: 7_000);
        Assert.Equal((BadgeLevel.LEVEL_2, 0UL, BadgeLevel.LEVEL_0), (record.bl, record.p, record.c));
        Assert.Equal(challenge.Id, Manager.currentDisplayId);
        Assert.True(Manager.pendingAction);
        // Two levels are owed but a single popup is offered, for the lower one; the next has to
        // wait until this one is collected.
        var first = Assert.Single(stage.Popups);
        Assert.Equal((1_000UL, 10), (first.Coins, first.VipPoints));
        // Reaching the levels has not touched the balance; coins arrive on collection.
        Assert.Equal(coins, UserInfo.instance.Coins);

        stage.Collect(first);
        Assert.Equal((BadgeLevel.LEVEL_1, coins + 1_000, points + 10), (record.c, UserInfo.instance.Coins, UserInfo.instance.VipPoints));
        // The chain offers the next level when the first popup has closed.
        var second = stage.Popups[1];
        Assert.Equal((2_000UL, 20), (second.Coins, second.VipPoints));
        stage.Collect(second);
        // 1,000 for the first level and 2,000 for the second make 3,000 in all.
        Assert.Equal((BadgeLevel.LEVEL_2, coins + 3_000), (record.c, UserInfo.instance.Coins));
        Assert.Equal(2, stage.Popups.Count);
        Assert.False(Manager.pendingAction);
        // One event for each level paid. The id is the name given to the challenge with a 7 at its
        // end.
        Assert.Equal(["climb7", "climb7"], stage.Game.AnalyticsEvents("challenge_completed").Select(shown => shown["id"]));
        Assert.Equal([Winnings, Winnings], stage.Game.AnalyticsEvents("challenge_completed").Select(shown => shown["goal"]));
        // Each history entry holds the reward of its own level, not the running total.
        Assert.Equal([("The climb", 1_000UL), ("The climb", 2_000UL)], history.Data("timed_challenge_complete")
            .Select(paid => (paid["challengeName"]!.GetValue<string>(), paid["winnings"]!.GetValue<ulong>())));
    }

    [Fact]
    public void The_last_level_stamps_the_time_and_its_collection_takes_the_challenge_out_of_the_active_list()
    {
        using var stage = new ChallengeStage();
        var challenge = Challenge("last", Spins, 1);
        stage.Feed(challenge);
        var completed = new List<string>();
        // Subscribed before the spin, since the completion is announced during it.
        Manager.ChallengeCompleteEvent.Subscribe(completed.Add);
        // Two levels are marked as reached and collected, so a single spin against a goal of 1
        // finishes the last one and leaves one reward owed.
        var record = challenge.progress;
        (record.bl, record.c) = (BadgeLevel.LEVEL_2, BadgeLevel.LEVEL_2);

        stage.Spin();
        Assert.Equal((BadgeLevel.MAX, Utils.ConvertToUnixTimestamp(Clock.UtcNow)), (record.bl, record.cUtc));
        Assert.Equal(["last7"], completed);
        // Completing the challenge is not enough to remove it: it stays active while its last
        // reward is uncollected.
        Assert.Contains(challenge, Manager.activeChallenges);
        Assert.Equal(1, Manager.earnedBadgeCount);

        stage.Collect(stage.Popups.Single());
        Assert.True(record.fullyCollected);
        Assert.DoesNotContain(challenge, Manager.activeChallenges);
        // The finished challenge takes no part in this spin, so the popup already collected
        // remains the single one.
        stage.Spin();
        Assert.Single(stage.Popups);
    }

    [Fact]
    public void A_level_is_paid_only_while_it_is_the_one_shown_and_a_count_of_collections_above_the_levels_is_no_debt()
    {
        using var stage = new ChallengeStage();
        var challenge = Challenge("twice", Spins, 1);
        stage.Feed(challenge);
        var record = challenge.progress;
        stage.Spin();
        // Asking again while the first popup is uncollected yields a second captured popup for the
        // same level, which gives two chances to pay it.
        Manager.collectChallengeReward(challenge);
        var (first, second) = (stage.Popups[0], stage.Popups[1]);
        var coins = UserInfo.instance.Coins;

        // Three attempts from two popups pay 1,000 once: after the first, the level offered is no
        // longer the one owed.
        first.Particles();
        first.Particles();
        second.Particles();
        Assert.Equal((BadgeLevel.LEVEL_1, coins + 1_000), (record.c, UserInfo.instance.Coins));

        (record.bl, record.c) = (BadgeLevel.LEVEL_1, BadgeLevel.LEVEL_2);
        // More levels collected than reached must read as nothing owed, so the request below adds
        // no third popup.
        Assert.False(record.pendingCollect);
        Manager.collectChallengeReward(challenge);
        Assert.Equal(2, stage.Popups.Count);
    }

    [Fact]
    public void A_popup_closed_before_its_coins_leaves_the_level_pending_and_lets_auto_spin_go_on()
    {
        using var stage = new ChallengeStage();
        var challenge = Challenge("closed", Spins, 1);
        stage.Feed(challenge);
        stage.Spin();
        Assert.True(Manager.pendingAction);
        // Closed without Particles, the step that pays, so the level remains owed.
        stage.Popups[0].Close();
        Assert.False(Manager.pendingAction);
        stage.Game.Run(0.2f);
        // The chain offers it again at once.
        Assert.Equal(2, stage.Popups.Count);
        // The debt is read from the record and does not depend on the manager's pendingAction
        // flag, which the close has cleared.
        Assert.True(challenge.progress.pendingCollect);
    }

    [Fact]
    public void Two_challenges_levelled_by_one_spin_are_paid_once_each_in_reward_popups_one_after_the_other()
    {
        // The real PopupManager is needed here, because the test is about popups waiting for one
        // another.
        using var stage = new ChallengeStage(capturePopups: false);
        var game = stage.Game;
        game.EnterMachine("CherryParlor");
        game.SetBet(100);
        var (first, second) = (Challenge("first", Spins, 1), Challenge("second", Spins, 1));
        stage.Feed(first, second);
        game.ForceSpin(spin => spin.Result.Winnings.Count == 0);
        game.Click("Spin");
        game.RunUntilIdle();
        // Read after the bet has been taken, so the difference at the end is the two rewards
        // alone.
        var coins = game.Coins;
        Assert.True(Manager.pendingAction);

        // In the second round the waiting challenge is the one already paid, so asking for it
        // again also checks that it isn't paid twice.
        foreach (var (paid, waiting) in new[] { (first, second), (second, first) })
        {
            game.RunUntil(() => game.CanClick("COLLECT"));
            // The object is kept because the next reward popup has the same id; waiting on the id
            // could mistake that one for this.
            var popup = PopupManager.instance.getOpenPopup<TimeChallengeRewardPopup>(PopupId.TIMED_CHALLENGE_REWARDS)!;
            // Asked again while the popup shows, a payout waits for it.
            Manager.collectChallengeReward(paid);
            Manager.collectChallengeReward(waiting);
            Assert.Equal(1, PopupManager.instance.openPopups.Count(open => open.id == PopupId.TIMED_CHALLENGE_REWARDS));
            // The second payout must not be loading in the background either, or it would open on
            // top of the first.
            Assert.Empty(PopupManager.instance.loadingPopups);
            // The reward counts up once the level's badge has flown into its place.
            game.Run(2);
            game.Screenshot($"challenge-reward-{paid.id}");
            game.Click("COLLECT");
            game.RunUntil(() => !popup.Exists());
            Assert.Equal(BadgeLevel.LEVEL_1, paid.progress.c);
        }
        Assert.Equal(coins + 1_000 + 1_000, game.Coins);
        Assert.Equal((BadgeLevel.LEVEL_1, BadgeLevel.LEVEL_1), (first.progress.c, second.progress.c));
        // With nothing left to pay, the chain ends on the challenge list.
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.TIMED_CHALLENGE));
        Assert.False(Manager.pendingAction);
        game.Screenshot("challenge-list-after-rewards");
    }
}
