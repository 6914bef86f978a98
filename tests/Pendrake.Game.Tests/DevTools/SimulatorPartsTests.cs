using Pendrake.Engine.Sheets;
using Pendrake.Game.DevTools.Simulator;
using Level = Pendrake.Game.DevTools.Simulator.SimMeterSimpleThresholds.ThresholdLevel;

namespace Pendrake.Game.Tests.DevTools;

/// <summary>The simulator's parts that need no game around them.</summary>
public sealed class SimulatorPartsTests
{
    [Theory]
    [InlineData(0.5, Level.Level_Base)]
    [InlineData(double.NaN, Level.Level_Base)]
    [InlineData(1, Level.Level_0)]
    [InlineData(5, Level.Level_0)]
    [InlineData(5.01, Level.Level_1)]
    [InlineData(500, Level.Level_9)]
    [InlineData(500.01, Level.Level_Max)]
    public void A_win_on_a_boundary_belongs_to_the_lower_band(double win, Level level)
    {
        Assert.Equal(level, SimMeterSimpleThresholds.GetThresholdLevelForWin(win));

        var meter = new SimMeterSimpleThresholds();
        meter.AddWin(win);
        Assert.Equal(1, meter.GetTotalWinsAtThreshold(level));
        Assert.Equal(double.IsNaN(win) ? 0 : (long)Math.Truncate(win), meter.GetCreditsWonAtThreshold(level));
    }

    [Theory]
    [InlineData("ScarabSands", "ScarabSands")]
    [InlineData("../../escape", "______escape")]
    [InlineData("C:\\Windows\\evil", "C__Windows_evil")]
    [InlineData("CON", "machine_CON")]
    [InlineData("", "machine")]
    public void An_export_is_named_by_the_machine_as_a_plain_file_name(string name, string file)
    {
        Assert.Equal(file, Histograms.FileNameFor(name));
    }

    [Fact]
    public void Reports_of_a_run_without_wins_read_not_a_number_and_end_with_the_features_line()
    {
        using var game = GameDriver.Blank();
        var config = SimMachineList.InitSlotsConfig(ConfigAssetDictionary.FromFolder(MachineFolder("CherryParlor")), seed: 3);
        var histograms = new Histograms();
        var none = new SimMeterSimpleThresholds();

        var bySize = histograms.GetHistogramByThreshold("CherryParlor", SimResults.DefaultTextFormat, none, none, none).Split('\n');
        Assert.Equal("< 1x\tNaN\t\t< 1x\tNaN\t\t< 1x\tN/A", bySize[2]);
        Assert.Equal("> 500x\tNaN\t\t> 500x\tNaN\t\t> 500x\tN/A", bySize[13]);
        Assert.Equal("", bySize[14]);

        var byType = histograms.GetHistogramByPayType(config, new SimMeterSymbols(config), none, 10);
        Assert.Empty(config.Features);
        Assert.DoesNotContain("Feature Details", byType);
        Assert.EndsWith("\n\t-\t-\t0\t0\t0\n", byType);
    }

    [Fact]
    public void An_engine_that_fails_on_the_worker_ends_the_run_with_its_fault()
    {
        var config = SimMachineList.InitSlotsConfig(ConfigAssetDictionary.FromFolder(MachineFolder("CherryParlor")), seed: 3);
        config.ReelConfig.ReelLayout.Clear();
        var run = new SimRun(new SimMachineConfigItem("CherryParlor", config, 1000));
        run.Start();
        Assert.True(SpinWait.SpinUntil(() => !run.isSimThreadRunning, TimeSpan.FromMinutes(1)));
        Assert.Null(run.Finish());
        Assert.NotNull(run.Failure);
        Assert.True(run.spinCounter < 1000);
    }

    static string MachineFolder(string name) => Path.Combine(GameDriver.RepositoryRoot, "content", "machines", name, "sheets");
}
