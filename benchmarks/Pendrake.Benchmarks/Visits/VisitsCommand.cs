/*
 * Opens each popup once, then makes the visits and prints the longest frame and the memory after
 * each. One Tour serves the whole run, so whatever a visit leaves behind shows as growth in the
 * later lines.
 */
using System.CommandLine;
using System.Diagnostics;
using Pendrake.Desktop.Startup;
using Pendrake.Game.Core.Content;

namespace Pendrake.Benchmarks.Visits;

/// <summary>The "visits" command: goes from machine to machine in the real window, watching memory and hitches.</summary>
static class VisitsCommand
{
    const int DefaultCount = 50;
    const int Megabyte = 1 << 20;

    public static Command Create()
    {
        var count = new Argument<int>("COUNT") { Description = "Visits to make.", DefaultValueFactory = _ => DefaultCount };
        var command = new Command("visits", "Measures memory, and the hitches of opening machines and popups.") { count };
        command.SetAction(parsed => StartupException.Report(() => Run(parsed.GetValue(count))));
        return command;
    }

    static void Run(int count)
    {
        using var tour = new Tour();
        foreach (var (name, open) in Tour.Popups)
            Console.WriteLine($"popup={name} longest_frame_ms={tour.LookAt(open):f0}");

        var machines = DownloadManager.instance.machines.Keys.ToList();
        // Machines are taken in turn: with three of them, the fifth visit goes to the second.
        // Closing the window ends the loop early, and the closing summary is still printed.
        for (var visit = 0; visit < count && tour.IsOpen; visit++)
        {
            var machine = machines[visit % machines.Count];
            var longestMs = tour.Visit(machine);
            var resident = Environment.WorkingSet / Megabyte;
            // The committed size is that of the latest garbage collection, not of this moment.
            Console.WriteLine($"visit={visit + 1} machine={machine} longest_frame_ms={longestMs:f0} resident_mb={resident} "
                + $"managed_mb={GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte} nodes={Tour.NodeCount}");
        }
        // A full collection comes first so that garbage is not counted, and after the loop so that
        // no visit bears its pause.
        var live = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        Console.WriteLine($"peak_resident_mb={Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte} live_managed_mb={live}");
    }
}
