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
    /// <summary>The file beside a set's sheets that names its feature sheets, one a line, in the order in which they act.</summary>
    public const string OrderFile = "order.txt";

    private const string SheetPattern = "*.csv";

    /// <summary>Reads <c>folder/Set/_name.csv</c> and each set's order file.</summary>
    /// <remarks>A folder lists its files in no particular order, so they come by name, and only the order file orders them.</remarks>
    public static ConfigAssetDictionary FromFolder(string folder) => FromFiles(
        from set in new DirectoryInfo(folder).EnumerateDirectories()
        from file in set.EnumerateFiles(SheetPattern).Concat(set.EnumerateFiles(OrderFile))
        orderby set.Name, file.Name
        select (set.Name, Path.GetFileNameWithoutExtension(file.Name), File.ReadAllText(file.FullName)));

    /// <summary>Collects sheets by set, each set in the order of its order file, if it has one, else in the given order.</summary>
    /// <param name="files">Each file's name without its extension; the order file's is "order".</param>
    /// <remarks>The loader puts the core sheets first wherever they are; sheets that the order file leaves out follow the
    /// ones it names, in the given order. The content builder makes sure that it names every feature sheet.</remarks>
    public static ConfigAssetDictionary FromFiles(IEnumerable<(string Set, string Name, string Text)> files)
    {
        var sets = new ConfigAssetDictionary();
        var orderName = Path.GetFileNameWithoutExtension(OrderFile);
        foreach (var set in files.GroupBy(file => file.Set))
        {
            var order = set.Where(file => file.Name == orderName).Select(file => ReadOrder(file.Text)).LastOrDefault() ?? [];
            var sheets = set.Where(file => file.Name != orderName)
                .OrderBy(file => order.IndexOf(file.Name) is var place and >= 0 ? place : order.Count);
            sets[set.Key] = new() { TextAssets = [.. sheets.Select(file => new Sheet(file.Name, file.Text, set.Key))] };
        }
        return sets;
    }

    /// <summary>The sheet names of an order file: one a line, blank lines skipped.</summary>
    public static List<string> ReadOrder(string text) =>
        [.. text.Split(["\r\n", "\r", "\n"], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>The set that a line of a feature sheet names.</summary>
    internal TextAssetContext SetNamedBy(SheetLine line, string key) =>
        TryGetValue(key, out var set) ? set : throw line.Error($"the machine has no set of sheets named \"{key}\"");
}
