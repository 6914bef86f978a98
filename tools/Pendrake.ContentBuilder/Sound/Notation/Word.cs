namespace Pendrake.ContentBuilder.Sound.Notation;

/// <summary>A word of a score, which knows its line so that it can report a mistake.</summary>
internal readonly record struct Word(string Text, int Line)
{
    public ContentException Mistake(string reason) => new($"'{Text}': {reason}", Line);

    /// <summary>Reads a part of this word as a decimal number or a fraction.</summary>
    public double Number(string text, double least, double most)
    {
        var parts = text.Split('/', 2).Select(part => double.TryParse(part, out var value) ? value : double.NaN).ToArray();
        var number = parts is [var above, var below] ? above / below : parts[0];
        return number >= least && number <= most ? number : throw Mistake($"expected a number from {least} to {most}.");
    }
}
