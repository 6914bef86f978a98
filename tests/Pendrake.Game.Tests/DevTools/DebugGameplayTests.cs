/*
 * Drives the gameplay page of the developers' panel in a running game and compares the stops it
 * arms on the machine with what the next spin does. The static helpers open a game for
 * development, clear away popups, turn to a page, and close the panel to spin. Most tests follow
 * that order: open the page, press a button or set a dropdown, read the machine's override lists,
 * spin, and play to the end. The overrides have to be read before the spin, which uses them up,
 * while dropdown choices last in Prefs. The helper for the bot's page serves the bot's tests.
 */
using Pendrake.Engine.Paytable;
using Pendrake.Engine.Spinning;
using Pendrake.Game.DevTools.Debug;
using Pendrake.Game.Tests.Events.Tournaments;
using Pendrake.Game.Tests.Machine;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.DevTools;

/// <summary>The developers' panel as the tests open it: with --dev, through its corner button and its page buttons.</summary>
static class Panel
{
    /// <summary>
    /// Shared between tests, so a test that needs more, such as a player of a higher level, takes a
    /// copy through `with` and leaves this one as it is.
    /// </summary>
    public static readonly GameSetup Dev = new() { Options = new LaunchOptions { Dev = true } };

    /// <summary>The game at rest in a machine, started for development.</summary>
    public static GameDriver InMachine(string machine, ulong bet = 100) => GameDriver.InMachine(machine, bet: bet, setup: Dev);

    /// <summary>
    /// Opens the panel and presses the button that bears the page's text, such as "GAMEPLAY". It
    /// first closes whatever popup is open, the panel included, so it can be called again after a
    /// spin or while the panel still shows.
    /// </summary>
    public static void OpenPage(this GameDriver game, string page)
    {
        // What a spin left for the player, a level-up or a tournament's prize, is put away.
        var popups = PopupManager.instance;
        // Some time passes before the wait, because a popup that has not yet begun to load would
        // leave the loading list empty and end the wait at once.
        game.Run(1);
        game.RunUntil(() => popups.loadingPopups.Count == 0);
        // The prize is collected through its own helper before the loop below closes whatever else
        // is open.
        if (popups.getOpenPopup<Popup>(PopupId.TOURNAMENT_REWARD) is not null)
            TournamentRewardTests.Collect(game, null);
        // The loop runs over a copy, since closing a popup may take it out of the open list, and a
        // list that changes while it is enumerated throws.
        foreach (var popup in popups.openPopups.ToList())
            popups.closePopup(popup);
        game.Run(1);
        game.Click("DebugButton");
        game.Run(1);
        game.Click(page);
        // The switch of pages takes time, and the panel ignores a second switch while one runs, so
        // callers get the page only once it stands still.
        game.Run(0.5f);
    }

    /// <summary>Closes the panel and presses spin, and answers the outcome that the press set going.</summary>
    public static Spin CloseAndSpin(this GameDriver game)
    {
        // The panel has to be gone before the press. The outcome is read straight after it, while
        // the reels still have to play, so the caller finishes the spin with PlayToTheEnd before
        // starting anything else.
        game.ClickAndSettle("Close");
        game.Click("Spin");
        return game.Machine.Spin!;
    }

    /// <summary>
    /// Found by searching the components of all scene nodes. Single throws unless there is exactly
    /// one, so the page has to be built before this is read.
    /// </summary>
    public static DebugGameplayController GameplayPage =>
        SceneManager.AllNodes.SelectMany(node => node.Components.OfType<DebugGameplayController>()).Single();

    public static DebugQuillonController QuillonPage =>
        SceneManager.AllNodes.SelectMany(node => node.Components.OfType<DebugQuillonController>()).Single();

    /// <summary>
    /// The page holds a single toggle, so it is found by its type and needs no name.
    /// </summary>
    public static Toggle FreeSpinSwitch => GameplayPage.Node.GetAllBelow<Toggle>().Single();

