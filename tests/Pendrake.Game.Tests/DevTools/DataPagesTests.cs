/*
 * Works the pages of the debug popup as a developer would and checks what they do to the player's
 * data, the machine catalogue, the log and the lobby music. Each test has its own game in the
 * lobby, started with the Dev option. OpenPage clicks through to a page and returns its
 * controller; a test then types into its fields and either clicks a button or calls the page's
 * method directly. Results are read from singletons such as UserInfo.instance and
 * DownloadManager.instance, often after Run has given the page time to redraw or a request time to
 * finish.
 */
using System.Globalization;
using Pendrake.Game.DevTools.Debug;
using Pendrake.Platform.Audio;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.DevTools;

public sealed class DataPagesTests : IDisposable
{
    /// <summary>
    /// Shared by all the tests of the class, so no test may change it.
    /// </summary>
    static readonly GameSetup Dev = new() { Options = new LaunchOptions { Dev = true } };

    readonly GameDriver game = GameDriver.InLobby(Dev);

    static UserInfo Player => UserInfo.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_level_from_1_to_100000_is_taken_and_every_try_rewinds_the_experience_to_the_start_of_the_level()
    {
        // The order matters: 7 is set first, and each refused entry must leave it standing.
        // 2147483648 is one more than an int can hold, and 100001 is one above the highest level.
        var page = OpenPage<DebugPlayerDataController>("PLAYER DATA");
        (string Typed, int Level)[] cases =
            [("7", 7), ("0", 7), ("seven", 7), ("-3", 7), ("100001", 7), ("2147483648", 7), ("100000", 100_000), ("1", 1)];
        foreach (var (typed, level) in cases)
        {
            // Puts the experience five points past the start of the level, so that the rewind
            // shows even when the typed level is refused.
            Player.Experience = Player.requiredXpByLevel(Player.Level) + 5;
            page.playerLevelInput.Text = typed;
            game.Click("SET LEVEL");
            // The typed text stands on both sides so that a failure names its case.
            Assert.Equal((typed, level, Player.requiredXpByLevel(level)), (typed, Player.Level, Player.Experience));
        }
        game.Run(1);
        Assert.Contains("level: 1", game.Texts);
    }

    [Fact]
    public void Coins_and_vip_points_take_only_what_parses_and_the_vip_reset_goes_back_to_bronze()
    {
        // The largest ulong is taken, and the two refused entries must leave it in place. Spaces
        // around a number do no harm, so " 250 " gives 250.
        var page = OpenPage<DebugPlayerDataController>("PLAYER DATA");
        (string Typed, ulong Coins)[] coins = [("18446744073709551615", ulong.MaxValue), ("-1", ulong.MaxValue), ("1e5", ulong.MaxValue),
            (" 250 ", 250)];
        foreach (var (typed, expected) in coins)
        {
            page.playerCoinsInput.Text = typed;
            game.Click("SET COINS");
            Assert.Equal((typed, expected), (typed, Player.Coins));
        }

        page.playerVIPPointsInput.Text = "600";
        game.Click("GIVE VIP POINTS");
        page.playerVIPPointsInput.Text = "lots";
        // Text that is no number adds nothing: the points stay at 600, which is enough for silver.
        page.onGivePlayerVIPPoints();
        Assert.Equal((600, VIPTier.SILVER), (Player.VipPoints, Player.VipTier));
        page.resetVIP();
        Assert.Equal((0, VIPTier.BRONZE), (Player.VipPoints, Player.VipTier));
    }

    [Fact]
    public void A_reset_player_is_a_newcomer_with_100_coins_a_ready_hourly_bonus_and_an_empty_record_of_flags_and_unlocks()
    {
        var page = OpenPage<DebugPlayerDataController>("PLAYER DATA");
        // The level, points, purchases, bonus time and a flag are all moved away from a newcomer's
        // values first, so that the reset has something to undo.
        page.playerLevelInput.Text = "12";
        page.onSetPlayerLevel();
        (Player.VipPoints, Player.Purchases) = (3_000, 4);
        game.Run(1);
        Assert.Contains("level: 12", game.Texts);
        Player.NextCollect = Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddHours(1));
        Player.Collections.acceptedTOS = true;
        page.resetUser();

