using System.Collections.Concurrent;

namespace Pendrake.ContentBuilder.Baking;

/// <summary>Remembers between builds which fingerprint each source was baked from and which files came of it.</summary>
/// <remarks>
/// The file is a journal of tab-separated lines in which the last line for a source holds, so a bake that is interrupted
/// keeps what it finished and trusts nothing that it was in the middle of.
/// </remarks>
internal sealed class Stamps
{
    private const string LineEnd = "end";

    private readonly ConcurrentDictionary<string, (string Fingerprint, string[] Outputs)> entries = [];
    private readonly Lock writing = new();
    private readonly string path;

    public Stamps(string path)
    {
        this.path = path;
        foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            if (line.Split('\t') is [var source, var fingerprint, .. var outputs, LineEnd])
                entries[source] = (fingerprint, outputs);
        }
    }

    /// <summary>The files under artifacts/ that this very recipe made, or null if it has not been run.</summary>
    public string[]? OutputsOf(Recipe recipe) =>
        entries.TryGetValue(recipe.Source, out var entry) && entry.Fingerprint == recipe.Fingerprint ? entry.Outputs : null;

    public void Record(Recipe recipe, string[] outputs) => Set(recipe.Source, recipe.Fingerprint, outputs);

    public void Forget(Recipe recipe) => Set(recipe.Source, "", []);

    /// <summary>Rewrites the journal with one line for each of these recipes.</summary>
    public void Compact(IEnumerable<Recipe> recipes) =>
        File.WriteAllLines(path, recipes.Select(recipe => recipe.Source).Where(entries.ContainsKey).Select(Line));

    private void Set(string source, string fingerprint, string[] outputs)
    {
        entries[source] = (fingerprint, outputs);
        lock (writing)
            File.AppendAllLines(path, [Line(source)]);
    }

    private string Line(string source) =>
        string.Join('\t', [source, entries[source].Fingerprint, .. entries[source].Outputs, LineEnd]);
}
