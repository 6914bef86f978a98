/*
 * Replaces a bingo event's scripted rounds inside the events file and prints what they pay. The
 * options give the file, the event name, the seed and the round count. Rounds.Rewrite builds the
 * new text and the script in memory, so a payload it refuses stops the run before anything is
 * written.
 */
using System.CommandLine;
using Pendrake.BingoScript;
using Pendrake.Game.Events.Model.Payloads;
using Pendrake.Platform.Storage;

var events = new Option<string>("--events")
{
    Description = "The events file whose bingo event gets the rounds.", DefaultValueFactory = _ => "content/data/events.json",
};
var name = new Option<string>("--event")
{
    Description = "The name of the bingo event.", DefaultValueFactory = _ => "RorurIvezud",
};
var seed = new Option<ulong>("--seed")
{
    Description = "The seed of the rounds.", DefaultValueFactory = _ => RoundScript.ShippedSeed,
};
var rounds = new Option<int>("--rounds")
{
    Description = "How many rounds to write.", DefaultValueFactory = _ => RoundScript.ShippedRounds,
};
var root = new RootCommand("Writes the scripted rounds of the bingo event into the events file, and tells what they pay.")
{
    events, name, seed, rounds,
};
root.SetAction(line =>
{
    var path = line.GetRequiredValue(events);
    var before = File.ReadAllText(path);
    var (after, script) = Rounds.Rewrite(before, line.GetRequiredValue(name), line.GetValue(seed), line.GetValue(rounds));
    // The same seed and count give the same text, so a repeated run leaves the file untouched and
    // still prints the report.
    if (after != before)
        File.WriteAllText(path, after);
    Console.WriteLine(after == before
        ? $"{path} already holds these rounds."
        : $"Wrote {script.Rounds.Count} rounds into {path}.");
    Console.Write(script.Report());
    return 0;
});
return root.Parse(args).Invoke();
