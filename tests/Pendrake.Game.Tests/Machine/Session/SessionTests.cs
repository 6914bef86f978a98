/*
 * Exercises a visit to a slot machine from outside: entering, betting, spinning, levelling up,
 * leaving, and recovering from failures. A GameDriver runs the game, clicks its buttons and
 * advances its time, while the tests read the outcome from Play.Slots, MainGame.instance and
 * UserInfo.instance. The order of clicks and waits matters, since several tests act in the short
 * moments while a machine loads, spins or closes. Tests that provoke an error announce it with
 * ExpectError before causing it.
 */
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Tests.Machine.Session;

public sealed class SessionTests
{
    [Fact]
    public void A_forced_win_pays_its_row_of_the_sheet()
    {
        using var game = GameDriver.InMachine(Play.Cherry, coins: 1_000, bet: 100);
        // Stops every reel at the first Bell on its strip, which makes the outcome known in
        // advance.
        game.ForceStops([.. game.Machine.Config.ReelConfig.ReelLayout.Select(
            strip => strip.Index().First(stop => stop.Item.Symbol!.Name == "Bell").Index)]);
        game.Click("Spin");
        // The bet of 100 is taken when the spin starts and the win of 800 is added by its end:
        // 1,000 - 100 + 800 = 1,700.
        Assert.Equal(900UL, game.Coins);
        game.RunUntilIdle();
        Assert.Equal(1_700UL, game.Coins);
        game.Run(2);
        Assert.Contains("800", game.Texts);
    }

    [Fact]
    public void The_last_coins_can_be_bet_and_a_short_purse_lowers_the_bet()
    {
        using var game = GameDriver.InMachine(Play.Cherry, coins: 100, bet: 100);
        game.Start(Play.IsDull);
        game.RunUntilIdle();
        Assert.Equal(0UL, game.Coins);

        // With 99 coins the bet of 100 is out of reach: the press starts no spin and costs
        // nothing, but lowers the bet to 20 and logs one "ooc" event.
        UserInfo.instance.Coins = 99;
        game.Click("Spin");
        Assert.False(Play.Slots.spinning);
        Assert.Equal((99UL, 20UL), (game.Coins, Play.Slots.CurrentBet));
        Assert.Equal(Play.Cherry, game.AnalyticsEvents("ooc").Single()["machine"]);
    }

    [Theory]
    [InlineData(500UL, 20UL), InlineData(1_000UL, 60UL)]
    public void The_first_bet_is_the_step_nearest_six_percent_of_the_coins_and_the_lower_of_two(ulong coins, ulong bet)
    {
        using var game = GameDriver.InLobby(new() { Player = player => player.Level = 300 });
        UserInfo.instance.Coins = coins;
        game.EnterMachine(Play.Cherry);
        Assert.Equal(bet, Play.Slots.CurrentBet);
    }

    [Theory]
    [InlineData(99_999, 25UL), InlineData(100_000, 0UL)]
    public void A_spin_earns_the_experience_of_its_bet_below_the_highest_level(int level, ulong earned)
    {
        using var game = GameDriver.InMachine(Play.Cherry, setup: new() { Player = player => player.Level = level });
        var before = UserInfo.instance.Experience;
        game.Start(Play.IsDull);
        // Read straight after the start, without running to idle, so the experience has to be
        // credited when the spin begins.
        Assert.Equal(earned, UserInfo.instance.Experience - before);
    }

    [Theory]
    [InlineData(2_000UL, true), InlineData(8_020UL, true), InlineData(8_021UL, false)]
    public void A_new_player_has_a_short_ladder_and_a_scripted_second_spin_while_the_bet_leaves_a_small_purse(
        ulong coins, bool scripted)
    {
        // The empty Player action changes nothing, so the player stays as new as the game creates
        // one.
        using var game = GameDriver.InMachine(Play.Cherry, coins: coins, bet: 20, new() { Player = _ => { } });
        Assert.Equal(3, Play.Slots.CurrentBets.Count);
        // One spin on record makes the next one the second.
        UserInfo.instance.Collections.totalSpins = 1;
        game.Click("Spin");
        var wins = game.Machine.Config.FTUXConfig!.wins;
        // A scripted spin is recognised by its final reel positions, which must equal one of the
        // configured wins in order.
        Assert.Equal(scripted, wins.Exists(game.Machine.Spin!.Result.FinalPositions.SequenceEqual));
    }

