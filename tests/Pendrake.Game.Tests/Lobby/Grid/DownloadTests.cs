/*
 * Downloads the Ember Peak machine from the lobby, from the test server or from a FaultyStore that
 * spoils the transfer, and checks the popup, the retry and later play without a server. The
 * constructor keeps the machine's own address, since the failure tests point bundleUrl at the
 * faulty store. TryAgain puts that address back and goes through DownloadAndEnter, the path of a
 * good download.
 */
using static Pendrake.Game.Tests.Lobby.Grid.TestWall;

namespace Pendrake.Game.Tests.Lobby.Grid;

public sealed class DownloadTests : IDisposable
{
    const string Card = "Ember Peak";

    readonly GameDriver game = GameDriver.InLobby(new() { Player = player => player.Level = 20 });
    /// <summary>
    /// Initializers run in the order written, so the lobby above exists before its catalogue is
    /// read.
    /// </summary>
    readonly MachineContext machine = DownloadManager.instance.machines["EmberPeak"];
    readonly string trueUrl;

    public DownloadTests()
    {
        trueUrl = machine.bundleUrl;
        game.Run(BindSeconds);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_downloaded_machine_opens_and_later_plays_with_the_server_gone()
    {
        DownloadAndEnter();
        // Both the server and the first session are gone, so the bundle can only come from what
        // was kept on the device.
        game.StopServer();
        game.QuitAndRelaunch();
        game.RunToLobby();
        game.Run(BindSeconds);
        game.Click(Card);
        game.RunUntil(() => game.CanClick("LET'S PLAY"));
        game.Click("LET'S PLAY");
        game.Run(1);
        game.Click("Spin");
        game.RunUntil(() => SlotGame.instance.spinning, seconds: 1);
        game.RunUntilIdle();
    }

    [Theory]
    [InlineData(FaultyStore.Fault.HangsUp)]
    [InlineData(FaultyStore.Fault.Damages)]
    [InlineData(FaultyStore.Fault.ErrorPage)]
    public void A_failed_download_says_so_and_can_be_tried_again(FaultyStore.Fault fault)
    {
        using var store = new FaultyStore(fault);
        machine.bundleUrl = store.Url;
        game.Click(Card);
        game.Run(3);
        Assert.True(game.Shows("issue downloading Ember Peak"));
        // Exactly one popup may be open: the error, with no progress popup left under it.
        Assert.Equal([PopupId.ERROR], PopupManager.instance.openPopups.Select(popup => popup.id));
        game.Click("OK!");
        TryAgain();
    }

    [Fact]
    public void A_download_under_way_cannot_be_confirmed_but_can_be_given_up()
    {
        using var store = new FaultyStore(FaultyStore.Fault.Stalls);
        machine.bundleUrl = store.Url;
        // The stalled transfer does not end by itself, so the driver must not wait for it.
        game.WaitsForBackground = false;
        game.Click(Card);
        // The store sends 200,000 of the 400,000 bytes it announced and then holds the line, hence
        // 50%.
        RunInRealTime(() => game.Shows("Downloading Ember Peak (50%)"));
        // A report without a known length gives no percentage and must leave the 50% standing.
        game.The<DownloadProgressPopup>().OnProgress(null!, downloaded: 5, length: 0);
        game.Click("Let's play!");
        game.Run(1);
        Assert.True(game.Shows("(50%)"));
        game.Screenshot("download-progress");

        game.Click("Close");
        // The store reads until its client hangs up, so this ends only if closing the popup really
        // dropped the connection.
        RunInRealTime(() => store.Served.IsCompleted);
        game.WaitsForBackground = true;
        TryAgain();
    }

    [Fact]
    public void The_completion_runs_once_however_the_popup_is_left()
    {
        var completions = 0;
        DownloadManager.instance.downloadMachine(machine, () => completions++);
        game.RunUntil(() => machine.isBundleDownloaded);
        game.Run(0.4f);
        var popup = game.The<DownloadProgressPopup>();
        game.Click("Let's play!");
        // Leaves the popup a second time, after the confirmation, which must not run the
        // completion again.
        popup.abort();
        game.Run(1);
        Assert.Equal(1, completions);
        Assert.False(popup.Exists());
    }

    /// <summary>
    /// Gives the real socket up to 10 ms of wall-clock time at each check, which game time alone
    /// would not.
    /// </summary>
    void RunInRealTime(Func<bool> done) => game.RunUntil(() => SpinWait.SpinUntil(done, millisecondsTimeout: 10));

    void TryAgain()
    {
        game.Run(1);
        // A failed attempt must not count as downloaded, or the next tap would skip the download.
        Assert.False(machine.isBundleDownloaded);
        Assert.Empty(PopupManager.instance.openPopups);
        machine.bundleUrl = trueUrl;
        DownloadAndEnter();
    }

    void DownloadAndEnter()
    {
        game.Click(Card);
        game.RunUntil(() => game.Shows("(100%)"));
        game.RunUntil(() => MainGame.instance.state == GameState.IN_GAME, seconds: 5);
    }
}
