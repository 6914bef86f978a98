/*
 * Renders each note of a score to samples and sums them into a stereo mix. Strokes turns a track's
 * notes into placed strokes, with scatter, swing, gain, pan and echoes worked out; Play sizes the
 * buffers by the stroke that ends last, adds them all and finishes with the reverb. Chance comes
 * from a Dice seeded with the track's number, so a score sounds the same on each run. The order of
 * the draws is part of the sound: adding, removing or moving one changes every scattered note
 * after it.
 */
using Pendrake.ContentBuilder.Sound.Notation;
using Pendrake.ContentBuilder.Sound.Synthesis;

namespace Pendrake.ContentBuilder.Sound;

/// <summary>Plays the tracks of a score into one mix, with every tail left to ring out.</summary>
internal static class Performance
{
    private const double LongestSeconds = 300;
    private const int Takes = 3;
    private const int Echoes = 3;
    /// <summary>
    /// Applies once per echo, so the three echoes lie at -9, -18 and -27 decibels.
    /// </summary>
    private const double EchoDecibels = -9;
    private const double EchoPan = 0.6;

    public static Stereo Play(Score score)
    {
        // Checked before any synthesis, on the latest track end or the stated length, whichever is
        // greater.
        if (score.Seconds(score.Tracks.Select(track => track.End).Append(score.Beats).Max()) > LongestSeconds)
            throw new ContentException($"A score may last {LongestSeconds} seconds at most.");

        // Made into a list because it is walked twice; a second enumeration would synthesize
        // everything again.
        var strokes = score.Tracks.SelectMany((track, index) => Strokes(score, track, new Dice(index + 1))).ToList();
        var length = strokes.Max(stroke => stroke.Start + stroke.Samples.Length) + Signal.Samples(score.RoomSeconds);
        // The second buffer gathers what goes to the reverb, with each stroke scaled by its own
        // share.
        var (mix, send) = (new Stereo(length), new Stereo(length));
        foreach (var stroke in strokes)
        {
            mix.Add(stroke.Samples, stroke.Start, stroke.Gain, stroke.Pan);
            send.Add(stroke.Samples, stroke.Start, stroke.Gain * stroke.Reverb, stroke.Pan);
        }
        Reverb.Add(send, mix, score.RoomSeconds);
        return mix;
    }

    private static IEnumerable<Stroke> Strokes(Score score, Track track, Dice dice)
    {
        var calibration = track.Instrument.Calibrate();
        var played = new Dictionary<(Note, int Take), float[]>();
        foreach (var (index, written) in track.Notes.Index())
        {
            var note = track.Scatter > 0 ? Scattered(written, track.Scatter, dice) : written;
            var start = score.Seconds(Swung(note.Start, score.Swing));
            // Swing moves both ends of a note, so its length is the distance between the swung
            // ends, and the gate then scales that.
            var seconds = (score.Seconds(Swung(note.Start + note.Length, score.Swing)) - start) * track.Gate;

            // A few takes in turn keep repeated notes from sounding stamped out, without making each afresh.
            var key = (note with { Start = 0, Length = Signal.Samples(seconds) }, Take: index % Takes);
            // The key leaves out the start and counts the length in samples, so equal notes at
            // different beats share one array.
            if (!played.TryGetValue(key, out var samples))
                played[key] = samples = track.Instrument.Play(note.Pitch, note.EndPitch, seconds, note.Velocity, key.Take);

            // Swell and fade run from the first note to the last: a swell of 12 begins at -12
            // decibels, is at -6 halfway and ends at 0. With no span the progress is 0, so the
            // swell applies in full and the fade not at all.
            var span = track.Notes[^1].Start - track.Notes[0].Start;
            var progress = span > 0 ? (written.Start - track.Notes[0].Start) / span : 0;
            var decibels = track.Volume - track.Swell * (1 - progress) - track.Fade * progress;
            var gain = calibration * note.Velocity * Signal.Gain(decibels);
            var pan = track.Pan + (track.Scatter > 0 ? 0.7 * dice.Next() : 0);
            // Round 0 is the note itself; the echoes follow at multiples of track.Echo beats and
            // alternate between the two sides.
            for (var echo = 0; echo <= (track.Echo > 0 ? Echoes : 0); echo++)
            {
                yield return new Stroke(
                    samples,
                    Signal.Samples(start + score.Seconds(echo * track.Echo)),
                    gain * Signal.Gain(echo * EchoDecibels),
                    echo == 0 ? pan : echo % 2 == 0 ? EchoPan : -EchoPan,
                    track.Reverb ?? score.Reverb);
            }
        }
    }

    private static Note Scattered(Note note, double semitones, Dice dice)
    {
        var detune = semitones * dice.Next();
        // Scatter only ever delays a note, by up to 0.6 of its length. A note on beat 0 stays
        // there and draws no number.
        var lateness = note.Start > 0 ? 0.6 * note.Length * Math.Abs(dice.Next()) : 0;
        // Lies between 0.5 and 1, so scatter can only soften a note.
        var force = 0.75 + 0.25 * dice.Next();
        return new Note(note.Start + lateness, note.Length, note.Pitch + detune, note.EndPitch + detune, note.Velocity * force);
    }

    /// <summary>Delays the middle of each beat; at full swing it falls on the beat's last third.</summary>
    private static double Swung(double beat, double swing) => beat + swing / 3 * Math.Min(beat % 1, 1 - beat % 1);

    /// <summary>
    /// Start counts samples. The array is shared by echoes and repeated notes, so it must not be
    /// changed.
    /// </summary>
    private sealed record Stroke(float[] Samples, int Start, double Gain, double Pan, double Reverb);
}