    /// <summary>
    /// Finds a reel's dropdown by its node's name, with reels counted from 0: Stop(1) looks for
    /// "BaseRowReel1" and Stop(0, freeSpin: true) for "FreeSpinRowReel0".
    /// </summary>
    public static Dropdown Stop(this GameDriver game, int reel, bool freeSpin = false) =>
        game.All<Dropdown>().Single(dropdown => dropdown.Node.Name == $"{(freeSpin ? "FreeSpinRow" : "BaseRow")}Reel{reel}");
}

public sealed class DebugGameplayTests
{
    /// <summary>
    /// Payout amounts and win thresholds are multiples of the bet, so a spin's coins are compared
    /// with the threshold times this number.
    /// </summary>
    const ulong Bet = 100;

    /// <summary>Each button is pressed so many times, as the wins of a size are chosen at random among the paytable's rows.</summary>
    const int Rounds = 3;

    static readonly string[] WinButtons = ["SMALL WIN", "BIG WIN", "ULTRA WIN", "FREE SPINS", "BONUS"];

    /// <summary>Feature sheets of the base game that give it a bonus game.</summary>
    static readonly string[] BonusSheets = ["_bonuswheel", "_moneybags", "_pickrandom", "_drawbonus"];

    /// <summary>
    /// Works out from each machine's own configuration which buttons can do something and what
    /// their spin must show, then presses each of them for several rounds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void Every_forced_win_that_a_machine_can_have_lands_on_the_next_spin(string machine)
    {
        using var game = Panel.InMachine(machine, Bet);
        var config = game.Machine.machineEngine.Config;
        var (big, ultra) = (config.MachineConfig.BigWinThreshold, config.MachineConfig.UltraWinThreshold);
        var strips = config.ReelConfig.ReelLayout;
        // The low end is left out and the high end counts, so no row falls into two bands. With a
        // big-win threshold of 10, a row that pays 10 is small and one that pays 11 is big. A low
        // end of 0 drops the rows that pay nothing.
        List<Payout> Band(double low, double high) =>
            config.RewardsConfig.Payouts.FindAll(payout => payout.IsCredits && payout.Amount > low && payout.Amount <= high);
        // A row whose symbol some strip lacks leaves that reel where it stood, and lands only when the others make it.
        bool Showable(Payout row) => strips.Index().All(reel =>
            reel.Item.Any(stop => stop.Symbol?.Name == row.SymbolIDs[Math.Min(reel.Index, row.SymbolIDs.Count - 1)]));
        // A single row that cannot be shown waives the check for its whole band, because the
        // button may draw that very row. A row shorter than the machine repeats its last symbol,
        // so A:B on three reels is looked for as A, B, B.
        Func<Spin, bool> Lands(List<Payout> band, Func<Spin, bool> paid) => band.TrueForAll(Showable) ? paid : _ => true;
        var (small, large, ultraBand) = (Band(0, big), Band(big, ultra), Band(ultra, int.MaxValue));
        // Win sizes are judged by the paytable. The bonus is judged by the machine's sheet files
        // instead, so the expectation does not come from the page under test.
        var cases = new (string button, bool can, Func<Spin, bool> landed)[]
        {
            ("SMALL WIN", small.Count > 0, Lands(small, spin => Play.Awarded(spin) > 0)),
            ("BIG WIN", large.Count > 0, Lands(large, spin => Play.Awarded(spin) > big * Bet)),
            ("ULTRA WIN", ultraBand.Count > 0, Lands(ultraBand, spin => Play.Awarded(spin) > ultra * Bet)),
            ("FREE SPINS", Play.PlaysFreeSpins(machine), Play.HasFreeSpins),
            ("BONUS", BonusSheets.Any(sheet => File.Exists(SheetPath(machine, sheet))), Play.HasBonus),
        };
        // Misses are gathered and asserted at the end, so one run reports every button that failed
        // along with its stops and symbols.
        var missed = new List<string>();
        foreach (var (button, can, landed) in cases.SelectMany(entry => Enumerable.Repeat(entry, Rounds)))
        {
            game.OpenPage("GAMEPLAY");
            // Only these two buttons are checked for being usable exactly when the machine has the
            // feature. The win sizes are merely passed over when their band is empty.
            if (button is "FREE SPINS" or "BONUS")
                Assert.Equal(can, game.CanClick(button));
            if (!can)
            {
                // Nothing can be armed here, so the panel closes without a spin and the next round
                // starts from the machine at rest.
                game.ClickAndSettle("Close");
                continue;
            }
            game.Click(button);
            // One stop for each strip, checked now because the overrides are gone once the spin is
            // over.
            Assert.Equal(strips.Count, game.Machine.debugReelOverrides?.Count);
            // Kept as text before the spin uses the overrides up, so that a miss can still tell
            // which stops were armed.
            var armed = string.Join(",", game.Machine.debugReelOverrides ?? []);
            var spin = game.CloseAndSpin();
            if (!landed(spin))
                missed.Add($"{button}: {Play.Awarded(spin)} coins, {spin.Result.Winnings.Count} winnings, armed {armed}, stopped {string.Join(",", spin.Result.FinalPositions)} {string.Join("|", spin.Result.MachineSymbols.SelectMany(r => r).Select(s => s?.Name))}");
            // Free spins and bonus games have to be over before the next round opens the panel.
            game.PlayToTheEnd();
        }
        Assert.Empty(missed);
    }

