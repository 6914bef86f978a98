/*
 * Walks a track's words from left to right and appends notes to the track, moving its End forward
 * as time passes. Read finds each bracketed group and hands every item to Play, which applies the
 * item's modifiers and then reads a group or pattern through Read again, checks a bar line, or
 * calls Advance for one step. The Manner is a value, so each level changes its own copy and a
 * group's modifiers end with the group. The fields, in contrast, run on through all levels, so a
 * reader should serve one track only.
 */
using System.Text.RegularExpressions;

namespace Pendrake.ContentBuilder.Sound.Notation;

/// <summary>Turns the words of a track into its notes, unfolding groups, patterns and repeats.</summary>
internal sealed partial class PhraseReader(Score score, Track track, Dictionary<string, List<Word>> patterns)
{
    /// <summary>
    /// The limit is inclusive: an item at level 16 still plays. It also stops a pattern that names
    /// itself.
    /// </summary>
    private const int DeepestNesting = 16;
    private const int MostItems = 100_000;
    /// <summary>
    /// Measured in bars. Steps such as 1/3 add up inexactly, so an exact comparison would reject
    /// good bar lines.
    /// </summary>
    private const double BarTolerance = 1e-6;

    /// <summary>
    /// How many notes at the end of the track a "-" lengthens; 0 after a rest, so that a hold there
    /// only adds silence.
    /// </summary>
    private int lastChordSize;
    private int items;

    public void Read(List<Word> words) => Read(words, new Manner(track.Step, track.Transpose, Velocity: 1, Depth: 0));

    private void Read(List<Word> words, Manner manner)
    {
        for (var index = 0; index < words.Count; index++)
        {
            if (words[index].Text == "(")
            {
                // The closing word carries the group's modifiers, as in ")*2", so it is the one to
                // play; the loop then goes on after it.
                var close = ClosingBracket(words, index);
                Play(words[close], words[(index + 1)..close], manner);
                index = close;
            }
            else
            {
                Play(words[index], null, manner);
            }
        }
    }

    private static int ClosingBracket(List<Word> words, int open)
    {
        var depth = 0;
        for (var index = open; index < words.Count; index++)
        {
            // Only the first character counts, as a closing bracket may have modifiers attached.
            // Inner groups raise the depth, so the search ends at the bracket that matches.
            depth += words[index].Text[0] switch { '(' => 1, ')' => -1, _ => 0 };
            if (depth == 0)
                return index;
        }
        throw words[open].Mistake("it is never closed.");
    }

    private void Play(Word word, List<Word>? group, Manner manner)
    {
        var match = Item().Match(word.Text);
        var head = match.Groups["head"].Value;
        var (repeats, rise) = (1.0, 0.0);
        // Both groups capture once per modifier, so zipping pairs each sign with its value.
        // Transpose, step and velocity build on the enclosing manner, while of several "*" or "^^"
        // the last one wins.
        foreach (var (sign, value) in Captured("sign").Zip(Captured("value")))
        {
            if (sign == "*")
                repeats = word.Number(value, 1, 1000);
            else if (sign == "^^")
                rise = word.Number(value, -24, 24);
            else if (sign == "^")
                manner.Transpose += word.Number(value, -48, 48);
            else if (sign == ":")
                manner.Step *= word.Number(value, 0.01, 512);
            else
                manner.Velocity *= word.Number(value, 0, 2);
        }
        // Counts before playing, so that a runaway repeat stops early. Items inside a group count
        // again on each round.
        if (++manner.Depth > DeepestNesting || (items += (int)repeats) > MostItems)
            throw word.Mistake("it repeats without end.");

        group ??= patterns.GetValueOrDefault(head);
        // The rise comes after each round: "(C4 E4)*3^^2" plays at 0, 2 and 4 semitones up. A
        // fractional count is cut, so 2.5 plays twice.
        for (var round = 0; round < (int)repeats; round++, manner.Transpose += rise)
        {
            if (group is not null)
                Read(group, manner);
            else if (head == "|")
                CheckBarLine(word);
            else
                Advance(word, head, manner);
        }

        IEnumerable<string> Captured(string name) => match.Groups[name].Captures.Select(capture => capture.Value);
    }

    /// <summary>
    /// Bars count from beat 0, even for a track that starts later. With four beats to a bar, an End
    /// of 7 is reported as 3 beats into bar 2.
    /// </summary>
    private void CheckBarLine(Word word)
    {
        var bars = track.End / score.BeatsPerBar;
        if (Math.Abs(bars - Math.Round(bars)) > BarTolerance)
            throw word.Mistake($"this bar line falls {track.End % score.BeatsPerBar:0.###} beats into bar {(int)bars + 1}.");
    }

    private void Advance(Word word, string head, Manner manner)
    {
        if (head == "-")
        {
            // Lengthens the whole last chord in place, so "C4 -" at a step of 1 leaves one note of
            // 2 beats.
            for (var index = track.Notes.Count - lastChordSize; index < track.Notes.Count; index++)
                track.Notes[index] = track.Notes[index] with { Length = track.Notes[index].Length + manner.Step };
        }
        else
        {
            // A rest is an empty chord: it adds no notes, but time still moves on below.
            var chord = head == "." ? [] : head.Split('+').SelectMany(name => Glides(word, name)).ToList();
            track.Notes.AddRange(chord.Select((glide, place) => new Note(
                track.End + place * track.Strum,
                manner.Step,
                glide.From + manner.Transpose,
                glide.To + manner.Transpose,
                manner.Velocity)));
            lastChordSize = chord.Count;
        }
        track.End += manner.Step;
    }

    private IEnumerable<(double From, double To)> Glides(Word word, string name)
    {
        // The whole chord glides by the distance between the two first pitches: "C4min>E4" moves
        // each note up 4 semitones. Without a ">" both ends are the same element and the distance
        // is 0.
        var ends = name.Split('>', 2)
            .Select(end => (end == "x" ? [track.Instrument.Home] : Pitches.Parse(end))
                ?? throw word.Mistake("no such note, chord or pattern."))
            .ToArray();
        return ends[0].Select(pitch => (pitch, pitch + ends[^1][0] - ends[0][0]));
    }

    /// <summary>
    /// The double "^^" must come before the single characters, or it would be read as a "^" without
    /// a value.
    /// </summary>
    [GeneratedRegex(@"^(?<head>[^:@*^]*)((?<sign>\^\^|[:@*^])(?<value>[^:@*^]*))*$")]
    private static partial Regex Item();

    /// <summary>What the enclosing groups and patterns do to a note.</summary>
    private record struct Manner(double Step, double Transpose, double Velocity, int Depth);
}
