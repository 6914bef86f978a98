namespace Pendrake.ContentBuilder.Sound.Notation;

/// <summary>A sound or a piece of music as its source file describes it; docs/content.md explains each setting.</summary>
internal sealed class Score
{
    public double Tempo { get; set; } = 120;

    public double BeatsPerBar { get; set; } = 4;

    public double Swing { get; set; }

    public double? StatedBeats { get; set; }

    public bool Loops { get; set; }

    public bool IsMono { get; set; }

    public double Level { get; set; } = -16;

    public double Reverb { get; set; } = 0.15;

    public double RoomSeconds { get; set; } = 1.2;

    public List<Track> Tracks { get; } = [];

    public double Beats => StatedBeats ?? Tracks.Max(track => track.End);

    public double Seconds(double beats) => beats * 60 / Tempo;
}
