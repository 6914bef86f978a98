namespace Pendrake.Engine.Sheets;

/// <summary>The sheets of one configuration set.</summary>
public sealed class TextAssetContext
{
    public List<Sheet> TextAssets { get; set; } = [];

    public Sheet? Find(string name) => TextAssets.Find(sheet => sheet.Name == name);
}

/// <summary>All sheets of a machine by set: "Main", and whichever sets its feature sheets name.</summary>
public sealed class ConfigAssetDictionary : Dictionary<string, TextAssetContext>
{
    /// <summary>Reads <c>folder/Set/_name.csv</c>.</summary>
    public static ConfigAssetDictionary FromFolder(string folder) => FromFiles(
        from set in new DirectoryInfo(folder).EnumerateDirectories()
        from file in set.EnumerateFiles("*.csv")
        select (set.Name, Path.GetFileNameWithoutExtension(file.Name), File.ReadAllText(file.FullName)));

    /// <summary>Collects sheets that come in no particular order, so that features run in the same order everywhere.</summary>
    public static ConfigAssetDictionary FromFiles(IEnumerable<(string Set, string Name, string Text)> files)
    {
        var sets = new ConfigAssetDictionary();
        var ordered = files.OrderBy(file => BaseSlotFeature.RankOf(file.Name)).ThenBy(file => file.Name, StringComparer.Ordinal);
        foreach (var set in ordered.GroupBy(file => file.Set))
            sets[set.Key] = new() { TextAssets = [.. set.Select(file => new Sheet(file.Name, file.Text, set.Key))] };
        return sets;
    }

    /// <summary>The set that a line of a feature sheet names.</summary>
    internal TextAssetContext SetNamedBy(SheetLine line, string key) =>
        TryGetValue(key, out var set) ? set : throw line.Error($"the machine has no set of sheets named \"{key}\"");
}
