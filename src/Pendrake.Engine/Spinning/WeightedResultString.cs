/*
 * Holds a drawable outcome as text and parses its numbers anew on each call.
 */
using System.Globalization;

namespace Pendrake.Engine.Spinning;

/// <summary>A ready-made outcome written as text, with its weight in a draw.</summary>
public sealed record WeightedResultString(string ResultString, float Weight, float Multiple, string ExtraData)
{
    public List<int> GetReelPositions() => Integers(ResultString, ',');

    /// <summary>
    /// Reads only what precedes the first slash: "7|8/x" gives 7 and 8.
    /// </summary>
    public List<int> GetExtraIntData() => Integers(ExtraData.Split('/')[0], '|');

    /// <summary>
    /// Splits once, so "7/a/b" gives "a/b"; without a slash it is null.
    /// </summary>
    public string? GetExtraSecondaryData() => ExtraData.Split('/', 2) is [_, var rest] ? rest : null;

    private static List<int> Integers(string text, char separator) =>
        [.. text.Split(separator).Select(part => int.Parse(part, CultureInfo.InvariantCulture))];
}