        Assert.Equal((100UL, 1, 0UL, VIPTier.BRONZE, 0, 0, 0, 0), (Player.Coins, Player.Level, Player.Experience, Player.VipTier,
            Player.VipPoints, Player.Logins, Player.Purchases, Player.Plays));
        // The stamps are in milliseconds: the bonus, put an hour ahead above, must now have come
        // due within the last second.
        Assert.InRange(Utils.ConvertToUnixTimestamp(Clock.UtcNow) - Player.NextCollect, 0, 1000);
        // Comparing the JSON of both covers all that is written out for Collections, without
        // naming each flag.
        Assert.Equal(Json.Write(new Collections()), Json.Write(Player.Collections));
        game.Run(1);
        Assert.Contains("level: 1", game.Texts);
    }

    [Fact]
    public void A_temporary_unlock_from_the_page_opens_the_machine_for_one_minute_and_closes_the_panel()
    {
        var page = OpenPage<DebugPlayerDataController>("PLAYER DATA");
        page._temporaryMachineName.Text = "ClockworkCabaret";
        game.Click("UNLOCK 1 MIN MACHINE");
        // Gives the popup time to close.
        game.Run(3);
        var machine = DownloadManager.instance.machines["ClockworkCabaret"];
        Assert.Equal((false, PopupState.Closed), (machine.isLevelLocked, game.The<DebugPopup>().state));

        // One second more than the minute granted. The lock is read straight after, with no frame
        // between, so it must follow the clock itself.
        game.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.True(machine.isLevelLocked);

        // Unlocks the machine again, so that clearing is seen to lock it before its minute is up.
        page._temporaryMachineName.Text = "ClockworkCabaret";
        page.addTemporaryMachine();
        page.clearTemporaryMachines();
        Assert.Equal((true, 0), (machine.isLevelLocked, Player.Collections.temporaryUnlockedMachineContexts.Count));
    }

    [Fact]
    public void A_version_check_that_brings_no_configuration_keeps_the_catalogue_and_one_that_does_rebuilds_it()
    {
        var page = OpenPage<DebugGameDataController>("GAME DATA");
        // Shows that the page has drawn the player's figures before the version is touched.
        Assert.True(game.Shows(Player.requiredXp.ToString(CultureInfo.InvariantCulture)));
        var downloads = DownloadManager.instance;
        var machines = downloads.machines.Keys.ToList();
        var md5 = downloads.downloadContext.contentMd5;

        page.gameVersionInput.Text = "not a version";
        page.setGameVersion();
        // Text that does not parse must not end up as version 0.
        Assert.NotEqual(0, CorvalenWebServices.instance.ApplicationVersion);

        // Even a reply that changes nothing fills the catalogue from the stored configuration, as start-up does.
        downloads.machines.Clear();
        page.gameVersionInput.Text = "5";
        game.Click("CHECK VERSION");
        game.Run(2);
        // The names are joined in order, so the catalogue must come back in the same order as
        // before, and the unchanged hash shows that the stored configuration was used.
        Assert.Equal((5, string.Join(",", machines), md5), (CorvalenWebServices.instance.ApplicationVersion,
            string.Join(",", downloads.machines.Keys), downloads.downloadContext.contentMd5));
        Assert.True(game.Shows("the configuration is as it was"));

        // A configuration stored by no version check makes the server send its own.
        downloads.downloadContext.contentMd5 = "";
        // Emptied again, so that the machines found below can only come from this second check.
        downloads.machines.Clear();
        game.Click("CHECK VERSION");
        game.Run(2);
        // The hash blanked above has to be back as well, or the next check would fetch the
        // configuration again.
        Assert.Equal((string.Join(",", machines), md5), (string.Join(",", downloads.machines.Keys), downloads.downloadContext.contentMd5));
        Assert.True(game.Shows($"configuration taken, {machines.Count} machines"));
    }

    [Fact]
    public void The_editor_lists_the_catalogue_and_starts_a_typed_name_only_when_the_catalogue_knows_it()
    {
        var page = OpenPage<DebugEditorController>("EDITOR");
        game.Run(1);
        // The options must follow the catalogue's order, not just hold the same names.
        Assert.Equal(DebugEditorController.Catalogue.Select(machine => machine.name),
            page.loadMachineDropDown.Options.Select(option => option.Text));
        Assert.All(page.loadMachineDropDown.Options, option => Assert.NotNull(option.Sprite));

        // A path, an empty name and the mere beginning of a name are all refused: the game stays
        // in the lobby and no last machine is remembered.
        foreach (var typed in new[] { "../../Cache/NoMachine", "", "Cherry" })
        {
            page.nameInput.Text = typed;
            game.Click("START");
            game.Run(2);
            Assert.Equal(GameState.MAIN_LOBBY, MainGame.instance.state);
            Assert.False(Prefs.HasKey(DebugEditorController.LastMachineKey));
        }

        // Case and spaces do not count in the match, so this finds CherryParlor.
        page.nameInput.Text = " cherry parlor ";
        game.Click("START");
        // Waits for the machine as well as the state, since CurrentMachine can still be null once
        // the game is IN_GAME.
        game.RunUntil(() => MainGame.instance.state == GameState.IN_GAME && SlotGame.instance.CurrentMachine is not null, seconds: 120);
        Assert.Equal("CherryParlor", SlotGame.instance.CurrentMachineContext!.name);

        game.QuitAndRelaunch();
        game.RunToLobby();
        // The page has to be opened anew, as the old controller belongs to the game that was quit.
        // The name can only have come from what was stored.
        page = OpenPage<DebugEditorController>("EDITOR");
        Assert.Equal("CherryParlor", page.nameInput.Text);
    }

    [Fact]
    public void The_log_page_lists_each_message_once_in_the_order_first_seen_and_mails_them_escaped()
    {
        var logs = DebugViewLogsController.Logs;
        // Starting the game may already have logged something, so the test compares with what was
        // there before.
        var (count, before) = (logs.LogCount, DebugViewLogsController.logText);
        Log.Info("Three times <b>bold</b> & 100% + more");
        Log.Info("Three times <b>bold</b> & 100% + more");
        Log.Warning("Once");
        Log.Info("Three times <b>bold</b> & 100% + more");
        // All four entries are counted, though the text lists only the two different messages.
        Assert.Equal(count + 4, logs.LogCount);
        Assert.Equal(before + "Three times <b>bold</b> & 100% + more\nOnce\n", DebugViewLogsController.logText);
        Assert.Equal(LogLevel.Warning, logs.LogTypes["Once"]);

        var page = OpenPage<DebugViewLogsController>("VIEW LOGS");
        Assert.EndsWith("Three times <b>bold</b> & 100% + more\nOnce\n", page.logTextField.Text);
        // With markup on, the tags in a message would style the text instead of being shown.
        Assert.False(page.logTextField.Markup);

        page.emailInputField.Text = "dev@example.com";
        game.Click("SEND");
        var link = Assert.Single(game.Desktop.OpenedLinks);
        Assert.StartsWith("mailto:dev@example.com?subject=Error%20Logs&body=", link);
        // Reserved characters must be escaped, or the & in a message would end the body of the
        // mail. Each line feed becomes %0A, and the body closes with %0D%0A.
        Assert.Contains("Three%20times%20%3Cb%3Ebold%3C%2Fb%3E%20%26%20100%25%20%2B%20more%0AOnce%0A%0D%0A", link);

        // An address that makes no link is refused in a toast that shows it as typed.
        page.emailInputField.Text = "<b>dev</b>@example.com";
        game.Click("SEND");
        game.Run(1);
        // Still the one link from the first click, so the second address opened nothing.
        Assert.Single(game.Desktop.OpenedLinks);
        Assert.True(game.Shows("mailto:<b>dev</b>@example.com?subject=Error%20Logs"));
    }

    [Fact]
    public void An_exception_is_listed_by_its_first_line_with_its_stack_kept_apart()
    {
        var logs = DebugViewLogsController.Logs;
        game.ExpectError("thrown for the log");
        Log.Exception(new InvalidOperationException("thrown for the log"));
        var message = logs.LogStrings.Keys.Single(key => key.Contains("thrown for the log"));
        // The key is the type and the message alone, with nothing after them, so the same
        // exception is listed under one entry.
        Assert.Equal("System.InvalidOperationException: thrown for the log", message);
        Assert.Equal(LogLevel.Exception, logs.LogTypes[message]);
    }

    [Fact]
    public void The_mute_key_silences_the_lobby_music_until_pressed_again_and_the_lobby_heeds_it_on_its_next_visit()
    {
        Assert.True(LobbyMusicPlays);
        game.PressKey(Key.M);
        game.Run(1);
        Assert.Equal((1, false), (Prefs.GetInt(DebugMuteLobbyShortcut.MuteLobbyKey), LobbyMusicPlays));

        game.EnterMachine("CherryParlor");
        // Pressed inside a machine, the key must not touch the setting, which is still 1 back in
        // the lobby.
        game.PressKey(Key.M);
        game.ClickAndSettle("LOBBY");
        game.Run(2);
        Assert.Equal((1, false), (Prefs.GetInt(DebugMuteLobbyShortcut.MuteLobbyKey), LobbyMusicPlays));

        game.PressKey(Key.M);
        game.Run(1);
        Assert.Equal((0, true), (Prefs.GetInt(DebugMuteLobbyShortcut.MuteLobbyKey), LobbyMusicPlays));
    }

    [Fact]
    public void Without_dev_there_is_no_shortcut_and_a_stored_mute_is_ignored()
    {
        // The mute is stored before this second game reaches its lobby, so the music had its
        // chance to obey it.
        using var plain = GameDriver.InLobby(new GameSetup { Player = _ => Prefs.SetInt(DebugMuteLobbyShortcut.MuteLobbyKey, 1) });
        plain.Run(1);
        Assert.Empty(plain.All<DebugMuteLobbyShortcut>());
        Assert.True(LobbyMusicPlaysIn(plain));
        plain.PressKey(Key.M);
        plain.Run(1);
        // Still 1, so the key press did not switch the setting either.
        Assert.Equal(1, Prefs.GetInt(DebugMuteLobbyShortcut.MuteLobbyKey));
    }

    bool LobbyMusicPlays => LobbyMusicPlaysIn(game);

    /// <summary>
    /// Matches by the clip's name, so it does not matter which source plays the music.
    /// </summary>
    static bool LobbyMusicPlaysIn(GameDriver driver)
    {
        var music = Resources.Sound("Sounds/Lobby/music");
        return driver.All<AudioSource>().Any(source => source.Clip?.Name == music.Name && source.IsPlaying);
    }

    /// <summary>
    /// The button must lead to a page with a T on it: Single throws when there is none or more than
    /// one. Call it from the lobby with the popup closed, since it starts by clicking DebugButton.
    /// </summary>
    T OpenPage<T>(string button) where T : Component
    {
        game.ClickAndSettle("DebugButton");
        game.ClickAndSettle(button);
        return game.All<T>().Single();
    }
}