    /// <summary>
    /// Picks the row by drawing from the paytable and hands it to the page directly, because a
    /// press of the button could arm any small win.
    /// </summary>
    [Fact]
    public void A_small_win_may_be_a_row_of_two_scatter_symbols_and_it_lands_though_two_strips_lack_the_second()
    {
        using var game = Panel.InMachine("ScarabSands", Bet);
        game.OpenPage("GAMEPLAY");
        var page = Panel.GameplayPage;
        // Draws are random, so many are taken to make it likely that the wanted row turns up. The
        // set folds repeats into one, which lets Single demand exactly one matching row.
        var drawn = Enumerable.Range(0, 300).Select(_ => page.getPayoutFromRange(1, 2)).ToHashSet();
        var scatter = Assert.Single(drawn, row => row!.RawSymbols == "Pyramid:Sun");

        page.SetReelsToPayout(scatter!);
        var spin = game.CloseAndSpin();
        Assert.Contains(spin.Result.Winnings, winning => winning.Payout == scatter);
        game.PlayToTheEnd();
    }

    /// <summary>
    /// Follows the stops from Prefs to the dropdowns, to the machine's overrides, to the spin's
    /// final positions, and checks that they are gone afterwards.
    /// </summary>
    [Fact]
    public void Stored_stops_open_the_dropdowns_and_apply_arms_them_for_one_spin_with_one_entry_a_reel()
    {
        using var game = Panel.InMachine(Play.Cherry, Bet);
        // Stored before the page opens, so that the dropdowns start from them. Reel 5 does not
        // exist on this machine of three reels, and its value must not lengthen the armed list.
        foreach (var (reel, stop) in new[] { (0, 3), (1, 7), (2, 1), (5, 2) })
            Prefs.SetInt($"Reel{reel}", stop);
        game.OpenPage("GAMEPLAY");

        Assert.Equal([3, 7, 1], Enumerable.Range(0, 3).Select(reel => game.Stop(reel).Value));
        // The page has dropdowns for six reels, and those beyond the machine's three are hidden.
        Assert.All(Enumerable.Range(3, 3), reel => Assert.False(game.Stop(reel).Node.Active));
        Assert.All(game.Stop(0).Options, option => Assert.True(option.Sprite is not null || option.Text == "Blank"));
        Assert.False(game.CanClick("FREE SPINS") || game.CanClick("BONUS") || game.CanClick("FIRST FREE SPIN"));

        game.Click("APPLY");
        Assert.Equal([3, 7, 1], game.Machine.debugReelOverrides);
        Assert.Equal([3, 7, 1], game.CloseAndSpin().Result.FinalPositions);
        game.PlayToTheEnd();
        // Overrides serve a single spin, so the one after it is left to chance again.
        Assert.Null(game.Machine.debugReelOverrides);
    }

