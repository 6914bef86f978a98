/*
 * Turns each line below the header whose first cell is filled into a row, pairing column names
 * with cells by position.
 */
namespace Pendrake.Engine.Sheets;

/// <summary>Reads a comma-separated sheet whose first line names its columns.</summary>
public sealed class CSVConfigParser(Sheet config, EngineContext context) : IConfigParser
{
    public const string FieldSeperator = ",";

    public Sheet Config => config;

    public List<ConfigRow> LoadData() =>
        [.. config.Lines.Skip(1).Where(line => !line.IsBlank).Select(line => ParseColumnValue(config.Lines[0], line))];

    public ConfigRow ParseColumnValue(SheetLine header, SheetLine values)
    {
        var row = new ConfigRow(header, values);
        // Zip stops at the shorter line, so a missing cell leaves its column out of the row.
        foreach (var (column, text) in header.Cells.Zip(values.Cells))
        {
            row[column] = TypedValue(text);
            context.Info?.Invoke(FormattableString.Invariant($"{column} value is {row[column]}"));
        }
        return row;
    }

    private static object TypedValue(string text)
    {
        // The int test goes first because "7" would also parse as a float; "007" becomes 7.
        if (SheetLine.TryParse(text, out int whole))
            return whole;
        return SheetLine.TryParse(text, out float fraction) ? fraction : text;
    }
}
