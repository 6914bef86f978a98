/*
 * Drives the simulator page through its own fields and buttons in a lobby started with the
 * developer tools. A test calls OpenPage, then RunSimulator, which fills the fields, presses RUN
 * and waits for the run to end and the page to settle. It then reads the shown texts, the
 * clipboard, the exported file or the meters of ReportedRun. Comparing the reports with the meters
 * shows that no winning is lost or counted twice between them.
 */
using System.Globalization;
using Pendrake.Game.DevTools.Debug;
using Pendrake.Game.DevTools.Simulator;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.DevTools;

public sealed class SimulatorTests : IDisposable
{
    /// <summary>
    /// Upper limit handed to RunUntil for a single run.
    /// </summary>
    const float LongestRunSeconds = 120;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own lobby, and Dispose
    /// ends it.
    /// </summary>
    readonly GameDriver game = GameDriver.InLobby(new GameSetup { Options = new LaunchOptions { Dev = true } });

    public void Dispose() => game.Dispose();

    SimMachineList Page => game.The<SimMachineList>();

    [Fact]
    public void A_machine_with_free_spins_runs_to_the_end_with_all_its_sheets_and_writes_its_reports()
    {
        OpenPage();
        Assert.False(Button("EXPORT CSV").Interactable);
        // The button is disabled before a first run, so the handlers are called directly; with no
        // run to report they must leave the clipboard empty.
        Page.OnExportFullHistButtonClick();
        Page.OnWinThresholdHistButtonClick();
        Assert.Equal("", game.Desktop.Text);

        RunSimulator("ScarabSands", "3000");
        game.Screenshot("dev-simulator-scarab-sands");
        Assert.True(game.Shows("Simulation Complete!~"), string.Join(" | ", game.Texts));
        Assert.True(game.Shows("FreeSpinFeature"));
        Assert.True(game.Shows("SuperFreeSpinFeature"));
        var run = Page.ReportedRun!;
        Assert.Equal(3000, run.spinCounter);
        Assert.True(run.Results!.FeatureRTP > 0, "the free spins paid nothing");
        Assert.Equal("ScarabSands", Prefs.GetString(SimMachineList.LastMachineNameKey));
        Assert.Equal("3000", Prefs.GetString(SimMachineList.LastSpinCountKey));

        game.Click("COPY WINS BY SIZE");
        Assert.StartsWith("ScarabSands Histogram of all wins, broken down by thresholds\nAll Win\t\t\tBase Win\t\t\tFeature Win\n< 1x\t",
            game.Desktop.Text);
        // One title, one heading and twelve bands, from "< 1x" to "> 500x", make 14 lines.
        Assert.Equal(14, game.Desktop.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // A band shows N/A where there is nothing to average, so its absence means that all three
        // columns had wins.
        Assert.DoesNotContain("N/A", game.Desktop.Text);

        game.Click("COPY WINS BY PAY TYPE");
        var table = game.Desktop.Text.Split('\n');
        Assert.Equal("ScarabSands Histogram by pay type", table[0]);
        Assert.Contains("\nFeature Details\n_freespin _super_freespin _symbolswap \t-\t-\t", game.Desktop.Text);

        game.Click("EXPORT CSV");
        var file = Path.Combine(game.DataFolder, Histograms.ExportFolder, "ScarabSands.csv");
        Assert.True(game.Shows("File generated at:" + file));
        var lines = File.ReadAllLines(file);
        Assert.Equal(["Spin Count:,3000", "Payout Amount,Hit Count"], lines[..2]);
        // Amounts are parsed with the invariant culture, so the machine's decimal separator cannot
        // change the result.
        var amounts = lines[2..].Select(line => double.Parse(line.Split(',')[0], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(amounts.Order(), amounts);
        // The hit counts in the file must add up to the wins in the run's meter, so no row was
        // dropped or merged away.
        Assert.Equal(run.OrganizedWinsFromSpins.TotalWinsAtLevel.Values.Sum(), lines[2..].Sum(line => long.Parse(line.Split(',')[1])));
    }

    [Fact]
    public void Each_winning_of_the_pay_type_table_counts_under_its_own_row_though_rows_share_their_symbols()
    {
        OpenPage();
        RunSimulator("CherryParlor", "4000");
        var run = Page.ReportedRun!;
        var cherries = run.Item.SlotsConfig.RewardsConfig.Payouts.Count(row => row.RawSymbols == "Cherry");
        // Without several rows of the same symbols the test would prove nothing, as a count booked
        // under the wrong row needs a twin row to land on.
        Assert.True(cherries > 1);
        // Every credit winning of a spin's own result is in the dynamic meter once; so must it be in the rows.
        Assert.Equal(run.OrganizedWinsFromSpins.TotalWinsAtLevel.Values.Sum(), run.SymbolWinResults.SymbolTriggerCount.Values.Sum());
        // Equal counts could still hide wrong amounts, so the credits are compared too: amount
        // times hits on one side, the sum of the rows on the other. The precision allows for
        // floating-point sums taken in a different order.
        Assert.Equal(
            run.OrganizedWinsFromSpins.TotalWinsAtLevel.Sum(win => win.Key * win.Value),
            run.SymbolWinResults.SymbolPayouts.Values.Sum(), precision: 6);
    }

    /// <summary>
    /// Names are split at commas, so "ScarabSands," also asks for a machine with an empty name, and
    /// that one fault stops the whole run. "-5" and "1.5" are refused as spin counts, while zero is
    /// accepted, as another test shows.
    /// </summary>
    [Theory]
    [InlineData("", "100", SimMachineList.EmptyFieldsMessage)]
    [InlineData("ScarabSands", "", SimMachineList.EmptyFieldsMessage)]
    [InlineData("ScarabSands", "-5", SimMachineList.BadSpinCountMessage)]
    [InlineData("ScarabSands", "1.5", SimMachineList.BadSpinCountMessage)]
    [InlineData("Nowhere", "100", "There is no machine named \"Nowhere\" in the catalogue.")]
    [InlineData("../../storage.db", "100", "There is no machine named \"../../storage.db\" in the catalogue.")]
    [InlineData("ThunderMesa", "100", "ThunderMesa is not on this device: download it from the lobby first.")]
    [InlineData("ScarabSands,", "100", "There is no machine named \"\" in the catalogue.")]
    public void A_run_that_cannot_start_says_why_and_gives_the_buttons_back(string names, string spins, string message)
    {
        OpenPage();
        RunSimulator(names, spins);
        Assert.True(game.Shows(message), string.Join(" | ", game.Texts));
        Assert.True(Button("RUN").Interactable);
        Assert.False(Button("EXPORT CSV").Interactable);
        Assert.Null(Page.ReportedRun);
    }

    [Fact]
    public void A_second_run_replaces_the_machines_of_the_first_and_a_count_of_zero_ends_at_once()
    {
        OpenPage();
        RunSimulator("CherryParlor,ScarabSands", "200");
        Assert.Equal(["CherryParlor", "ScarabSands"], Page.MachineConfigItems.Select(item => item.Name));
        Assert.True(game.Shows("CherryParlor: "));
        Assert.True(game.Shows("ScarabSands: "));

        // The lower-case name must find the machine and be listed in the catalogue's own spelling.
        RunSimulator("scarabsands", "0");
        Assert.Equal(["ScarabSands"], Page.MachineConfigItems.Select(item => item.Name));
        // No spins means nothing was bet, so the return is zero divided by zero, which is NaN and
        // must be shown rather than fail.
        Assert.True(double.IsNaN(Page.ReportedRun!.Results!.TotalRTP));
        Assert.True(game.Shows("NaN"));
    }

    [Fact]
    public void A_run_started_soon_after_another_keeps_the_inputs_out_of_the_working_panel()
    {
        OpenPage();
        // A run of zero spins brings the page to its finished state quickly, giving the inputs'
        // normal alpha of 1 to compare with.
        RunSimulator("CherryParlor", "0");
        var inputs = game.All<CanvasGroup>().Single(group => group.Node.Name == "Inputs" && group.Node.IsWithin(Page.Node));
        Assert.Equal(1, inputs.Alpha);

        SetFields("CherryParlor", "20000");
        game.Click("RUN");
        game.RunUntil(() => !Page.isRunning, LongestRunSeconds);
        // RunSimulator would wait 1.5 s here. Only 0.3 s pass before the next click, so anything
        // still animating from the finished run overlaps the new one.
        game.Run(0.3f);
        game.Click("RUN");
        game.Run(0.95f);
        // The run must still be going, otherwise the alpha below would say nothing about the
        // working panel.
        Assert.True(Page.isRunning);
        Assert.Equal(0, inputs.Alpha);
    }

    [Fact]
    public void An_export_that_cannot_be_written_says_so_and_never_says_where_it_went()
    {
        OpenPage();
        RunSimulator("CherryParlor", "300");
        // A plain file now holds the path of the export folder, so the folder cannot be created
        // and the write has to fail.
        File.WriteAllText(Path.Combine(game.DataFolder, Histograms.ExportFolder), "in the way");
        game.Click("EXPORT CSV");
        Assert.True(game.Shows("The file could not be written"));
        Assert.False(game.Shows("File generated at:"));
    }

    void OpenPage()
    {
        game.Click("DebugButton");
        game.Run(0.5f);
        game.Click("RTP SIMULATOR");
        game.Run(0.5f);
    }

    /// <summary>
    /// Returns once the page is idle, whether the run finished or was refused, then gives the
    /// panels 1.5 s to settle before anything is read.
    /// </summary>
    void RunSimulator(string names, string spins)
    {
        SetFields(names, spins);
        game.Click("RUN");
        game.RunUntil(() => !Page.isRunning, LongestRunSeconds);
        game.Run(1.5f);
    }

    /// <summary>
    /// The fields are told apart by order alone: names first, spin count second. Reordering them on
    /// the page would break this helper.
    /// </summary>
    void SetFields(string names, string spins)
    {
        var fields = game.All<TextField>().Where(field => field.Node.IsWithin(Page.Node)).ToList();
        (fields[0].Text, fields[1].Text) = (names, spins);
    }

    /// <summary>
    /// Matches by node name within the page, and Single throws if there is not exactly one such
    /// button.
    /// </summary>
    Button Button(string name) => game.All<Button>().Single(button => button.Node.Name == name && button.Node.IsWithin(Page.Node));
}
