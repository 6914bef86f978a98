/*
 * Runs the timed challenges in a driven game, from the served feed to the records that remain
 * after a restart. Tests start a GameDriver with AtLevel, read the shared manager through Manager,
 * and, where persistence matters, kill and relaunch the game before reading again. Objects taken
 * before a relaunch belong to the earlier run, so tests carry ids across it and look the records
 * up anew. NoFeed stands between the game and its HTTP handler for the test whose feed request
 * fails.
 */
using System.Net;
using System.Security.Cryptography;
using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Events.Challenges.Screens;

namespace Pendrake.Game.Tests.Events.Challenges;

/// <summary>The served feed, its copy on the device, and what happens to the progress of windows that have left it.</summary>
public sealed class TimedChallengeFeedTests
{
    /// <summary>
    /// Looked up at each use, so a test that relaunches the game reads the instance that is current
    /// then.
    /// </summary>
    static TimedChallengeManager Manager => TimedChallengeManager.instance;

    /// <summary>
    /// The extra step runs after the level is set, on the same player, so it can add records or
    /// override the level.
    /// </summary>
    static GameSetup AtLevel(int level, Action<UserInfo>? more = null) =>
        new() { Challenges = true, Player = player => { player.Level = level; more?.Invoke(player); } };

    [Fact]
    public void The_served_feed_has_every_kind_of_goal_on_three_levels_in_windows_that_hold_the_present()
    {
        using var game = GameDriver.InLobby(AtLevel(10));
        Assert.True(Manager.initialized);
        var challenges = Manager.context.challenges;
        Assert.True(challenges.Count >= 3);
        // The comparison includes order: for a player who has collected nothing, the active list
        // is the feed's list as it stands.
        Assert.Equal(challenges, Manager.activeChallenges);
        var now = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
        foreach (var challenge in challenges)
        {
            Assert.True(challenge.Conditions.Count >= 2, challenge.id);
            Assert.All(challenge.Conditions, window => Assert.Equal(Condition.PurchaserStatus.NONE, window.PurchaserType));
            // Both ends are inclusive. A challenge with no open window has no activeCondition and
            // would fail here with a null reference.
            Assert.InRange(now, challenge.activeCondition!.StartUtc, challenge.activeCondition.EndUtc);
            Assert.Equal(challenge.activeCondition.endDateTime, challenge.endDateTime);
            for (var level = 0; level < 3; level++)
            {
                var goal = challenge.getGoalByLevel(level)!;
                // The title may hold one placeholder: string.Format with a single argument throws
                // on {1}.
                Assert.True(goal.quantity > 0 && goal.displayTitle.Contains("{0}") && !goal.displayTitle.Contains("{1}"), challenge.id);
                Assert.Equal(goal.requirementValue, $"{goal.MinBet}");
                Assert.True(challenge.getRewardAmount(level, RewardContext.RewardType.COINS) > 0);
                Assert.True(challenge.getVipPointsAmount(level) > 0);
            }
            Assert.StartsWith(TimedChallengeManager.BADGE_URL_PREFIX, challenge.badgeUrl);
            Assert.Equal(challenge.badgeUrl, challenge.progress.badgeUrl);
        }
        // Order sorts by the values of the constants, not by their names, so the expected list has
        // to follow the order of the values.
        Assert.Equal([TimedChallengeContext.EVENT_WIN, TimedChallengeContext.EVENT_SPIN, TimedChallengeContext.EVENT_WINNINGS],
            challenges.SelectMany(challenge => challenge.Goals).Select(goal => goal.eventName).Distinct().Order());
        Assert.Contains(challenges, challenge => challenge.Targets.Length > 0 && !challenge.Targets.Contains(','));
        Assert.Contains(challenges, challenge => challenge.Goals.Select(goal => goal.eventName).Distinct().Count() > 1);
    }

    [Fact]
    public void Every_badge_of_the_feed_is_served_with_its_digest_as_etag()
    {
        using var game = GameDriver.InLobby(AtLevel(10));
        using var client = new HttpClient();
        foreach (var challenge in Manager.context.challenges)
        {
            using var reply = client.Send(new HttpRequestMessage(HttpMethod.Get, challenge.badgeUrl)).EnsureSuccessStatusCode();
            // The tag of an ETag header includes its quotation marks, so the expected text wraps
            // the lower-case hex digest in them.
            var digest = Convert.ToHexStringLower(MD5.HashData(reply.Content.ReadAsStream()));
            Assert.Equal($"\"{digest}\"", reply.Headers.ETag?.Tag);
            Assert.Equal("image/png", reply.Content.Headers.ContentType?.MediaType);
        }
    }

