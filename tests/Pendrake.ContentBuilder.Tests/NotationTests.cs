/*
 * Feeds short score texts to ScoreReader and checks the notes, times and total beats that come
 * out, or the line and reason of the ContentException. Times count in beats, and middle C, written
 * C4, is pitch 60.
 */
using Pendrake.ContentBuilder.Sound.Notation;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>How the text of a score is read.</summary>
public sealed class NotationTests
{
    // Each expected note is pitch@start:length.
    [Theory]
    [InlineData("C4 F#4:2 . Bb3:1/2 | # a comment", "60@0:1 66@1:2 58@4:0.5")]
    [InlineData("C4+G4 - x", "60@0:2 67@0:2 72@2:1")]
    [InlineData("A3min7", "57@0:1 60@0:1 64@0:1 67@0:1")]
    [InlineData("(C4 (D4)*2^12):1/2", "60@0:0.5 74@0.5:0.5 74@1:0.5")]
    [InlineData("riff*2^^5^-12", "48@0:1 52@1:1 53@2:1 57@3:1")]
    public void Words_become_notes(string words, string expected)
    {
        // The fixed head gives riff two notes and bars of 4.5 beats, so the first case reaches its
        // bar line exactly: 1 + 2 + 1 + 0.5. In the last case ^^5 lifts the second round by 5 and
        // ^-12 lowers both, so C4 gives 48 and then 53.
        var notes = ScoreReader.Read($"bar 4.5\npattern riff = C4\n  E4\ntrack bell\n{words}").Tracks[0].Notes;
        Assert.Equal(expected, string.Join(' ', notes.Select(note => $"{note.Pitch}@{note.Start}:{note.Length}")));
    }

    [Fact]
    public void Track_options_place_the_notes()
    {
        // The fifth above C4 is 67, or 68 transposed, and glides to 70. It starts a strum of 0.25
        // after beat 2, and the two strengths of 0.5 multiply to 0.25. The strum does not lengthen
        // the score, which ends at 2 + 0.5.
        var score = ScoreReader.Read("track harp at=2 step=1/2 transpose=1 strum=1/4\n(C4fifth>D4@0.5)@0.5");
        Assert.Equal(new Note(2.25, 0.5, 68, 70, 0.25), score.Tracks[0].Notes[1]);
        Assert.Equal(2.5, score.Beats);
    }

    [Theory]
    [InlineData("tempo 0", 1, "from 20")]
    [InlineData("C4", 1, "expected a setting")]
    [InlineData("track kazoo", 1, "marimba")]
    [InlineData("track bell C4", 1, "next line")]
    [InlineData("track bell\nC4 C4 C4 |", 2, "3 beats into bar 1")]
    [InlineData("track bell\n(C4\nC4", 2, "never closed")]
    [InlineData("track bell\nC4:1/0", 2, "expected a number")]
    [InlineData("pattern again = C4 again\ntrack bell\nagain", 1, "without end")]
    [InlineData("track bell\n. .", 0, "no notes")]
    public void Mistakes_name_their_line(string text, int line, string reason)
    {
        var mistake = Assert.Throws<ContentException>(() => ScoreReader.Read(text));
        Assert.Equal(line, mistake.Line);
        Assert.Contains(reason, mistake.Message);
    }
}
