/*
 * Turns note names into semitone numbers and those into frequencies. Parse splits a name into
 * letter, accidental, octave and chord suffix, then adds the suffix's intervals to the root.
 */
using System.Text.RegularExpressions;

namespace Pendrake.ContentBuilder.Sound.Notation;

/// <summary>Reads the names of notes and chords as semitones, of which 69 is A4.</summary>
internal static partial class Pitches
{
    /// <summary>
    /// A letter's index is its distance from C in semitones; the spaces hold the places of the
    /// black keys.
    /// </summary>
    private const string Scale = "C D EF G A B";

    /// <summary>
    /// Intervals above the root, which comes first because callers take element 0 as the root. The
    /// empty suffix makes a plain note.
    /// </summary>
    private static readonly Dictionary<string, int[]> Chords = new()
    {
        [""] = [0],
        ["oct"] = [0, 12],
        ["fifth"] = [0, 7, 12],
        ["maj"] = [0, 4, 7],
        ["min"] = [0, 3, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["maj6"] = [0, 4, 7, 9],
        ["min6"] = [0, 3, 7, 9],
        ["dom7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["min7"] = [0, 3, 7, 10],
        ["dim7"] = [0, 3, 6, 9],
        ["add9"] = [0, 4, 7, 14],
        ["dom9"] = [0, 4, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["min9"] = [0, 3, 7, 10, 14],
    };

    /// <summary>
    /// Twelve semitones double the frequency, so 81 gives 880.
    /// </summary>
    public static double Hertz(double pitch) => 440 * Math.Pow(2, (pitch - 69) / 12);

    /// <summary>The pitches of a name such as F#4 or Bb3maj7, or null if it is no such name.</summary>
    public static double[]? Parse(string name)
    {
        var match = Name().Match(name);
        if (!match.Success || !Chords.TryGetValue(match.Groups["chord"].Value, out var intervals))
            return null;

        var accidental = match.Groups["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // F#4 gives 12 * 5 + 5 + 1 = 66.
        double root = 12 * (int.Parse(match.Groups["octave"].Value) + 1) + Scale.IndexOf(name[0]) + accidental;
        return [.. intervals.Select(interval => root + interval)];
    }

    /// <summary>
    /// The chord group takes whatever follows the single octave digit, so an unknown suffix fails
    /// at the lookup in Parse.
    /// </summary>
    [GeneratedRegex("^[A-G](?<accidental>[#b]?)(?<octave>[0-9])(?<chord>.*)$")]
    private static partial Regex Name();
}
