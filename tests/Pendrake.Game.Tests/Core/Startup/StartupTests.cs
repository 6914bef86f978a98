/*
 * Checks how the game starts, comes back and restarts, and that the player loses nothing on the
 * way. KillAndRelaunch and QuitAndRelaunch end the game and start it anew, while resetGame, the
 * restart popup or a day in the background rebuild the app root inside the running game.
 * HeldServer and BrokenServer take the place of the message handler to delay or spoil the replies.
 * Coins show whether the record survived, and Logins, which grows by one with each start, shows
 * how often a start really ran.
 */
using System.Net;

namespace Pendrake.Game.Tests.Core.Startup;

public sealed class StartupTests
{
    static UserInfo Player => UserInfo.instance;

    [Fact]
    public void A_first_start_fills_the_bar_and_reaches_the_lobby_with_the_servers_machines()
    {
        using var game = GameDriver.Launched();
        // Either figure counts as a full bar, as the scene may change before the last one is seen.
        game.RunUntil(() => game.Shows("100%") || game.Shows("99%"));
        game.RunToLobby();

        // What a new player begins with: 2000 coins, level 1 and a first login.
        Assert.Equal((2000UL, 1, 1), (Player.Coins, Player.Level, Player.Logins));
        Assert.Contains("CherryParlor", DownloadManager.instance.machines.Keys);
        Assert.Equal(MainGame.InternetStatus.CONNECTED, MainGame.instance.internetStatus);
        Assert.True(PostLoginManager.instance.Complete);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("kill")]
    [InlineData("storage deleted")]
    [InlineData("record damaged")]
    public void The_player_comes_back_after(string mishap)
    {
        using var game = GameDriver.InLobby();
        (Player.Coins, Player.Experience) = (54_321, 7);
        // A kill gets no orderly quit, so there the values must have been saved before it.
        if (mishap != "kill")
            game.World.Quit();
        // Written after the quit, which could otherwise save a good record over it. The JSON
        // breaks off after "coins", so the player has to come from another copy.
        if (mishap == "record damaged")
            Prefs.SetString("UserInfo", "{\"coins\":");
        game.KillAndRelaunch(meanwhile: () =>
        {
            // Deleted while the game is down, when it no longer holds the files. The pattern also
            // takes files that the database keeps beside its main one.
            if (mishap == "storage deleted")
                Array.ForEach(Directory.GetFiles(game.DataFolder, "storage.db*"), File.Delete);
        });
        game.RunToLobby();

        Assert.Equal((54_321UL, 7UL, 2), (Player.Coins, Player.Experience, Player.Logins));
    }

    /// <summary>
    /// The last case is valid JSON that claims success but has a number for the player and a list
    /// for the configuration. Other than "unreachable" and "silent", the words are sent as the
    /// reply itself.
    /// </summary>
    [Theory]
    [InlineData("unreachable")]
    [InlineData("silent")]
    [InlineData("<html>")]
    [InlineData("{\"success\":true}")]
    [InlineData("{\"success\":true,\"jsonAction\":1,\"player\":7,\"json_config\":[]}")]
    public void A_second_start_loses_nothing_when_the_server_is(string server)
    {
        using var game = GameDriver.InLobby();
        Player.Coins = 777;
        game.StopServer();
        game.KillAndRelaunch();
        // An unreachable server needs no handler, since the real one has been stopped. The others
        // are set after the relaunch and before the start sends its requests.
        if (server != "unreachable")
            game.World.Provide<HttpMessageHandler>(new BrokenServer(server, game));
        game.RunToLobby();

        Assert.Equal(777UL, Player.Coins);
        // With no usable reply, the machines must come from what the game already has on disk.
        Assert.Contains("CherryParlor", DownloadManager.instance.machines.Keys);
    }

