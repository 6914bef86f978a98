/*
 * Runs the simulator's self-test against a good sheet, damaged copies of it, and the machines of
 * the catalogue. The sheet tests edit the text in memory and expect RunTests to throw at a
 * particular check. The page test plants a damaged bundle in the cache before opening the page,
 * expects that one machine to be named, then deletes the bundle and expects a clean second run.
 */
using System.IO.Compression;
using Pendrake.Game.DevTools.Simulator;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.DevTools;

public sealed class SelfTestTests
{
    /// <summary>
    /// Each row gives a piece of the sheet, its replacement and the message expected. For example,
    /// turning "12,Bar1,15,Coin" into "12,Bar1,14,Coin" must stop the run at ReelLayout Test 2.
    /// </summary>
    [Theory]
    [InlineData("SpinTimeBeforeFirstStop,0.5\n", "", "Failed MachineConfig Test: got 11")]
    [InlineData("Wildx2,Wild,2,", "Wildx2,Normal,2,", "Failed SymbolsTab Test 2")]
    [InlineData("Wildx5,Wild,5,", "Wildx5,Wild,6,", "Failed SymbolsTab Test 4")]
    [InlineData("Blank,Blank\n[_paylines]", "[_paylines]", "Failed SymbolsTab Test 1")]
    [InlineData("12,Bar1,15,Coin", "12,Bar1,14,Coin", "Failed ReelLayout Test 2")]
    [InlineData("15,Coin,6,Blank", "15,Coin,6,Bell", "Failed ReelLayout Test 3")]
    [InlineData("Coin,Scatter,3,2", "Coin:Bell,Scatter,3,2", "Failed Anticipation Test 1")]
    [InlineData("Bar3:Bar2:Bar1,SetLine,5,3,,true", "Bar3:Bar2,SetLine,5,3,,true", "Failed Anticipation Test 2")]
    [InlineData("Bar3:Bar2:Bar1,SetLine,3,Credits", "Bar3:Bar2:Bar1,Line,3,Credits", "Failed Rewards Test 2")]
    [InlineData("Wildx2:Wildx3:Wildx4:Wildx5,SetLine", "Wildx5:Wildx4:Wildx3:Wildx2,SetLine", "Failed Rewards Test 3")]
    [InlineData("Coin,Scatter,3,Credits,5,true\n", "", "Failed Rewards Test 1")]
    [InlineData("Bar2,Line,3,Credits,1,", "Bar2,Line,3,FreeSpins,1,", "Failed Rewards Test 4")]
    public void A_test_sheet_with_a_fault_fails_at_its_first_check(string written, string instead, string message)
    {
        using var game = GameDriver.Blank();
        var sheet = ConfigTests.LoadExcelFile(ConfigTests.TestSheetPath)!;
        // The untouched sheet must pass first, so that a later failure can only come from the
        // replacement.
        Assert.Equal(ConfigTests.PassMessage, new ConfigTests().RunTests());
        // Replace returns the text unchanged when it finds nothing, so a row that no longer
        // matches the sheet is caught here.
        Assert.Contains(written, sheet);

        var fault = Assert.Throws<ConfigTestException>(() => new ConfigTests().RunTests(sheet.Replace(written, instead)));
        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void A_list_too_short_for_a_checked_position_ends_the_run_with_an_index_error()
    {
        using var game = GameDriver.Blank();
        var sheet = ConfigTests.LoadExcelFile(ConfigTests.TestSheetPath)!;
        var anticipation = sheet.IndexOf("Wildx2:Wildx3,SetLine", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing row, which would make the slice below fail with the very
        // exception the test expects.
        Assert.True(anticipation > 0);

        // The slice drops this row and everything after it, so a check that reads a list by
        // position runs past its end instead of reporting a named failure.
        Assert.Throws<ArgumentOutOfRangeException>(() => new ConfigTests().RunTests(sheet[..anticipation]));
    }

    [Fact]
    public void The_page_passes_the_test_machine_and_every_shipped_machine_and_names_a_broken_one()
    {
        using var game = GameDriver.InLobby(new GameSetup { Options = new LaunchOptions { Dev = true } });
        // The damaged bundle has to be in the cache before the page opens and starts checking.
        BreakBundle(game, "ThunderMesa", "sheets/Main/_rewards.csv", "Thunderbird,Zigzag,3,Credits,5,false");

        game.Click("DebugButton");
        game.Run(0.5f);
        game.Click("SELF-TEST");
        var page = game.The<ConfigTests>();
        game.RunUntil(() => page.CatalogueChecked && page.MachineResults.Count > 0, seconds: 120);
        game.Run(0.5f);
        game.Screenshot("dev-self-test-broken-machine");

        Assert.True(game.Shows(ConfigTests.PassMessage));
        var broken = Assert.Single(page.MachineResults, result => result.Check == ConfigTests.MachineCheck.Fails);
        Assert.Equal("ThunderMesa", broken.Name);
        Assert.Contains("Zigzag", broken.Words);
        Assert.True(game.Shows("1 of 9 machines cannot be loaded."));
        Assert.All(MachineSheets.Catalogue, machine => Assert.True(machine.isOnDevice));

        // With the damaged copy gone, the same page must load all 9 machines.
        CacheManager.instance.deleteMachine(MachineSheets.Find("ThunderMesa")!);
        game.Click("RUN AGAIN");
        game.RunUntil(() => page.CatalogueChecked, seconds: 120);
        Assert.All(page.MachineResults, result => Assert.Equal(ConfigTests.MachineCheck.Loads, result.Check));
        Assert.True(game.Shows("The sheets of all 9 machines of the catalogue load."));
    }

    /// <summary>Puts the machine's bundle in the cache with one sheet written anew, as a damaged download would leave it.</summary>
    static void BreakBundle(GameDriver game, string machine, string sheet, string text)
    {
        var bundle = new MemoryStream();
        // The bytes are written into an empty stream because a MemoryStream built over an array
        // cannot grow, which updating the archive may need.
        bundle.Write(File.ReadAllBytes(Path.Combine(App.ContentFolder, "server", "bundles", machine)));
        // The archive writes its changes back when disposed, so this block must end before the
        // bytes are read; leaveOpen keeps the stream usable after it.
        using (var zip = new ZipArchive(bundle, ZipArchiveMode.Update, leaveOpen: true))
        {
            // CreateEntry would add a second entry of the same name, so the old one is removed
            // first.
            zip.GetEntry(sheet)!.Delete();
            using var writer = new StreamWriter(zip.CreateEntry(sheet).Open());
            writer.Write("Symbols,Type,Count,RewardType,Amount,FixedPayout\n" + text + "\n");
        }
        Assert.True(CacheManager.instance.saveData(bundle.ToArray(), CacheManager.cacheDirectoryPath, machine.ToLowerInvariant(), "0"));
    }
}
