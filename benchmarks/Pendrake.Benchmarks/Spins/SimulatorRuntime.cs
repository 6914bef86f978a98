using System.Diagnostics;

namespace Pendrake.Benchmarks.Spins;

/// <summary>Runs the simulator with the runtime tuned for throughput rather than for the game's frames.</summary>
/// <remarks>
/// The benchmarks share the game's runtime settings, so that frames and memory are measured as the game has them. Those
/// settings are read when the process starts, so the simulator starts itself once more with its own: profile-guided
/// compilation, which the game leaves off, without the wait before hot code is compiled again and without the precompiled
/// code, and a nursery large enough that threads seldom stop for the collector.
/// </remarks>
internal static class SimulatorRuntime
{
    private const string TunedMark = "PENDRAKE_SIMULATOR_TUNED";

    private static readonly Dictionary<string, string> Settings = new()
    {
        ["DOTNET_TieredPGO"] = "1",
        // In hexadecimal: 64 MB.
        ["DOTNET_GCgen0size"] = "4000000",
        ["DOTNET_GCConserveMemory"] = "0",
        // A run lasts seconds, so the hot code is compiled for speed as soon as it has been called often enough, rather
        // than after the runtime has waited for the start to settle; on one core that wait is a good part of a short run.
        ["DOTNET_TC_CallCountingDelayMs"] = "0",
        // Precompiled code cannot inline across the libraries, and the engine's hot code starts in it.
        ["DOTNET_ReadyToRun"] = "0",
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