    [Fact]
    public void A_window_keeps_its_progress_over_a_restart_and_its_record_is_kept_aside_once_the_next_window_has_come()
    {
        using var game = GameDriver.InLobby(AtLevel(10));
        // The first challenge gets a badge level and the second just a count, which later shows
        // that a badge decides whether an old record is kept.
        var (daily, other) = (Manager.context.challenges[0], Manager.context.challenges[1]);
        var (dailyId, otherId) = (daily.Id, other.Id);
        (daily.progress.bl, daily.progress.p) = (BadgeLevel.LEVEL_1, 4);
        other.progress.p = 2;
        // The records were changed directly and not through the manager, so the test saves them
        // itself before the kill.
        UserInfo.instance.save();

        game.KillAndRelaunch();
        game.RunToLobby();
        Assert.Equal(dailyId, Manager.context.challenges[0].Id);
        Assert.Equal((BadgeLevel.LEVEL_1, 4UL), (Manager.context.challenges[0].progress.bl, Manager.context.challenges[0].progress.p));

        // Past both windows, the records of the old ones leave the player's list at the next start.
        game.GoAway(TimeSpan.FromDays(8));
        game.KillAndRelaunch();
        game.RunToLobby();
        Assert.NotEqual(dailyId, Manager.context.challenges[0].Id);
        Assert.Equal(BadgeLevel.LEVEL_0, Manager.context.challenges[0].progress.bl);
        Assert.DoesNotContain(Manager.progressContexts, record => record.id == dailyId || record.id == otherId);
        // Both old records have left the player's list, but the one without a badge is dropped
        // altogether.
        Assert.Equal([dailyId], Manager.localSavedProgressContexts.Select(record => record.id));
        Assert.Contains(dailyId, Prefs.GetString(TimedChallengeSaveContext.PLAYER_PREF_KEY));
        // The badge still counts although its window is gone and its record now lives in the local
        // list.
        Assert.Equal(1, Manager.earnedBadgeCount);
    }

    [Fact]
    public void A_level_reached_just_before_a_kill_stays_pending_and_is_paid_once_from_the_challenge_list_after_the_restart()
    {
        using var game = GameDriver.InLobby(AtLevel(10));
        // A challenge without targets accepts CherryParlor, whichever machines the other
        // challenges name.
        var challenge = Manager.context.challenges.First(challenge => challenge.Targets.Length == 0);
        var (id, goal) = (challenge.Id, challenge.getGoalByLevel(0)!);
        var reward = challenge.getRewardAmount(0, RewardContext.RewardType.COINS);
        // One short of the goal, so an amount of 1 completes the level whatever quantity the feed
        // asks for.
        challenge.progress.p = goal.quantity - 1;
        Manager.tryAddProgress(DownloadManager.tryGetMachineContext("CherryParlor")!, goal.eventName, 1, 1_000);
        Assert.True(Manager.pendingAction);
        // Read after the level is reached, so the equal balance after the restart shows that
        // reaching a level pays nothing by itself.
        var coins = game.Coins;

        game.KillAndRelaunch();
        game.RunToLobby();
        // The record is found by id in the new run, and Single also fails if the restart has
        // duplicated it.
        var record = Manager.progressContexts.Single(record => record.id == id);
        Assert.Equal((BadgeLevel.LEVEL_1, BadgeLevel.LEVEL_0, coins), (record.bl, record.c, game.Coins));
        // The flag does not outlast the restart; the debt is known from the record alone, whose
        // two levels differ.
        Assert.False(Manager.pendingAction);

        // Closes what greeted the player in the lobby, so that the challenge list is what leads to
        // the payout.
        PopupManager.instance.closeAll();
        TimedChallengePopup.open();
        game.RunUntil(() => game.CanClick("COLLECT"));
        game.Run(2);
        game.Click("COLLECT");
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.TIMED_CHALLENGE));
        Assert.Equal((BadgeLevel.LEVEL_1, coins + reward), (record.c, game.Coins));
        // Opening the list a second time must find nothing owed, so neither the balance nor the
        // rewards popup may change within two seconds.
        TimedChallengePopup.open();
        game.Run(2);
        Assert.Equal(coins + reward, game.Coins);
        Assert.False(PopupManager.instance.isPopupOpenAndActive(PopupId.TIMED_CHALLENGE_REWARDS));
    }

    /// <summary>A record that the server restored onto a new device, whose feed request fails.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_feed_moves_the_progress_by_the_kept_feed_and_without_one_leaves_it_where_it_is(bool feedKept)
    {
        // Fully earned and collected, under an id that the kept feed below does not contain.
        var restored = new TimedChallengeProgressContext { id = "daily_spinner99", bl = BadgeLevel.MAX, c = BadgeLevel.MAX };
        using var game = GameDriver.Launched(AtLevel(10, player =>
        {
            player.Collections.timedChallengeProgress.Add(restored);
            if (feedKept)
                Prefs.SetString(TimedChallengeSaveContext.PLAYER_PREF_KEY, """{"challenges":[]}""");
        }));
        // Has to be in place before RunToLobby, during which the feed is requested.
        game.World.Provide<HttpMessageHandler>(new NoFeed(game));
        game.RunToLobby();

        Assert.True(Manager.initialized);
        // An empty kept feed is enough to tell that the record's window has gone, so it moves to
        // the local list. With no feed at all there is nothing to judge by and it stays.
        Assert.Equal(feedKept ? 0 : 1, Manager.progressContexts.Count(record => record.id == restored.id));
        Assert.Equal(feedKept ? 1 : 0, Manager.localSavedProgressContexts.Count);
        // The count is 1 in both cases, so a badge is found in either list and is not counted
        // twice when its record moves.
        Assert.Equal(1, Manager.earnedBadgeCount);
    }

    /// <summary>
    /// Wraps the handler the world already provides, or a plain one if there is none, so requests
    /// outside the challenges still work.
    /// </summary>
    sealed class NoFeed(GameDriver game)
        : DelegatingHandler(game.World.FindService<HttpMessageHandler>() ?? new SocketsHttpHandler { UseProxy = false })
    {
        // Answers with status 503 instead of throwing, so the game meets a failed reply and not a
        // broken connection.
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            request.RequestUri!.AbsolutePath.Contains("/challenges/")
                ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) { Content = new StringContent("") })
                : base.SendAsync(request, token);
    }
}
