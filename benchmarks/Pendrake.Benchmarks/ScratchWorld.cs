using Pendrake.Platform;

namespace Pendrake.Benchmarks;

/// <summary>A world on a data folder of its own, which is gone after the measurement.</summary>
static class ScratchWorld
{
    public static void Run(Action<World> measure)
    {
        var folder = Directory.CreateTempSubdirectory("pendrake-");
        try
        {
            using var world = new World(new WorldOptions { DataFolder = folder.FullName, Seed = 1 });
            world.Logged += ShowTrouble;
            measure(world);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void ShowTrouble(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry.Message);
    }
}