    [Fact]
    public void A_bet_button_looks_spent_at_its_end_of_the_open_ladder_until_a_level_opens_a_step()
    {
        using var game = GameDriver.InMachine(Play.Cherry, coins: 6_000, bet: 60, new() { Player = _ => { } });
        // A button counts as spent when its face shows the disabled sprite; it can still be
        // clicked, as the press on "plus" at the top below does.
        bool Spent(string control) => game.All<Button>().Single(button => button.Node.Name == control) is var button
            && button.Face!.Sprite == button.DisabledSprite;

        Assert.Equal((true, false), (Spent("plus"), Spent("minus")));
        game.PressBack();
        game.RunUntil(() => MainGame.instance.state == GameState.MAIN_LOBBY);
        game.EnterMachine(Play.Cherry);
        Assert.Equal((60UL, true, false), (Play.Slots.CurrentBet, Spent("plus"), Spent("minus")));
        game.Screenshot("bet-at-top");
        game.Click("plus");
        Assert.Equal((true, 60UL), (Spent("plus"), Play.Slots.CurrentBet));
        // Two steps down from 60 reach the bottom of the three-step ladder, where the two buttons
        // swap their looks.
        Array.ForEach(["minus", "minus"], game.Click);
        Assert.Equal((false, true), (Spent("plus"), Spent("minus")));

        // Back to the top first, so that "plus" is spent when the level-up comes and can only
        // revive through a newly opened step.
        Array.ForEach(["plus", "plus"], game.Click);
        UserInfo.instance.Experience = UserInfo.instance.requiredXp - 1;
        game.Click("Spin");
        game.RunUntil(() => game.Shows("LEVEL BONUS"), GameDriver.LongestSpinSeconds);
        game.Run(1);
        game.Screenshot("level-up");
        game.RunUntilIdle();
        Assert.Equal((2, false), (UserInfo.instance.Level, Spent("plus")));
        game.Screenshot("bet-step-opened");
    }

    [Fact]
    public void The_bet_buttons_walk_the_ladder_with_its_sounds_but_not_during_a_spin()
    {
        using var game = GameDriver.InMachine(Play.Cherry, bet: 20);
        game.Click("minus");
        // The first "minus" at the lowest step makes no sound. Nine steps up play 1 to 8 and then
        // "max"; of the three steps down, those to 8 and 7 play "max" and the one to 6 plays its
        // number.
        Array.ForEach([.. Enumerable.Repeat("plus", 9), "minus", "minus", "minus"], game.Click);
        Assert.Equal(
            [
                .. Enumerable.Range(1, 8).Select(step => $"ascending_{step}"),
                "ascendingmax", "descendingmax", "descendingmax", "descending_6",
            ],
            game.Sounds.Where(sound => sound.StartsWith("sfx_bet")).Select(sound => sound["sfx_bet".Length..]));

        game.Click("Spin");
        game.Click("plus");
        // Nine up and three down leave index 6, and the press during the spin must not move it.
        Assert.Equal(6, Play.Slots.currentBetIndex);
    }

