/*
 * Defines two commands, bake and preview, and runs the one that the arguments name. Both actions
 * hand their errors to Finish, whose result becomes the exit code of the process, so a calling
 * script can tell failure from success.
 */
using System.CommandLine;
using Pendrake.ContentBuilder;
using Pendrake.ContentBuilder.Art;
using Pendrake.ContentBuilder.Baking;

var root = new Option<string>("--root") { Description = "The folder that holds content/.", DefaultValueFactory = _ => "." };
var mirror = new Option<string>("--mirror") { Description = "A folder to make an exact copy of the baked content." };
var bake = new Command("bake", "Bakes what changed in content/ into artifacts/content/.") { root, mirror };
bake.SetAction(line =>
{
    // The mirror is optional and arrives as null when it is not given, while root falls back to
    // the current folder.
    var report = new ContentBuild(line.GetRequiredValue(root)).Run(line.GetValue(mirror));
    if (report.Baked.Count > 0)
        Console.WriteLine($"Baked {report.Baked.Count} content file(s).");
    return Finish(report.Errors);
});

var output = new Argument<string>("output") { Description = "The PNG file to write." };
var sources = new Argument<string[]>("sources") { Description = "SVG files or folders.", Arity = ArgumentArity.OneOrMore };
var preview = new Command("preview", "Draws a contact sheet of pictures.") { output, sources };
preview.SetAction(line => Finish(ContactSheet.Write(line.GetRequiredValue(output), line.GetRequiredValue(sources))));

return new RootCommand("Turns the game's art and sound sources into the files it loads.") { bake, preview }.Parse(args).Invoke();

// Errors go to the error stream, apart from the count of baked files; a single one makes the exit
// code 1.
static int Finish(IReadOnlyList<SourceError> errors)
{
    foreach (var error in errors)
        Console.Error.WriteLine(error);
    return errors.Count == 0 ? 0 : 1;
}