    /// <summary>
    /// Picks a stop as a developer would, by opening the list and clicking an option, then lets a
    /// win button choose the stops.
    /// </summary>
    [Fact]
    public void A_stop_picked_from_a_list_is_kept_for_every_reel_and_a_small_win_moves_the_stops_it_needs()
    {
        using var game = Panel.InMachine(Play.Cherry, Bet);
        game.OpenPage("GAMEPLAY");
        game.Click(game.Stop(1).Node);
        // The options exist only once the list is open, which takes a step. They are numbered by
        // value from 0, so "Option4" stores 4.
        game.Step();
        game.Click("Option4");
        game.Run(0.5f);

        Assert.Equal(4, Prefs.GetInt("Reel1"));
        Assert.Equal(0, Prefs.GetInt("Reel0"));
        game.Click("SMALL WIN");
        // The win button stores the stops it arms as well, so the dropdowns and the machine agree.
        Assert.Equal(game.Machine.debugReelOverrides, Enumerable.Range(0, 3).Select(reel => Prefs.GetInt($"Reel{reel}")));
    }

    /// <summary>
    /// Shows that storing a free-spin stop and arming it are two steps, and that only the second
    /// depends on the switch.
    /// </summary>
    [Fact]
    public void The_free_spin_row_is_armed_only_with_its_switch_on_and_an_older_one_outlives_an_apply_with_it_off()
    {
        using var game = Panel.InMachine(Play.Ember, Bet);
        game.OpenPage("GAMEPLAY");
        // Setting the value runs the dropdown's own handler, which stores the stop without a
        // click.
        game.Stop(0, freeSpin: true).Value = 5;
        Assert.Equal(5, Prefs.GetInt("FreeSpinReel0"));

        game.Click("APPLY");
        Assert.Null(game.Machine.debugFreeSpinReelOverrides);
        game.Click(Panel.FreeSpinSwitch);
        game.Click("APPLY");
        var armed = game.Machine.debugFreeSpinReelOverrides;
        Assert.Equal(game.Machine.machineEngine.Config.MachineConfig.ReelCount, armed?.Count);
        Assert.Equal(5, armed![0]);

        game.Click(Panel.FreeSpinSwitch);
        game.Stop(0, freeSpin: true).Value = 6;
        // This arms base stops that award free spins, without which the free-spin row would have
        // nothing to act on.
        game.Click("FREE SPINS");
        // Same compares the object itself, so neither the new choice of 6 nor the press above has
        // replaced or rebuilt the list that was armed with 5.
        Assert.Same(armed, game.Machine.debugFreeSpinReelOverrides);
        var spin = game.CloseAndSpin();
        Assert.Equal(armed, spin.Result.AdditionalSpins[0].FinalPositions);
        // Already empty before the reels have played, because the outcomes of the free spins are
        // settled together with the spin that awards them.
        Assert.Null(game.Machine.debugFreeSpinReelOverrides);
        game.PlayToTheEnd();
    }

