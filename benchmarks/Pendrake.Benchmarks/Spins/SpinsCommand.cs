using System.CommandLine;
using System.Diagnostics;
using Pendrake.Engine;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Sheets;

namespace Pendrake.Benchmarks.Spins;

/// <summary>The "spins" command: plays a machine's sheets and reports what they pay and how fast.</summary>
internal static class SpinsCommand
{
    private const int DefaultBet = 1000;

    public static Command Create()
    {
        var folder = new Argument<string>("FOLDER") { Description = "The machine's sheets, as FOLDER/<Set>/_name.csv." };
        var count = new Argument<long>("COUNT") { Description = "How many paid spins to play." };
        var seed = new Option<int?>("--seed") { Description = "Makes the run repeatable." };
        var bet = new Option<int>("--bet") { Description = "The bet in coins.", DefaultValueFactory = _ => DefaultBet };

        var command = new Command("spins", "Measures a machine's return and the engine's speed.") { folder, count, seed, bet };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder), parsed.GetValue(count), parsed.GetValue(bet),
            parsed.GetValue(seed) ?? Random.Shared.Next()));
        return command;
    }

    private static int Run(string folder, long count, int bet, int seed)
    {
        if (count <= 0 || bet <= 0)
            return Fail("COUNT and the bet must be above 0.");

        try
        {
            var context = new EngineContext(seed) { Warning = Console.Error.WriteLine, Error = Console.Error.WriteLine };
            var config = SlotsConfig.LoadMain(ConfigAssetDictionary.FromFolder(folder), context);
            Console.WriteLine($"{config.MachineConfig.Name}: {count:n0} spins at a bet of {bet:n0}, seed {seed}");
            Measure(config, count, bet);
            return 0;
        }
        catch (Exception error) when (error is SlotsConfigException or IOException or UnauthorizedAccessException)
        {
            return Fail(error.Message);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            return Fail($"The machine cannot be played: {error.Message}");
        }
    }

    private static void Measure(SlotsConfig config, long count, int bet)
    {
        var player = new Player(config, bet);
        var tally = new Tally(config, bet);

        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0L; i < count; i++)
            tally.Add(player.Play());
        var seconds = clock.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        tally.Describe(Console.Out);
        Console.WriteLine($"return={tally.Return:f5} hit_rate={tally.HitRate:f4} "
            + $"spins_per_second={count / seconds:f0} bytes_per_spin={bytes / count}");
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
