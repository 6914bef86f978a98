/*
 * Gathers the measuring commands under one root, hands the arguments to the one they name and
 * returns its result as the exit code of the process.
 */
using System.CommandLine;
using Pendrake.Benchmarks.Frames;
using Pendrake.Benchmarks.Newcomers;
using Pendrake.Benchmarks.Saves;
using Pendrake.Benchmarks.Soak;
using Pendrake.Benchmarks.Spins;
using Pendrake.Benchmarks.Visits;

var root = new RootCommand("Measures Pendrake Slots.");
root.Add(FramesCommand.Create());
root.Add(NewcomersCommand.Create());
root.Add(SavesCommand.Create());
root.Add(SoakCommand.Create());
root.Add(RtpCommand.Create());
root.Add(SpinsCommand.Create());
root.Add(VisitsCommand.Create());
return root.Parse(args).Invoke();