    [Fact]
    public void The_time_scale_slider_stops_the_game_at_its_left_end_and_sets_the_scale_it_shows_above_one()
    {
        using var game = Panel.InMachine(Play.Cherry, Bet);
        game.OpenPage("GAMEPLAY");
        var slider = game.All<Slider>().Single(slider => slider.Node.ActiveInTree);
        Assert.Equal(1, slider.Value);
        Assert.True(game.Shows("1.000"));

        // One unit inside the left edge is still on the slider, and it gives a value close enough
        // to 0 for the tolerance below.
        game.ClickAt(new Vector2(slider.Node.WorldBounds.Min.X + 1, slider.Node.WorldBounds.Centre.Y));
        Assert.Equal(0, Time.Scale, 0.01f);
        slider.Value = 2.5f;
        Assert.Equal(2.5f, Time.Scale);
        Assert.True(game.Shows("2.500"));
        // Time.Scale is static, so it is put back to 1 before the test ends.
        slider.Value = 1;
    }

    /// <summary>
    /// Calls the page's handlers in the short time when a machine is loading, then checks that they
    /// armed nothing and that the page works once loading is done.
    /// </summary>
    [Fact]
    public void The_page_asked_for_while_a_machine_loads_does_nothing_until_its_sheets_are_there()
    {
        using var game = GameDriver.InLobby(Panel.Dev with { Player = player => player.Level = 300 });
        var machine = DownloadManager.tryGetMachineContext(Play.Ember)!;
        // A machine that has to be downloaded is fetched first, so that the start below goes into
        // loading.
        if (machine is { isDownloadableMachine: true, isBundleDownloaded: false })
        {
            CacheManager.instance.downloadMachine(machine).Send();
            game.RunUntil(() => machine.isBundleDownloaded);
        }
        MainGame.instance.startSlotGame(machine);
        // A single step leaves the machine still loading, and the assertion proves that the calls
        // below fall into that time.
        game.Step();
        Assert.Equal(GameState.LOADING_GAME, MainGame.instance.state);
        DebugPopup.open(panel => panel.openGameplay());
        game.Run(0.5f);
        Panel.GameplayPage.setSmallWin();
        Panel.GameplayPage.setBonusWin(DebugGameplayController.FreeSpinRewardType);
        Panel.GameplayPage.setReelOverrride();

        game.RunUntil(() => SlotGame.instance.CurrentMachine?.MachineView.opManager is not null);
        PopupManager.instance.closePopup<Popup>(PopupId.JACKPOT_BET_SELECT);
        Assert.Null(game.Machine.debugReelOverrides);
        game.OpenPage("GAMEPLAY");
        Assert.True(game.CanClick("FREE SPINS"));
        var reels = game.Machine.machineEngine.Config.MachineConfig.ReelCount;
        // The page opened too early for the reels to be known, so this proves that it sets its
        // dropdowns up again.
        Assert.Equal(reels, Enumerable.Range(0, 6).Count(reel => game.Stop(reel).Node.Active));
    }

    /// <summary>
    /// Checks every tournament the player has entered for a score, and the running one for first
    /// place against its other players.
    /// </summary>
    [Fact]
    public void Winning_the_tournaments_gives_the_player_a_score_that_takes_first_place_in_each()
    {
        using var game = Panel.InMachine(Play.Cherry, Bet);
        var running = TournamentRewardTests.Started(game);
        game.OpenPage("GAMEPLAY");
        game.Click("WIN TOURNAMENTS");

        foreach (var tournament in TournamentManager.instance.tournaments.Where(tournament => tournament.localUser is not null))
            Assert.True(tournament.localUser!.points > 0, $"{tournament} has no score for the player.");
        // The others' points depend on how far the tournament has run, so they are read at its
        // present progress. A tie passes as first place.
        Assert.All(running.context.players.Where(player => !player.isLocalUser),
            bot => Assert.True(bot.getPointsByNormalizedTime(running.normalizedTimeProgress) <= running.localUser!.points));
    }

    /// <summary>
    /// Builds the path of a machine's feature sheet in the repository. Whether that file exists
    /// decides if the machine is expected to have a bonus.
    /// </summary>
    static string SheetPath(string machine, string sheet) =>
        Path.Combine(GameDriver.RepositoryRoot, "content", "machines", machine, "sheets", "Main", sheet + ".csv");
}