    [Fact]
    public void A_resume_after_a_day_restarts_softly_with_the_same_coins_twice_in_a_row()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Coins = 9_999 });
        // Just short of a day must not restart; the 24 hours in the loop must.
        game.GoAway(TimeSpan.FromHours(23.9));
        Assert.False(MainGame.instance.restarting);

        var nodeCounts = new List<int>();
        for (var restart = 1; restart <= 2; restart++)
        {
            var oldRoot = MainGame.instance;
            game.GoAway(TimeSpan.FromHours(24));
            game.Run(2);
            game.Screenshot("soft-restart");
            // A second, short absence while the restart is under way must not begin another, hence
            // the single GameReset.
            game.GoAway(TimeSpan.FromSeconds(1));
            Assert.Single(game.All<GameReset>());
            game.RunToLobby();

            Assert.False(oldRoot.Exists());
            // The first start counted one login, so the rounds expect 2 and then 3.
            Assert.Equal((9_999UL, 1 + restart), (Player.Coins, Player.Logins));
            Assert.Single(game.All<EventManager>());
            nodeCounts.Add(game.All<Canvas>().Count());
        }
        // The rounds are compared with each other: canvases left behind by a restart would make
        // the second count larger.
        Assert.Equal(nodeCounts[0], nodeCounts[1]);
    }

    [Theory]
    [InlineData("the main scene has gone")]
    [InlineData("the record is dropped")]
    [InlineData("the next restore waits")]
    public void Replies_that_the_soft_restart_overtakes_cost_nothing_when_they_come_as(string moment)
    {
        using var game = GameDriver.InLobby();
        var (oldRoot, oldPlayer, server) = (MainGame.instance, Player, game.World.Own(new HeldServer()));
        game.World.Provide<HttpMessageHandler>(server);
        // The driver must not wait for background work now, because the held replies cannot finish
        // until the test releases them. It is switched back on once they are free.
        game.WaitsForBackground = false;
        // Both requests are still open when the reset begins. This reply must not reach the
        // destroyed root, and the restore below must not put old values over newer ones.
        oldRoot.checkInternetStatus(_ => Assert.Fail("A destroyed app root reported its connection."));
        oldPlayer.restoreRemote(null);
        oldRoot.resetGame();
        game.Run(2);
        // Changed after the reset has begun, so the next start has to pick up this value and not
        // the one the server holds.
        oldPlayer.Coins = 4_242;
        // Stops the restart at one of three moments, from the old scene's end to the new login
        // waiting for its player, so that the late replies land in each of them.
        game.RunUntil(() => moment switch
        {
            "the main scene has gone" => !oldRoot.Exists(),
            "the record is dropped" => UserInfo.existing != oldPlayer,
            _ => LoginManager.existing is { state: LoginManager.LoadingState.USER },
        });
        server.Release.SetResult();
        game.WaitsForBackground = true;
        game.RunToLobby();

        Assert.NotSame(oldPlayer, Player);
        Assert.Equal((4_242UL, 2), (Player.Coins, Player.Logins));
    }

    [Fact]
    public void The_teardown_runs_once_however_long_the_next_start_waits_for_the_server()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Coins = 8_888 });
        var server = game.World.Own(new HeldServer());
        game.World.Provide<HttpMessageHandler>(server);
        game.WaitsForBackground = false;
        MainGame.instance.resetGame();
        // The new start is now stuck at loading the player, as the server holds its reply.
        game.RunUntil(() => LoginManager.existing is { state: LoginManager.LoadingState.USER });
        var (login, player) = (LoginManager.instance, Player);
        game.Run(3);
        // A teardown that ran again during those three seconds would have destroyed this login
        // manager or dropped the player.
        Assert.True(login.Exists());
        Assert.Same(player, UserInfo.existing);

        server.Release.SetResult();
        game.WaitsForBackground = true;
        game.RunToLobby();
        Assert.Equal(8_888UL, Player.Coins);
    }

    [Fact]
    public void The_restart_popup_runs_the_chain_again_once()
    {
        using var game = GameDriver.InLobby();
        var oldRoot = MainGame.instance;
        RestartPopup.open(3);
        // Must not shorten the countdown already running: with 1 second it would be over before
        // the check after 2 seconds, with 3 it is not.
        RestartPopup.open(1);
        game.Run(2);
        Assert.True(RestartPopup.restarting);

        game.RunUntil(() => !RestartPopup.restarting);
        // The component must exist and be switched off, as a missing one gives null, which this
        // assertion rejects. Left on, it could set off a second restart.
        Assert.False(game.The<RestartPopup>().Node.Get<UpdateComponent>()?.Enabled);
        game.RunUntil(() => !oldRoot.Exists());
        game.RunToLobby();
        Assert.Single(game.All<MainGame>());
    }

    [Fact]
    public void The_new_version_reward_pays_what_it_says_once()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Collections.rewardUpdate = true });
        Assert.True(game.Shows("Claim your 6000 Free Coins now!"));
        game.Click("Claim!");
        // The second click must pay nothing: 2000 and 6000 make 8000, while two payments would
        // make 14000.
        game.Click("Claim!");
        game.RunUntil(() => PostLoginManager.instance.Complete);
        Assert.Equal((8000UL, false), (Player.Coins, Player.Collections.rewardUpdate));
    }

    [Fact]
    public void Only_a_change_of_state_is_announced()
    {
        using var game = GameDriver.InLobby();
        var changes = new List<string>();
        MainGame.instance.StateChangedEvent.Subscribe((from, to) => changes.Add($"{from}>{to}"));
        // The game is in this state already, so the call must not be announced.
        MainGame.instance.switchState(GameState.MAIN_LOBBY);
        MainGame.instance.startSlotGame(DownloadManager.tryGetMachineContext("CherryParlor")!);
        game.RunUntil(() => MainGame.instance.state == GameState.IN_GAME);
        game.Run(3);
        Assert.Equal(["MAIN_LOBBY>LOADING_GAME", "LOADING_GAME>IN_GAME"], changes);
    }

    /// <summary>
    /// Four hours are 14400 seconds: that much is still accepted, and one second more in either
    /// direction is not.
    /// </summary>
    [Theory]
    [InlineData(4 * 3600, MainGame.InternetStatus.CONNECTED)]
    [InlineData(4 * 3600 + 1, MainGame.InternetStatus.TIME_WIZARD)]
    [InlineData(-4 * 3600 - 1, MainGame.InternetStatus.TIME_WIZARD)]
    public void A_server_clock_more_than_four_hours_off_is_told_apart(int secondsAhead, MainGame.InternetStatus status)
    {
        using var game = GameDriver.InLobby();
        var serverTime = game.Clock.GetUtcNow().AddSeconds(secondsAhead);
        // The offset is written out because a time without one would be read as local.
        new ScriptedServer(game).Answer($$"""{"success": true, "time": "{{serverTime:yyyy-MM-ddTHH:mm:ss}}+00:00"}""");
        bool? connected = null;
        MainGame.instance.checkInternetStatus(result => connected = result);
        // The status changes at once, before any reply can arrive.
        Assert.Equal(MainGame.InternetStatus.CHECKING, MainGame.instance.internetStatus);
        game.Step(2);
        // A clock that is too far off counts as not connected, although the server did answer.
        // `connected` starts as null so that a callback that never came differs from one that said
        // false.
        Assert.Equal((status, status == MainGame.InternetStatus.CONNECTED), (MainGame.instance.internetStatus, connected));
    }

    [Fact]
    public void Back_in_the_lobby_asks_before_it_quits()
    {
        using var game = GameDriver.InLobby();
        game.PressBack();
        game.Run(0.5f);
        game.Click("CANCEL");
        game.Run(0.5f);
        Assert.False(game.World.QuitRequested);

        // Cancelling must leave the question ready to be asked again.
        game.PressBack();
        game.Run(0.5f);
        game.Click("CLOSE APP");
        Assert.True(game.World.QuitRequested);
    }

    /// <summary>
    /// Level 100001 is cut to 100000 with a full bar. On the present table, half a level stays
    /// half. Without the flag the experience is converted, the level stays 10 and the bar moves
    /// from 0.5 to 0.33.
    /// </summary>
    [Theory]
    [InlineData(100_001, true, 100_000, 1)]
    [InlineData(10, true, 10, 0.5)]
    [InlineData(10, false, 10, 0.33)]
    public void A_start_caps_the_level_and_moves_experience_from_an_older_table_onto_this_one(
        int level, bool onThisTable, int levelAfter, float fractionAfter)
    {
        using var game = GameDriver.InLobby(new GameSetup
        {
            Player = player =>
            {
                player.Level = level;
                var floor = player.requiredXpByLevel(level);
                // Halfway between the level's floor and what the next level needs. `requiredXp`
                // follows from Level, so the level has to be set first.
                player.Experience = floor + (player.requiredXp - floor) / 2;
                // Clearing the flag marks the experience as counted by the older table; the start
                // must convert it and set the flag again.
                if (!onThisTable)
                    player.Collections.userFlags &= ~UserFlags.XP_SYSTEM_UPDATE_3300;
            },
        });
        game.QuitAndRelaunch();
        game.RunToLobby();

        Assert.Equal((levelAfter, true), (Player.Level, Player.hasUserFlag(UserFlags.XP_SYSTEM_UPDATE_3300)));
        Assert.Equal(fractionAfter, Player.experiencePercentage, tolerance: 0.001f);
    }

    [Fact]
    public void An_unreadable_legacy_file_costs_the_player_nothing()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Coins = 123_456 });
        // This text is no valid record, so the import must fail without touching the present
        // player.
        File.WriteAllText(Path.Combine(game.DataFolder, "User6.dat"), "scribble");
        game.QuitAndRelaunch();
        game.RunToLobby();
        Assert.Equal(123_456UL, Player.Coins);
    }

    [Fact]
    public void An_imported_legacy_player_is_not_undone_by_the_servers_copy()
    {
        using var game = GameDriver.InLobby();
        // A hundred saves make the old record a well-used one: an import that gave way to the copy
        // with more saves would lose its 70000 coins.
        for (var save = 0; save < 100; save++)
            Player.save();
        File.WriteAllText(
            Path.Combine(game.DataFolder, "User6.dat"), """{"$type": "User", "Resources": {"Credits": {"Count": 70000}}}""");
        game.QuitAndRelaunch();
        game.RunToLobby();
        Assert.Equal((70_000UL, true), (Player.Coins, Player.hasTag("legacy")));
    }

    /// <summary>
    /// Holds each request until the test completes `Release`, then sends it to the real server. A
    /// completed task stays complete, so one SetResult frees the waiting requests and lets later
    /// ones straight through.
    /// </summary>
    sealed class HeldServer() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        // Continuations run elsewhere, so SetResult returns to the test without first carrying the
        // held requests along on its thread.
        public TaskCompletionSource Release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            // The wait ignores the cancellation token, so a request that is aborted meanwhile
            // still stays here until the release.
            await Release.Task;
            return await base.SendAsync(request, cancellation);
        }
    }

    sealed class BrokenServer(string answer, GameDriver game) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            if (answer == "silent")
            {
                // Moves the game's clock past a minute, so that a time-out of up to that length,
                // measured on it, expires without real waiting. The delay then ends only by
                // cancellation.
                game.Clock.Advance(TimeSpan.FromSeconds(61));
                await Task.Delay(Timeout.Infinite, cancellation);
            }
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(answer) };
        }
    }
}
