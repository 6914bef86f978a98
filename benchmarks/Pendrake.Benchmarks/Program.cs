using System.CommandLine;

var root = new RootCommand("Measures Pendrake Slots.");
return root.Parse(args).Invoke();