    [Fact]
    public void A_press_while_the_machine_loads_or_leaves_costs_nothing_and_a_spin_cannot_be_left()
    {
        using var game = GameDriver.InMachine(Play.Cherry, coins: 1_000);
        game.Start(Play.IsDull);
        // Called directly in mid-spin, so the refusal has to come from the handler itself and not
        // from a button that cannot be clicked.
        Play.Slots.onCloseButtonClick();
        Assert.Equal(GameState.IN_GAME, MainGame.instance.state);
        game.RunUntilIdle();

        game.Click("LOBBY");
        Assert.Equal(GameState.MAIN_LOBBY, MainGame.instance.state);
        // The machine has just been left here, and further down the next one has only just reached
        // IN_GAME; a press at either moment must be ignored.
        Play.Slots.OnSpinClicked();
        MainGame.instance.startSlotGame(DownloadManager.tryGetMachineContext(Play.Scarab)!);
        game.RunUntil(() => MainGame.instance.state == GameState.IN_GAME);
        Play.Slots.OnSpinClicked();
        // 900 is the opening 1,000 less the one bet of the first spin, so neither stray press was
        // charged.
        Assert.Equal((900UL, false), (game.Coins, Play.Slots.spinning));

        // After a second the machine accepts presses, and the spin must belong to the new machine,
        // with the old one gone.
        game.Run(1);
        game.Click("Spin");
        Assert.Equal(Play.Scarab, game.Machine.Spin!.MachineName);
        Assert.Single(game.All<SlotMachine>());
    }

    [Fact]
    public void A_machine_left_while_its_description_is_read_is_not_built_and_opens_again_afterwards()
    {
        using var game = GameDriver.InLobby();
        var cherry = DownloadManager.tryGetMachineContext(Play.Cherry)!;
        MainGame.instance.startSlotGame(cherry);
        // Stops in the gap where the bundle is loaded but no machine exists yet, which is when
        // leaving could let a late build slip through.
        game.RunUntil(() => AssetBundleManager.instance.getBundleStatus(cherry.bundleFileName) == AssetBundleManager.BundleStatus.LOADED);
        Assert.Null(Play.Slots.CurrentMachine);

        Play.Slots.onCloseButtonClick();
        // Gives a build that was still under way time to appear before the lobby is checked for
        // stray machines.
        game.Run(1);
        Assert.Equal(GameState.MAIN_LOBBY, MainGame.instance.state);
        Assert.Empty(game.All<SlotMachine>());

        game.EnterMachine(Play.Cherry);
        Assert.Same(Play.Slots.CurrentMachine, Assert.Single(game.All<SlotMachine>()));
        Assert.Equal(Play.Cherry, Play.Slots.CurrentMachineContext!.name);
    }

