/*
 * Fills a derived settings class from a sheet by reflection, so a new setting needs only a public
 * settable property of a type handled here. PopulateConfig matches the first cell of a line to a
 * property name and converts the second. It also records the key and its line, so that a derived
 * class can tell a key that was given from one left at its default, and can name the line in an
 * error.
 */
using System.Reflection;

namespace Pendrake.Engine.Configuration;

/// <summary>Settings read from a key/value sheet, whose keys are the names of the public settable properties.</summary>
public abstract class BaseConfig
{
    private static readonly Dictionary<Type, Func<SheetLine, object>> Readers = new()
    {
        [typeof(string)] = line => line[1],
        [typeof(int)] = line => line.Number<int>(1),
        [typeof(long)] = line => line.Number<long>(1),
        [typeof(ulong)] = line => line.Number<ulong>(1),
        [typeof(float)] = line => line.Number<float>(1),
        [typeof(double)] = line => line.Number<double>(1),
        [typeof(bool)] = line => line.Boolean(1),
    };

    public HashSet<string> ParsedMachineConfigKeys { get; } = [];

    /// <summary>The stops shown before the first spin.</summary>
    public List<int> ReelStartPositions { get; set; } = [];

    /// <summary>The line that gave each key its value.</summary>
    protected Dictionary<string, SheetLine> Sources { get; } = [];

    /// <summary>
    /// Names are matched in their exact case, and inherited properties are included.
    /// </summary>
    public static Dictionary<string, PropertyInfo> GetProperties(Type type) =>
        type.GetProperties().Where(property => property.SetMethod is { IsPublic: true }).ToDictionary(property => property.Name);

    public static bool TryParseEnum<T>(string name, out T value) where T : struct
    {
        value = default;
        // Enum.TryParse throws for a type that is not an enum, so IsEnum is tested first.
        return typeof(T).IsEnum && Enum.TryParse(name, out value);
    }

    /// <summary>Lines with other keys are skipped, so they can carry headers and notes.</summary>
    public void PopulateConfig(SlotsConfig slotsConfig, Sheet sheet)
    {
        var properties = GetProperties(GetType());
        foreach (var line in sheet.Lines)
        {
            if (!properties.TryGetValue(line[0], out var property))
                continue;
            if (line.Cells.Count < 2)
                throw line.Error($"\"{property.Name}\" has no value");

            ParsedMachineConfigKeys.Add(property.Name);
            // When a key comes twice, the later line replaces the earlier one, here and in the
            // property.
            Sources[property.Name] = line;
            // Readers has no entry for lists, hence this branch. A property of a type without a
            // reader keeps its value, though its key is recorded.
            if (property.Name == nameof(ReelStartPositions))
                ParseReelStartPosition(line);
            else if (property.PropertyType.IsEnum)
                property.SetValue(this, ReadEnum(property, line[1]));
            else if (Readers.TryGetValue(property.PropertyType, out var read))
                property.SetValue(this, read(line));
        }
    }

    private void ParseReelStartPosition(SheetLine line) => ReelStartPositions = line.ParseList<int>(line[1]);

    /// <summary>
    /// Enum.TryParse minds the case and also takes numbers: for WildBehavior, "Add" and "1" both
    /// give Add, while "add" throws.
    /// </summary>
    private static object ReadEnum(PropertyInfo property, string text) =>
        Enum.TryParse(property.PropertyType, text, out var value) ? value : throw new SlotsConfigException(
            $"Failed to parse property \"{property.Name}\" into enum value: \"{text}\". "
            + $"Consider replacing with one of the following: {string.Join(',', Enum.GetNames(property.PropertyType))}");
}
