using System.CommandLine;
using Pendrake.Benchmarks.Spins;

var root = new RootCommand("Measures Pendrake Slots.");
root.Add(SpinsCommand.Create());
return root.Parse(args).Invoke();
