namespace Pendrake.Engine.Sheets;

/// <summary>A named comma-separated text, without quoting, comments or trimming.</summary>
public sealed class Sheet
{
    private readonly string _label;

    /// <param name="set">The configuration set that the sheet belongs to, for error messages.</param>
    public Sheet(string name, string text, string? set = null)
    {
        Name = name;
        Text = text;
        _label = set is null ? name : $"{set}/{name}";
        Lines = [.. text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None).Select((line, i) => new SheetLine(this, i, line))];
    }

    public string Name { get; }
    public string Text { get; }

    /// <summary>Never empty: a final line break gives a last, empty line.</summary>
    public IReadOnlyList<SheetLine> Lines { get; }

    /// <summary>The lines below the header, up to the first whose first cell is empty.</summary>
    public IEnumerable<SheetLine> Rows => Lines.Skip(1).TakeWhile(line => !line.IsBlank);

    /// <summary>The line at an index from 0; past the end of the sheet, an empty one.</summary>
    public SheetLine Line(int index) => index < Lines.Count ? Lines[index] : new SheetLine(this, index, "");

    public SlotsConfigException Error(string problem) => new($"Sheet \"{_label}\": {problem}.");

    internal SlotsConfigException Error(int lineIndex, string problem) =>
        new($"Sheet \"{_label}\", line {lineIndex + 1}: {problem}.");
}
