using Pendrake.Platform.Tweening;

namespace Pendrake.Platform.Effects;

/// <summary>What a track moves. Position and rotation are added to a part's resting pose; scale and alpha multiply it.</summary>
public enum TrackProperty { X, Y, Rotation, Scale, ScaleX, ScaleY, Alpha }

/// <summary>One property of one named node over the time of a clip.</summary>
public sealed record Track(string Part, TrackProperty Property, Curve Curve);

/// <summary>A named movement of a tree of nodes.</summary>
public sealed record AnimationClip(string Name, params IReadOnlyList<Track> Tracks)
{
    public float Duration { get; } = Tracks.Select(track => track.Curve.Duration).DefaultIfEmpty().Max();
}
