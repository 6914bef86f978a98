using System.CommandLine;
using System.Diagnostics;
using Pendrake.Game.Core.Player;
using Pendrake.Platform.Storage;

namespace Pendrake.Benchmarks.Saves;

/// <summary>
/// The "saves" command: times the save that every change of the player's coins makes, and that of a running tournament at
/// every win, on a real store.
/// </summary>
static class SavesCommand
{
    const int DefaultCount = 20_000;

    /// <summary>Forced saves are rare in play, and each waits for the disk.</summary>
    const int ForcedShare = 100;
    const int Promotions = 10;

    public static Command Create()
    {
        var count = new Option<int>("--count") { Description = "Saves to time.", DefaultValueFactory = _ => DefaultCount };
        var command = new Command("saves", "Measures the time that a save of the player record takes.") { count };
        command.SetAction(parsed => ScratchWorld.Run(_ => Measure(Math.Max(1, parsed.GetValue(count)))));
        return command;
    }

    static void Measure(int count)
    {
        var player = SeasonedPlayer();
        // Opens the store and builds the JSON codecs, which the game does while it loads.
        player.save(force: true);

        var unforced = Time(count, () => player.Coins++);
        // Each after an unforced save, as in play, so that every checkpoint has a frame to copy.
        var forced = Time(Math.Max(1, count / ForcedShare), () => player.save(force: true), before: () => player.Coins++);
        Console.WriteLine($"saves={count} record_bytes={Prefs.GetString("UserInfo").Length} {Figures(unforced)}");
        Console.WriteLine($"forced_saves={forced.Length} {Figures(forced)}");

        var tournament = TournamentSave.Running();
        var wins = Time(count, () => tournament.addLocalPoints(40_000));
        Console.WriteLine($"tournament_saves={count} record_bytes={Prefs.GetString(tournament.playerPrefKey).Length} {Figures(wins)}");
    }

    static double[] Time(int count, Action save, Action? before = null)
    {
        var milliseconds = new double[count];
        for (var i = 0; i < count; i++)
        {
            before?.Invoke();
            var start = Stopwatch.GetTimestamp();
            save();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(milliseconds);
        return milliseconds;
    }

    static string Figures(double[] sorted) =>
        $"median_ms={sorted[sorted.Length / 2]:f3} p99_ms={sorted[sorted.Length * 99L / 100]:f3} worst_ms={sorted[^1]:f3}";

    /// <summary>A record about three times the size of a new one.</summary>
    static UserInfo SeasonedPlayer()
    {
        var player = UserInfo.instance;
        for (var i = 0; i < Promotions; i++)
        {
            player.Tags.Add($"campaign_{i}");
            player.Collections.readPromoIds.Add(i);
            player.Collections.timedChallengeProgress.Add(new() { id = $"challenge_{i}", bUrl = $"badge_{i}.png" });
            player.Collections.temporaryUnlockedMachineContexts.Add(new($"Machine{i}", 0, false, false, default));
        }
        return player;
    }
}
