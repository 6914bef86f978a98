/*
 * Plays a batch of independent sessions on a few threads and prints their figures as tables, with
 * a closing line of key=value pairs. Each session lands in the array at its player's index, and
 * reporting starts only when all threads are done. Sessions that ran dry count in the times and in
 * the per-machine table, but not in the rows about arriving at the goal level.
 */
using System.CommandLine;

namespace Pendrake.Benchmarks.Newcomers;

/// <summary>The "newcomers" command: lets new players play the real game, and reports how their first levels go.</summary>
static class NewcomersCommand
{
    const int DefaultCount = 200;
    const int Threads = 3;

    public static Command Create()
    {
        var count = new Argument<int>("COUNT") { Description = "How many players.", DefaultValueFactory = _ => DefaultCount };
        var seed = new Option<int>("--seed") { Description = "The first player's seed.", DefaultValueFactory = _ => 1 };
        var command = new Command("newcomers", "Measures how new players fare on their way to level 10.") { count, seed };
        // At least one player is needed, since the report divides by their number and takes a
        // median.
        command.SetAction(parsed => Report(Play(parsed.GetValue(seed), Math.Max(1, parsed.GetValue(count)))));
        return command;
    }

    /// <summary>A driver waits for its server, so the players keep off the thread pool that the servers need.</summary>
    static FirstSession[] Play(int firstSeed, int count)
    {
        var sessions = new FirstSession[count];
        // Starts at -1 because Increment returns the new value, which makes the first index 0.
        var taken = -1;
        Task.WaitAll(Enumerable.Range(0, Threads).Select(_ => Task.Factory.StartNew(TakeTurns, TaskCreationOptions.LongRunning)));
        return sessions;

        void TakeTurns()
        {
            // Each index is handed out once, so the threads write to different elements without a
            // lock. The seed depends on the index alone, whichever thread plays it.
            for (int i; (i = Interlocked.Increment(ref taken)) < count;)
                sessions[i] = Newcomer.Play(firstSeed + i);
        }
    }

    static void Report(FirstSession[] sessions)
    {
        // A session ends either dry or at the goal level, so those that did not run dry have
        // arrived.
        FirstSession[] arrived = [.. sessions.Where(session => !session.RanDry)];
        Console.WriteLine($"{"",-32}{"players",8}{"10 %",10}{"median",10}{"90 %",10}");
        // Only players who reached the level are in its group; the row's player count shows how
        // many that is.
        foreach (var level in sessions.SelectMany(session => session.Levels).GroupBy(pair => pair.Key, pair => pair.Value))
            Row($"minutes to level {level.Key}", level, "f1");
        foreach (var machine in sessions.SelectMany(session => session.Machines).GroupBy(pair => pair.Key, pair => pair.Value))
            Row($"minutes to {machine.Key}", machine, "f1");
        // Players who never got a higher bet count as infinity and sort last, so the percentiles
        // cover everyone. If more than half never got one, the median is infinite.
        Row("minutes to a higher bet", sessions.Select(session => session.HigherBet ?? double.PositiveInfinity), "f1");
        Row($"spins to level {Newcomer.GoalLevel}", arrived.Select(session => (double)session.Spins), "n0");
        Row("lowest balance on the way", arrived.Select(session => (double)session.LowestCoins), "n0");
        Row($"balance at level {Newcomer.GoalLevel}", arrived.Select(session => (double)session.Coins), "n0");
        Console.WriteLine($"{"",-32}{"players",8}{"spins",10}{"mean bet",10}{"return",10}{"ran dry",10}");
        foreach (var machine in sessions.SelectMany(session => session.Plays).GroupBy(pair => pair.Key, pair => pair.Value))
        {
            // Totals over all players, so the mean bet and the return weigh each player by spins
            // and stakes.
            var (spins, staked, won) = (machine.Sum(play => play.Spins), machine.Sum(play => (double)play.Staked),
                machine.Sum(play => (double)play.Won));
            // Tuples compare by their first item, so the groups run by level and then by bet.
            var dry = sessions.Where(session => session.DryAt?.Machine == machine.Key)
                .GroupBy(session => (session.DryAt!.Value.Level, session.DryAt.Value.Bet)).OrderBy(group => group.Key)
                .Select(group => $"{group.Count()} at level {group.Key.Level} and bet {group.Key.Bet}");
            Console.WriteLine($"{$"on {machine.Key}",-32}{machine.Count(),8}{spins,10:n0}{staked / spins,10:n0}"
                + $"{won / staked,10:p1}  {string.Join(", ", dry)}");
        }
        Console.WriteLine($"players={sessions.Length} ran_dry={sessions.Length - arrived.Length} "
            + $"reached_level_{Newcomer.GoalLevel}={(double)arrived.Length / sessions.Length:f3} "
            + $"median_minutes_to_higher_bet={Median(sessions.Select(session => session.HigherBet ?? double.PositiveInfinity)):f1}");
    }

    /// <summary>
    /// For an even count this is the upper of the two middle values: the third of four. An empty
    /// sequence throws.
    /// </summary>
    static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);

    static void Row(string title, IEnumerable<double> values, string format)
    {
        double[] sorted = [.. values.Order()];
        if (sorted.Length > 0)
            Console.WriteLine($"{title,-32}{sorted.Length,8}{Percentile(10),10}{Percentile(50),10}{Percentile(90),10}");

        // Rounds the index down: for 200 values, 90 % is index 180, the 181st smallest. Any
        // percentage below 100 stays inside the array.
        string Percentile(int percent) => sorted[sorted.Length * percent / 100].ToString(format);
    }
}