    [Theory]
    [InlineData(0.1), InlineData(48)]
    public void Time_runs_again_after_a_pause_in_a_machine_also_when_the_game_restarts(double hoursAway)
    {
        using var game = GameDriver.InMachine(Play.Cherry);
        // The absence begins while a spin is running; 0.1 hours is six minutes, and 48 hours is
        // two days.
        game.Start(Play.IsDull);
        game.GoAway(TimeSpan.FromHours(hoursAway));
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_spin_that_fails_gives_the_bet_back()
    {
        using var game = GameDriver.InMachine(Play.Cherry, coins: 1_000);
        // The working engine is kept so that it can be put back and prove that the machine still
        // spins after the failure.
        var engine = game.Machine.machineEngine;
        game.ExpectError("jammed");
        game.Machine.machineEngine = new RiggedEngine(engine, () => throw new InvalidOperationException("jammed"));
        game.Click("Spin");
        // The coins are back at 1,000 and the state is IDLE, so the failed spin neither cost its
        // bet nor blocked the next one.
        Assert.Equal((1_000UL, false, SlotGame.SlotGameState.IDLE), (game.Coins, Play.Slots.spinning, Play.Slots.state));

        game.Machine.machineEngine = engine;
        game.Click("Spin");
        Assert.True(Play.Slots.spinning);
    }

    [Theory]
    [InlineData("machine.json", "\"count\": 4", "\"count\": 5", "for 4 reels")]
    [InlineData("machine.json", "\"PayoutOperation\"", "\"MainGame\"", "is no MachineOperation")]
    [InlineData("machine.json", "\"speed\"", "\"enabled\"", "has no setting")]
    [InlineData("machine.json", "\"operations\":", "\"components\": [\"WaitOperation\"], \"operations\":", "is no MachineFixture")]
    [InlineData("sheets/Main/_machine.csv", "ReelCount,4", "ReelCount,many", "SlotsConfigException")]
    public void A_broken_download_is_forgotten_and_leads_to_the_lobby(string file, string from, string to, string error)
    {
        using var game = GameDriver.InMachine(Play.Ember);
        var machine = Play.Slots.CurrentMachineContext!;
        // The machine is visited and left first, so its bundle is in the cache and can be damaged
        // there. The archive writes its changes when it is disposed, so the block must close
        // before the machine is started again.
        game.Click("LOBBY");
        using (var zip = System.IO.Compression.ZipFile.Open(
            Path.Combine(CacheManager.cacheDirectoryPath, machine.bundleFileName), System.IO.Compression.ZipArchiveMode.Update))
        {
            using var entry = zip.GetEntry(file)!.Open();
            var text = new StreamReader(entry).ReadToEnd();
            // Emptying the entry first leaves no tail of the old text behind when the replacement
            // is shorter, as "MainGame" is for "PayoutOperation".
            entry.SetLength(0);
            entry.Write(System.Text.Encoding.UTF8.GetBytes(text.Replace(from, to)));
        }

        game.ExpectError(error);
        MainGame.instance.startSlotGame(machine);
        game.Run(3);
        Assert.Equal(GameState.MAIN_LOBBY, MainGame.instance.state);
        // The bundle no longer counts as downloaded, so the damaged copy is not taken for a good
        // one on the next visit.
        Assert.False(machine.isBundleDownloaded);
        Assert.Empty(game.All<SlotReel>());
    }

    [Fact]
    public void A_machine_name_that_is_a_path_touches_no_file()
    {
        using var game = GameDriver.InLobby();
        var outside = Path.Combine(game.DataFolder, "outside");
        // A copy of a real bundle, so that the name alone, and not unreadable content, is what
        // keeps the machine from opening.
        File.Copy(Path.Combine(AssetBundleManager.BuiltInFolder, Play.Cherry), outside);
        // The folder has to exist for a path that goes through it and back out with ".." to
        // resolve.
        Directory.CreateDirectory(CacheManager.cacheDirectoryPath);
        MainGame.instance.startSlotGame(Json.Read<MachineContext>("""{"_name": "../outside", "_isDownloadableMachine": true}"""));
        game.Run(3);
        Assert.Equal(GameState.MAIN_LOBBY, MainGame.instance.state);
        Assert.True(File.Exists(outside));
    }

    [Fact]
    public void A_list_that_ends_its_spin_early_still_ends_each_spin_once()
    {
        using var game = GameDriver.InMachine(Play.Cherry);
        var view = game.Machine.MachineView;
        // Placed just before the last operation, it ends the spin while the list still has a step
        // to run.
        view.opManager.OperationList.Insert(view.opManager.OperationList.Count - 1, new SpinFinishedOperation().Under(view));
        var started = 0;
        Play.Slots.SpinStartEvent.Subscribe(() => started++);
        // Any state other than BUSY means that the spin is over, so no reel may still be turning
        // when it is announced.
        Play.Slots.GameStateChangedEvent.Subscribe(
            state => Assert.True(state == SlotGame.SlotGameState.BUSY || !view.Reels.Exists(reel => reel.IsSpinning)));
        // Counts started spins and not clicks, since a click during a running spin starts none.
        while (started < 10)
            game.Click("Spin");
        // Waits for the list as well as the spin, because the last operation runs on after the
        // early end and could count the spin twice.
        game.RunUntil(() => !Play.Slots.spinning && view.opManager.CurrentOperation is null);
        Assert.Equal(started, UserInfo.instance.Collections.totalSpins);
    }

    [Theory]
    [InlineData(2, 5, 100UL, 0.5f), InlineData(0, 1, 100UL, 1f), InlineData(0, 1, 99UL, 0f)]
    public void The_bet_gauge_fills_with_the_step_of_the_ladder(int index, int steps, ulong bet, float fill)
    {
        using var game = GameDriver.Blank();
        var handler = Template.Build(AgnosticFeatureHandler.Build);
        handler.updateBetGauge(new() { minimumBetToPlay = 100 }, index, steps, bet);
        Assert.Equal(fill, handler.Node.Find("fill-gold")!.Get<Image>()!.FillAmount);
    }
}
