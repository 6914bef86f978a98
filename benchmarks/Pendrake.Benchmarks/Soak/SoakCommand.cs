/*
 * Declares the command's arguments and hands them to a soak run, which does the playing and the
 * checking. The report is printed in either case, and its verdict becomes the exit code, so a
 * script can tell a clean run from one with findings.
 */
using System.CommandLine;
using Pendrake.Testing.Soak;

namespace Pendrake.Benchmarks.Soak;

/// <summary>The "soak" command: lets the random player loose on the game, and fails if it finds anything.</summary>
static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Argument<int>("SEED") { Description = "Chooses the starting player and everything that it does." };
        var minutes = new Argument<double>("MINUTES") { Description = "Game time to play, not counting jumps of the clock." };
        var trace = new Option<bool>("--trace") { Description = "Prints every act and the game's log." };
        var machine = new Option<string?>("--machine")
        {
            Description = "The machine, by its folder's name, that the player opens whenever it chooses one; open to it from the start.",
        };
        var command = new Command("soak", "Plays at random, watching for errors, stalls and coins out of nowhere.")
        {
            seed, minutes, trace, machine,
        };
        command.SetAction(parsed =>
        {
            // Without --trace the run gets no writer, and without --machine it gets null for the
            // name. It is disposed once the report is printed.
            using var run = new SoakRun(parsed.GetValue(seed), parsed.GetValue(trace) ? Console.Out : null, parsed.GetValue(machine));
            var report = run.Play(TimeSpan.FromMinutes(parsed.GetValue(minutes)));
            Console.WriteLine(report);
            return report.IsClean ? 0 : 1;
        });
        return command;
    }
}
