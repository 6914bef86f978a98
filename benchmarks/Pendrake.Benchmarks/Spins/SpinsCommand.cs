/*
 * Plays a number of paid spins on one or more threads and prints the machine's return, hit rate,
 * speed and allocation. The command's action goes through SimulatorRuntime.RunTuned, so Run does
 * its work in the process that has the tuned settings. Run loads one SlotsConfig per thread, and
 * Measure pairs each with a Player and a Tally, times the threads together and merges their
 * tallies into the first. With --compare the same seeds are played again without recycled results,
 * and the two texts of figures must match for exit code 0.
 */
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
        var count = new Argument<long>("COUNT") { Description = "How many paid spins to play, on all threads together." };
        var seed = new Option<int?>("--seed") { Description = "Makes the run repeatable." };
        var bet = new Option<int>("--bet") { Description = "The bet in coins.", DefaultValueFactory = _ => DefaultBet };
        var threads = new Option<int>("--threads")
        {
            Description = "Plays on this many threads, each with an engine of its own seeded with the seed plus its number.",
            DefaultValueFactory = _ => 1,
        };
        var compare = new Option<bool>("--compare")
        {
            Description = "Plays the same spins again on engines that make new objects for every spin, as the game's do, "
                + "and fails unless every figure is the same.",
        };

        var command = new Command("spins", "Measures a machine's return and the engine's speed.")
        {
            folder, count, seed, bet, threads, compare,
        };
        // A missing seed is drawn inside the lambda, so only the process that plays draws one, and
        // Run prints it so that the run can be repeated.
        command.SetAction(parsed => SimulatorRuntime.RunTuned(() => Run(
            parsed.GetRequiredValue(folder), parsed.GetValue(count), parsed.GetValue(bet),
            parsed.GetValue(seed) ?? Random.Shared.Next(), parsed.GetValue(threads), parsed.GetValue(compare))));
        return command;
    }

    private static int Run(string folder, long count, int bet, int seed, int threads, bool compare)
    {
        // With no threads there would be no machines[0] to name, and a count or bet of zero would
        // end up as a divisor in the figures.
        if (count <= 0 || bet <= 0 || threads <= 0)
            return Fail("COUNT, the bet and the threads must be above 0.");

        try
        {
            // With seed 7 and three threads the engines get 7, 8 and 9. Repeating a run therefore
            // takes the same number of threads as well as the same seed, count and bet.
            var machines = Enumerable.Range(0, threads).Select(thread => Load(folder, seed + thread, recycle: true)).ToList();
            Console.WriteLine($"{machines[0].MachineConfig.Name}: {count:n0} spins at a bet of {bet:n0}, seed {seed}"
                + (threads > 1 ? $", on {threads} threads" : ""));
            var figures = Measure(machines, count, bet, Console.Out);
            if (!compare)
                return 0;

            var games = Enumerable.Range(0, threads).Select(thread => Load(folder, seed + thread, recycle: false)).ToList();
            // The second report is discarded and only the returned text is compared, so "same"
            // means equal to the last digit printed.
            var same = Measure(games, count, bet, TextWriter.Null) == figures;
            Console.WriteLine($"compare={(same ? "same" : "different")}");
            return same ? 0 : 1;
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

    /// <param name="recycle">Let each spin fill the objects of the spin before, as this player reads each spin at once.</param>
    private static SlotsConfig Load(string folder, int seed, bool recycle)
    {
        // Messages of the engine go to the error stream, which keeps standard output to the
        // figures.
        var context = new EngineContext(seed)
        {
            Warning = Console.Error.WriteLine, Error = Console.Error.WriteLine, RecycleResults = recycle,
        };
        return SlotsConfig.LoadMain(ConfigAssetDictionary.FromFolder(folder), context);
    }

    /// <returns>The figures of the machine, without those of the engine's speed.</returns>
    private static string Measure(List<SlotsConfig> machines, long count, int bet, TextWriter output)
    {
        // Each thread uses only the player, tally and byte count at its own index, so playing
        // needs no locks.
        var players = machines.ConvertAll(config => new Player(config, bet));
        var tallies = machines.ConvertAll(config => new Tally(config, bet));
        var bytes = new long[machines.Count];
        // The extra participant is this thread: the clock starts once the workers are ready, which
        // leaves their creation out of the time.
        using var start = new Barrier(machines.Count + 1);

        var workers = players.Select((player, thread) => new Thread(() =>
        {
            // The first threads take the spins that do not divide evenly.
            var spins = count / machines.Count + (thread < count % machines.Count ? 1 : 0);
            start.SignalAndWait();
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            // Each spin is tallied before the next is played, because a recycling engine fills the
            // same objects again.
            for (var i = 0L; i < spins; i++)
                tallies[thread].Add(player.Play());
            bytes[thread] = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        }) { Name = $"spins {thread}" }).ToList();

        workers.ForEach(worker => worker.Start());
        start.SignalAndWait();
        var clock = Stopwatch.StartNew();
        // After the joins the workers' tallies and byte counts can be read here without locks. The
        // time runs until the slowest thread ends.
        workers.ForEach(worker => worker.Join());
        var seconds = clock.Elapsed.TotalSeconds;

        // Tallies are merged in thread order, so sums of doubles round the same way in each run
        // and the texts stay comparable.
        var total = tallies[0];
        foreach (var tally in tallies.Skip(1))
            total.Add(tally);
        var figures = new StringWriter();
        total.Describe(figures);
        figures.Write($"return={total.Return:f5} hit_rate={total.HitRate:f4}");
        // Speed and bytes vary between runs, so they are printed but kept out of the returned
        // text.
        output.WriteLine($"{figures} spins_per_second={count / seconds:f0} bytes_per_spin={(double)bytes.Sum() / count:f2}");
        return figures.ToString();
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
