using Pendrake.ContentBuilder.Sound.Synthesis;

namespace Pendrake.ContentBuilder.Sound.Notation;

/// <summary>A note, in beats and in semitones (69 is A4), which glides from its pitch to its end pitch.</summary>
internal readonly record struct Note(double Start, double Length, double Pitch, double EndPitch, double Velocity);

/// <summary>One instrument's part in a score; docs/content.md explains each option.</summary>
internal sealed class Track(Instrument instrument)
{
    public Instrument Instrument { get; set; } = instrument;

    public List<Note> Notes { get; } = [];

    /// <summary>The beat on which the next note would start.</summary>
    public double End { get; set; }

    public double Step { get; set; } = 1;

    public double Transpose { get; set; }

    public double Gate { get; set; } = 1;

    public double Strum { get; set; }

    public double Volume { get; set; }

    public double Swell { get; set; }

    public double Fade { get; set; }

    public double Pan { get; set; }

    public double Scatter { get; set; }

    public double Echo { get; set; }

    public double? Reverb { get; set; }
}
