/*
 * Loads a machine from its sheets, plays the asked number of spins at a bet of 1 and prints the
 * simulator's figures. Histograms and the export come afterwards, only on request, from the win
 * results that the run collected. A bad count, an unreadable machine or a failed run ends early
 * with a message on the error stream and exit code 1.
 */
using System.CommandLine;
using Pendrake.Engine.Sheets;
using Pendrake.Game.DevTools.Simulator;
using Pendrake.Platform;

namespace Pendrake.Benchmarks.Spins;

/// <summary>The "rtp" command: the developers' simulator without a window, with its figures, its reports and its export.</summary>
internal static class RtpCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("FOLDER") { Description = "The machine's sheets, as FOLDER/<Set>/_name.csv." };
        var count = new Argument<int>("COUNT") { Description = "How many spins to play, at a bet of 1." };
        var seed = new Option<int?>("--seed") { Description = "Makes the run repeatable." };
        var reports = new Option<bool>("--reports") { Description = "Also prints the wins by size and by pay type." };
        var data = new Option<string?>("--data")
        {
            Description = "Writes every win amount with its count to DATA/SimulatorCSV/<machine>.csv, as the simulator's page does.",
        };

        var command = new Command("rtp", "Plays a machine as the developers' simulator does, and prints its figures.")
        {
            folder, count, seed, reports, data,
        };
        // Without --seed a random one is drawn; it is printed with the figures, so that run can be
        // repeated too.
        command.SetAction(parsed => SimulatorRuntime.RunTuned(() => Run(parsed.GetRequiredValue(folder), parsed.GetValue(count),
            parsed.GetValue(seed) ?? Random.Shared.Next(), parsed.GetValue(reports), parsed.GetValue(data))));
        return command;
    }

    private static int Run(string folder, int count, int seed, bool reports, string? data)
    {
        if (count < 0)
            return Fail("COUNT must be 0 or more.");

        SimRun run;
        try
        {
            // The seed goes in while the configuration is built, before any spin. Only errors of
            // the sheets and of file access become a short message; any other exception passes
            // through.
            var loaded = SimMachineList.InitSlotsConfig(ConfigAssetDictionary.FromFolder(folder), seed);
            run = new SimRun(new SimMachineConfigItem(loaded.MachineConfig.Name, loaded, count));
        }
        catch (Exception error) when (error is SlotsConfigException or IOException or UnauthorizedAccessException)
        {
            return Fail(error.Message);
        }

        run.RunSpins();
        // A null result means that the run broke off; its spin counter and its failure then tell
        // where and why.
        if (run.Finish() is not { } results)
            return Fail($"The machine failed after {run.spinCounter:n0} spins: {run.Failure!.Message}");

        var config = run.Item.SlotsConfig;
        Console.WriteLine($"{config.MachineConfig.Name}: {count:n0} spins at a bet of 1, seed {seed}, in{results.ElapsedText}");
        foreach (var (name, value) in results.Lines)
            Console.WriteLine($"  {name}: {value}");
        if (!reports && data is null)
            return 0;

        // The world needs a data folder even if only reports are wanted, so a temporary one stands
        // in when none is given.
        var dataFolder = data ?? Directory.CreateTempSubdirectory("pendrake-").FullName;
        using var world = new World(new WorldOptions { DataFolder = dataFolder, Seed = seed });
        var histograms = new Histograms();
        if (reports)
        {
            Console.WriteLine();
            Console.Write(histograms.GetHistogramByThreshold(config.MachineConfig.Name, SimResults.DefaultTextFormat,
                run.AllWinResults, run.BaseWinResults, run.FeatureWinResults));
            Console.WriteLine();
            Console.Write(histograms.GetHistogramByPayType(config, run.SymbolWinResults, run.FeatureWinResults, count));
        }
        // Without --data the folder is the temporary one made above, so it may be deleted whole; a
        // folder that the user named is never removed.
        if (data is null)
        {
            Directory.Delete(dataFolder, recursive: true);
            return 0;
        }
        // The export writes its message into a label, as it does on the simulator's page; here the
        // label only carries the text to the console.
        var label = new Pendrake.Platform.Text.Label();
        var written = histograms.ExportHistogramAllWins(config, SimResults.DefaultTextFormat, run.OrganizedWinsFromSpins, count, label);
        Console.WriteLine(label.Text);
        return written ? 0 : 1;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
