using System.Diagnostics;

namespace Pendrake.Benchmarks.Spins;

/// <summary>Runs the simulator with the runtime tuned for throughput rather than for the game's frames.</summary>
/// <remarks>
/// The benchmarks share the game's runtime settings, so that frames and memory are measured as the game has them. Those
/// settings are read when the process starts, so the simulator starts itself once more with its own: every method compiled
/// for speed when it is first called, and a nursery large enough that threads seldom stop for the collector.
/// </remarks>
internal static class SimulatorRuntime
{
    private const string TunedMark = "PENDRAKE_SIMULATOR_TUNED";

    private static readonly Dictionary<string, string> Settings = new()
    {
        // A run lasts seconds. Compiling in tiers, with or without a profile, ran the first half second or more of a run
        // on one core in slower code while the same core compiled the hot code again, which cost a short run a fifth of
        // its speed and won a long one a few hundredths. The precompiled code is set aside too, since it would never be
        // compiled again, and it cannot inline across the libraries.
        ["DOTNET_TieredCompilation"] = "0",
        ["DOTNET_ReadyToRun"] = "0",
        // In hexadecimal: 64 MB.
        ["DOTNET_GCgen0size"] = "4000000",
        ["DOTNET_GCConserveMemory"] = "0",
        [TunedMark] = "1",
    };

    public static int RunTuned(Func<int> run)
    {
        if (Environment.GetEnvironmentVariable(TunedMark) is not null || Environment.ProcessPath is not { } host)
            return run();

        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(SimulatorRuntime).Assembly.Location);
        foreach (var argument in Environment.GetCommandLineArgs().Skip(1))
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in Settings)
            start.Environment[name] = value;

        using var simulator = Process.Start(start) ?? throw new InvalidOperationException("The simulator did not start.");
        simulator.WaitForExit();
        return simulator.ExitCode;
    }
}
