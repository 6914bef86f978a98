using System.Reflection;
using System.Text.Json.Nodes;
using Pendrake.ContentBuilder.Machines;
using Pendrake.Engine.Sheets;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>
/// A copy of one of the game's machine folders, its sheets and its description, in a workshop that holds it to every rule; a
/// test breaks it in one place and sees what the build says.
/// </summary>
internal sealed class MachineCopy : IDisposable
{
    /// <summary>The game's own content folder, which the copies come from.</summary>
    public static readonly string Content = Path.Combine(
        typeof(MachineCopy).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(data => data.Key == "RepositoryRoot").Value!,
        "content");

    public MachineCopy(string name)
    {
        Folder = $"machines/{name}";
        Copy(MachineFolder.DefaultsFile);
        Copy($"{Folder}/{MachineFolder.DescriptionFile}");
        foreach (var sheet in Directory.EnumerateFiles(Path.Combine(Content, Folder, "sheets"), "*", SearchOption.AllDirectories))
            Copy(Path.GetRelativePath(Content, sheet));
    }

    public Workshop Shop { get; } = new() { MachineRules = MachineRules.All };

    /// <summary>The machine's folder below the content folder, such as machines/ScarabSands.</summary>
    public string Folder { get; }

    /// <summary>The copy's sheet of that name, such as Main/_rewards.</summary>
    public string Sheet(string name) => Shop.Source($"{Folder}/sheets/{name}.csv");

    public string OrderFile(string set) => Shop.Source($"{Folder}/sheets/{set}/{ConfigAssetDictionary.OrderFile}");

    public void WriteSheet(string name, string text) => Shop.Write($"{Folder}/sheets/{name}.csv", text);

    /// <summary>Replaces text that the sheet holds exactly once, so that a test never breaks what it did not mean to.</summary>
    public void Line(string sheet, string old, string replacement) => Replace(Sheet(sheet), old, replacement);

    /// <summary>Replaces text that the file holds exactly once.</summary>
    public static void Replace(string path, string old, string replacement)
    {
        var text = File.ReadAllText(path);
        Assert.Single(text.Split(old).Skip(1));
        File.WriteAllText(path, text.Replace(old, replacement));
    }

    /// <summary>Changes the machine's description.</summary>
    public void Edit(Action<JsonObject> change)
    {
        var path = Shop.Source($"{Folder}/{MachineFolder.DescriptionFile}");
        var description = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(description);
        File.WriteAllText(path, description.ToJsonString());
    }

    /// <summary>Changes the machine's list of operations after the stop.</summary>
    public void Operations(Action<JsonArray> change) => Edit(machine => change(machine["operations"]!.AsArray()));

    /// <summary>Takes the operation of that type out of the machine's list.</summary>
    public void RemoveOperation(string type) => Operations(list => list.RemoveAt(Index(list, type)));

    /// <summary>Where the list holds an operation of that type, whether it is named alone or with its settings.</summary>
    public static int Index(JsonArray list, string type) => list.ToList().FindIndex(entry =>
        (entry is JsonValue value ? value.GetValue<string>() : entry?["type"]?.GetValue<string>()) == type);

    /// <summary>
    /// Builds so many times, and expects each build to give one error, on the machine's folder, that says what it must and
    /// ends with the rule that begins with <paramref name="rule"/> and its mend.
    /// </summary>
    public void AssertBreaks(string rule, string says, int builds = 1)
    {
        var expected = MachineRules.All.Single(row => row.Name.StartsWith(rule, StringComparison.Ordinal));
        for (var build = 0; build < builds; build++)
        {
            var error = Assert.Single(Shop.Build().Errors);
            Assert.Equal(Shop.Source(Folder), error.Path);
            Assert.Contains(says, error.Reason);
            Assert.EndsWith($". Rule: {expected.Name} Mend: {expected.Mend}", error.Reason);
        }
    }

    public void Dispose() => Shop.Dispose();

    private void Copy(string path) => Shop.Write(path, File.ReadAllText(Path.Combine(Content, path)));
}
