using System.Globalization;
using System.Numerics;

namespace Pendrake.Engine.Sheets;

/// <summary>One line of a sheet, whose readers fail with an error that says where and why.</summary>
public sealed class SheetLine(Sheet sheet, int index, string text)
{
    public const char ListSeparator = ':';

    /// <summary>From 0.</summary>
    public int Index => index;

    public string Text => text;
    public IReadOnlyList<string> Cells { get; } = text.Split(',');

    /// <summary>The first cell is empty, whatever follows it.</summary>
    public bool IsBlank => Cells[0].Length == 0;

    public string this[int cell] => cell < Cells.Count ? Cells[cell] : throw Error($"cell {cell + 1} is missing");

    public static bool TryParse<T>(string text, out T value) where T : struct, INumber<T>
    {
        var isWhole = T.IsZero(T.CreateTruncating(0.5));
        return T.TryParse(text, isWhole ? NumberStyles.Integer : NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && T.IsFinite(value);
    }

    /// <summary>The cell's text, or null when it is missing or empty.</summary>
    public string? Optional(int cell) => cell < Cells.Count && Cells[cell].Length > 0 ? Cells[cell] : null;

    /// <summary>The parts of a list cell; none when it is missing or empty.</summary>
    public List<string> List(int cell) => [.. Optional(cell)?.Split(ListSeparator) ?? []];

    public T Number<T>(int cell) where T : struct, INumber<T> => Parse<T>(this[cell]);

    public T Number<T>(int cell, T fallback) where T : struct, INumber<T> =>
        Optional(cell) is { } value ? Parse<T>(value) : fallback;

    public bool Boolean(int cell) =>
        bool.TryParse(this[cell], out var value) ? value : throw Error($"\"{this[cell]}\" is neither true nor false");

    public T Parse<T>(string part) where T : struct, INumber<T> =>
        TryParse(part, out T value) ? value : throw Error($"\"{part}\" is not a valid number ({typeof(T).Name})");

    public List<T> ParseList<T>(string parts) where T : struct, INumber<T> => [.. parts.Split(ListSeparator).Select(Parse<T>)];

    public SlotsConfigException Error(string problem) => sheet.Error(index, problem);
}
