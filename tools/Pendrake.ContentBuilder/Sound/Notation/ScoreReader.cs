/*
 * Parses a score's text in two passes. The first goes line by line, applying settings at once and
 * collecting the words of each pattern and track. The second gives each track's words to a
 * PhraseReader, in the order of the tracks. Notes are therefore made only when all settings and
 * patterns are known, and a track may use a pattern that is defined below it. Mistakes surface as
 * exceptions that carry the line of the word at fault.
 */
using System.Text.RegularExpressions;
using Pendrake.ContentBuilder.Sound.Synthesis;

namespace Pendrake.ContentBuilder.Sound.Notation;

/// <summary>Reads the lines of a score: its settings, its patterns and its tracks.</summary>
internal static partial class ScoreReader
{
    /// <summary>
    /// The numbers are the least and greatest value allowed, both included.
    /// </summary>
    private static readonly Dictionary<string, Setting<Score>> ScoreSettings = new()
    {
        ["tempo"] = new(20, 1200, (score, value) => score.Tempo = value),
        ["bar"] = new(1, 32, (score, value) => score.BeatsPerBar = value),
        ["swing"] = new(0, 1, (score, value) => score.Swing = value),
        ["length"] = new(0.01, 2000, (score, value) => score.StatedBeats = value),
        ["level"] = new(-60, 0, (score, value) => score.Level = value),
        ["reverb"] = new(0, 1, (score, value) => score.Reverb = value),
        ["room"] = new(0.1, 8, (score, value) => score.RoomSeconds = value),
    };

    /// <summary>
    /// Setting "at" moves End before any note is read, so the track starts there. Attack and
    /// release replace the track's instrument by a changed copy, because the instances in
    /// Instruments.ByName are shared between tracks.
    /// </summary>
    private static readonly Dictionary<string, Setting<Track>> TrackOptions = new()
    {
        ["at"] = new(0, 2000, (track, value) => track.End = value),
        ["step"] = new(0.01, 64, (track, value) => track.Step = value),
        ["transpose"] = new(-48, 48, (track, value) => track.Transpose = value),
        ["gate"] = new(0.01, 16, (track, value) => track.Gate = value),
        ["strum"] = new(0, 4, (track, value) => track.Strum = value),
        ["volume"] = new(-60, 24, (track, value) => track.Volume = value),
        ["swell"] = new(0, 60, (track, value) => track.Swell = value),
        ["fade"] = new(0, 60, (track, value) => track.Fade = value),
        ["pan"] = new(-1, 1, (track, value) => track.Pan = value),
        ["scatter"] = new(0, 12, (track, value) => track.Scatter = value),
        ["echo"] = new(0, 4, (track, value) => track.Echo = value),
        ["reverb"] = new(0, 1, (track, value) => track.Reverb = value),
        ["attack"] = new(0.001, 30, (track, value) => track.Instrument = track.Instrument with { Attack = value }),
        ["release"] = new(0.005, 10, (track, value) => track.Instrument = track.Instrument with { Release = value }),
    };

    public static Score Read(string text)
    {
        var score = new Score();
        var patterns = new Dictionary<string, List<Word>>();
        var parts = new List<(Track Track, List<Word> Words)>();
        // The word list of the latest pattern or track, to which plain lines are added; null until
        // there is one. Settings in between leave it open.
        List<Word>? phrase = null;

        foreach (var (index, line) in text.Split('\n').Index())
        {
            Word[] words = [.. Words().Matches(Comment().Replace(line, "")).Select(match => new Word(match.Value, index + 1))];
            // The order of the cases matters, as whatever fits none of them counts as notes. A
            // line of two words that starts with a setting's name is read as that setting, even in
            // the middle of a phrase.
            switch (words)
            {
                case []:
                    break;
                case [{ Text: "loop" }]:
                    score.Loops = true;
                    break;
                case [{ Text: "mono" }]:
                    score.IsMono = true;
                    break;
                case [var name, var value] when ScoreSettings.TryGetValue(name.Text, out var setting):
                    setting.Apply(score, value, value.Text);
                    break;
                case [{ Text: "pattern" }, var name, { Text: "=" }, .. var notes]:
                    // The dictionary and phrase hold the same list, so lines that follow extend
                    // the stored pattern.
                    if (!PatternName().IsMatch(name.Text) || !patterns.TryAdd(name.Text, phrase = [.. notes]))
                        throw name.Mistake("a pattern needs a new name of two or more characters, starting in lower case.");
                    break;
                case [{ Text: "track" }, var instrument, .. var options]:
                    // The list is shared here as well: it starts empty and fills from the lines
                    // below.
                    parts.Add((ReadTrack(instrument, options), phrase = []));
                    break;
                default:
                    (phrase ?? throw words[0].Mistake("expected a setting, a pattern or a track.")).AddRange(words);
                    break;
            }
        }

        foreach (var (track, words) in parts)
        {
            new PhraseReader(score, track, patterns).Read(words);
            score.Tracks.Add(track);
        }
        // Performance takes a maximum over the strokes, which needs at least one note. A score
        // without tracks fails here too.
        return score.Tracks.Any(track => track.Notes.Count > 0) ? score : throw new ContentException("The score has no notes.");
    }

    private static Track ReadTrack(Word instrument, Word[] options)
    {
        var track = new Track(Instruments.ByName.GetValueOrDefault(instrument.Text)
            ?? throw instrument.Mistake($"the instruments are {string.Join(", ", Instruments.ByName.Keys)}."));
        foreach (var option in options)
        {
            // An option must have exactly one "=". With an empty value, as in "pan=", it passes
            // this test and fails when the number is read.
            if (option.Text.Split('=') is not [var name, var value] || !TrackOptions.TryGetValue(name, out var setting))
                throw option.Mistake($"the options are {string.Join("=, ", TrackOptions.Keys)}=; notes go on the next line.");
            setting.Apply(track, option, value);
        }
        return track;
    }

    /// <summary>
    /// The "#" must open the line or follow white space, so that the sharp in F#4 survives.
    /// </summary>
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();

    /// <summary>
    /// Brackets and bar lines split words without any spaces, and a closing bracket keeps its
    /// modifiers: "(C4 E4)*2|" gives "(", "C4", "E4", ")*2" and "|".
    /// </summary>
    [GeneratedRegex(@"[(|]|\)[^\s()|]*|[^\s()|]+")]
    private static partial Regex Words();

    /// <summary>
    /// The lower-case start and second character keep patterns apart from note names and from the
    /// "x" that stands for the home note.
    /// </summary>
    [GeneratedRegex("^[a-z][A-Za-z0-9]+$")]
    private static partial Regex PatternName();

    /// <summary>
    /// Passes the word along with the value, so that a mistake quotes the whole option and its
    /// line.
    /// </summary>
    private sealed record Setting<T>(double Least, double Most, Action<T, double> Set)
    {
        public void Apply(T target, Word word, string value) => Set(target, word.Number(value, Least, Most));
    }
}
