namespace Pendrake.Engine.Sheets;

/// <summary>Reads a sheet as rows of values by column name.</summary>
public interface IConfigParser
{
    List<ConfigRow> LoadData();
}

/// <summary>One row by column name: each value an <c>int</c>, else a <c>float</c>, else the text.</summary>
public sealed class ConfigRow(SheetLine header, SheetLine line) : Dictionary<string, object>
{
    public SheetLine Line => line;

    /// <summary>A cell as it was written, for names such as "7" or "007" that would otherwise arrive as numbers.</summary>
    public string Text(string column)
    {
        var cell = header.Cells.Take(line.Cells.Count).ToList().LastIndexOf(column);
        return cell >= 0 ? line[cell] : throw line.Error($"the column \"{column}\" is missing");
    }
}
