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

    /// <summary>
    /// A run's spins after its first ones allocate nothing, however long it goes on: what they cost is the difference between
    /// a short run and a long one of the same seed, whose pools and meters have grown alike by the end of the short one.
    /// </summary>
    /// <remarks>
    /// Marigold lists the wins of its free spins, draws and jackpots, and queues what its draws give, so a run that kept
    /// them until its end would grow with every feature it met. A spin allocating in its figures shows in every spin.
    /// </remarks>
    [Fact]
    public void A_long_run_allocates_nothing_more_than_a_short_one_and_counts_its_features_wins()
    {
        const int ShortRun = 30_000, LongRun = 150_000;
        // Now and then a pool or a meter still grows to a spin larger than any before it.
        const double MostBytesASpin = 1;

        var (shortBytes, _) = Run(ShortRun);
        var (longBytes, run) = Run(LongRun);

        var bytesASpin = (double)(longBytes - shortBytes) / (LongRun - ShortRun);
        Assert.True(bytesASpin <= MostBytesASpin, $"{bytesASpin:f2} bytes a spin");
        Assert.True(run.FeatureWinResults.GetTotalWins() > 0, "no feature won");
        Assert.True(run.Results!.FeatureRTP > 0);

        static (long Bytes, SimRun Run) Run(int spins)
        {
            var config = SimMachineList.InitSlotsConfig(ConfigAssetDictionary.FromFolder(MachineFolder("Marigold")), seed: 5);
            var run = new SimRun(new SimMachineConfigItem("Marigold", config, spins));
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.RunSpins();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.NotNull(run.Finish());
            return (bytes, run);
        }
    }

    static string MachineFolder(string name) => Path.Combine(GameDriver.RepositoryRoot, "content", "machines", name, "sheets");
}
