using System.Text.Json;
using Pendrake.Engine;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Sheets;

namespace Pendrake.ContentBuilder.Machines;

/// <summary>One machine's folder as the rules see it: its description, the game's defaults and its loaded sheets.</summary>
internal sealed class MachineFolder
{
    public const string DescriptionFile = "machine.json";
    public const string DefaultsFile = "data/machine-defaults.json";
    private const string SheetsFolder = "sheets";
    private const string TypeKey = "type";

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly JsonElement[] layers;

    private MachineFolder(string path, JsonElement description, JsonElement defaults)
    {
        Path = path;
        Description = description;
        layers = [defaults, Property(description, "settings") ?? default];
        // The engine logs as errors what it loads but the game would complain of. The rules draw nothing, so any seed does.
        List<string> logged = [];
        try
        {
            var sheets = ConfigAssetDictionary.FromFolder(SheetsPath);
            Main = SlotsConfig.LoadMain(sheets, new EngineContext(0) { Error = logged.Add });
        }
        catch (Exception exception)
        {
            // Whatever a sheet makes the engine throw is the sheet's fault, to be mended there.
            logged.Add(exception.Message);
        }
        SheetError = logged.Count > 0 ? string.Join(" ", logged) : null;
    }

    public string Path { get; }

    /// <summary>The folder of the machine's sets of sheets.</summary>
    public string SheetsPath => System.IO.Path.Combine(Path, SheetsFolder);

    public JsonElement Description { get; }

    /// <summary>Null when the sheets do not load; <see cref="SheetError"/> then says why.</summary>
    public SlotsConfig? Main { get; }

    /// <summary>Why the sheets do not load, or what the engine logged as an error while it loaded them.</summary>
    public string? SheetError { get; }

    /// <summary>The sets that free-spin sheets name, each with a name for messages.</summary>
    public IEnumerable<(string Name, SlotsConfig Set)> FreeSpinSets =>
        from feature in Main?.Features.OfType<FreeSpinFeature>() ?? []
        where feature.freeSpinMachine is not null
        let name = Main!.ConfigFiles[SlotsConfig.MainSet].Find(feature.Name)!.Line(1).Text
        select ($"the set {name} of {feature.Name}", feature.freeSpinMachine!.Config);

    /// <summary>Main and the free-spin sets: the sets whose spins are played and shown.</summary>
    public IEnumerable<(string Name, SlotsConfig Set)> PlayedSets =>
        Main is null ? [] : FreeSpinSets.Prepend((SlotsConfig.MainSet, Main));

    /// <summary>Reads a machine folder, or answers null when its description or the defaults do not parse.</summary>
    /// <remarks>A file that does not parse is reported by the recipe that copies it.</remarks>
    public static MachineFolder? Read(string path, string contentFolder)
    {
        try
        {
            var defaultsPath = System.IO.Path.Combine(contentFolder, DefaultsFile);
            using var description = Parse(System.IO.Path.Combine(path, DescriptionFile));
            using var defaults = File.Exists(defaultsPath) ? Parse(defaultsPath) : null;
            return new(path, description.RootElement.Clone(), defaults?.RootElement.Clone() ?? default);
        }
        catch (Exception exception) when (exception is JsonException or FileNotFoundException)
        {
            return null;
        }

        static JsonDocument Parse(string file) => JsonDocument.Parse(File.ReadAllText(file), Lenient);
    }

    /// <summary>An entry's type name: a list holds names, or objects that carry it under "type".</summary>
    public static string TypeOf(JsonElement entry) => entry.ValueKind switch
    {
        JsonValueKind.String => entry.GetString()!,
        JsonValueKind.Object when Property(entry, TypeKey) is { ValueKind: JsonValueKind.String } name => name.GetString()!,
        _ => "",
    };

    /// <summary>The value of a setting as the game would set it: defaults, then the machine's settings, then the entry.</summary>
    /// <param name="lineage">The type's name and its bases', base first, since a base's settings reach it.</param>
    public JsonElement? Setting(IReadOnlyList<string> lineage, JsonElement? entry, string key)
    {
        JsonElement? value = null;
        foreach (var layer in layers)
        {
            foreach (var type in lineage)
                value = Property(Property(layer, type), key) ?? value;
        }
        return entry is { ValueKind: JsonValueKind.Object } values ? Property(values, key) ?? value : value;
    }

    /// <summary>A property by the game's reading of keys: in any letter case.</summary>
    public static JsonElement? Property(JsonElement? owner, string key)
    {
        if (owner is not { ValueKind: JsonValueKind.Object } values)
            return null;
        foreach (var property in values.EnumerateObject())
        {
            if (property.Name.Equals(key, StringComparison.OrdinalIgnoreCase))
                return property.Value;
        }
        return null;
    }
}
