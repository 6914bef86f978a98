/*
 * Moves nodes by laying the values of a clip's curves over the pose each node had when a clip
 * first used it. Play and Queue choose the clip, Begin restarts the time and records poses not yet
 * known, and OnUpdate advances the time, then loops, hands over to the queue or stops. Pose puts
 * the recorded nodes back before it applies the tracks, so nothing builds up from frame to frame.
 */
using System.Numerics;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Effects;

/// <summary>Plays named clips on the nodes at and below its own: one at a time, with others queued to follow.</summary>
public sealed class ClipPlayer(params IReadOnlyList<AnimationClip> clips) : Component
{
    readonly Queue<(AnimationClip Clip, bool Loop)> queue = new();
    /// <summary>
    /// Kept from clip to clip, since a pose recorded again in mid-movement would take the moved
    /// pose for the resting one.
    /// </summary>
    readonly Dictionary<string, RestingPose> parts = [];
    AnimationClip? current;
    bool looping;
    float time;

    /// <summary>The name of the clip that is playing; null once the last has ended, holding its final pose.</summary>
    public string? Playing => current?.Name;

    /// <summary>Plays a clip from its start, in place of whatever was playing or queued.</summary>
    public void Play(string name, bool loop = false)
    {
        queue.Clear();
        Begin((Named(name), loop));
    }

    /// <summary>Plays a clip once the ones before it have ended.</summary>
    public void Queue(string name, bool loop = false)
    {
        if (current is null)
            Play(name, loop);
        else
            queue.Enqueue((Named(name), loop));
    }

    protected internal override void OnUpdate()
    {
        if (current is null)
            return;
        time += Time.Delta;
        // A queued clip ends a looping one too, once its current pass is over; time left over is
        // dropped.
        if (time >= current.Duration && queue.TryDequeue(out var next))
        {
            Begin(next);
            return;
        }
        // With a duration of 1, a time of 1.05 wraps to 0.05; a remainder by zero would give NaN.
        if (looping && current.Duration > 0)
            time %= current.Duration;
        Pose(current);
        if (!looping && time >= current.Duration)
            current = null;
    }

    AnimationClip Named(string name) =>
        clips.FirstOrDefault(clip => clip.Name == name)
        ?? throw new ArgumentException($"{Node} has no clip named {name}.", nameof(name));

    void Begin((AnimationClip Clip, bool Loop) next)
    {
        (current, looping, time) = (next.Clip, next.Loop, 0);
        foreach (var name in current.Tracks.Select(track => track.Part).Where(name => !parts.ContainsKey(name)))
            parts[name] = RestingPose.Of(
                Node.Find(name) ?? throw new InvalidOperationException($"{Node} has no part named {name}."));
        Pose(current);
    }

    void Pose(AnimationClip clip)
    {
        // Includes parts that only earlier clips moved, so that they return to rest under the new
        // one.
        foreach (var part in parts.Values)
            part.Restore();
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            var track = clip.Tracks[i];
            Apply(parts[track.Part].Node, track.Property, track.Curve.Evaluate(time));
        }
    }

    static void Apply(Node node, TrackProperty property, float value)
    {
        // Tracks on one part combine: X values of 10 and 5 move it by 15, and Scale 2 with ScaleX
        // 3 makes its X scale 6 times the resting one.
        switch (property)
        {
            case TrackProperty.X: node.X += value; break;
            case TrackProperty.Y: node.Y += value; break;
            case TrackProperty.Rotation: node.Rotation += value; break;
            case TrackProperty.Scale: node.Scale *= value; break;
            case TrackProperty.ScaleX: node.Scale *= new Vector2(value, 1); break;
            case TrackProperty.ScaleY: node.Scale *= new Vector2(1, value); break;
            case TrackProperty.Alpha: SetAlpha(node, AlphaOf(node) * value); break;
        }
    }

    /// <summary>
    /// A group goes before a graphic here and in SetAlpha, so that the alpha read is the one
    /// written.
    /// </summary>
    static float AlphaOf(Node node) => node.Group?.Alpha ?? node.Graphic?.Alpha ?? 1;

    static void SetAlpha(Node node, float alpha)
    {
        if (node.Group is not null)
            node.Group.Alpha = alpha;
        else
            node.Graphic?.Alpha = alpha;
    }

    readonly record struct RestingPose(Node Node, Vector2 Position, float Rotation, Vector2 Scale, float Alpha)
    {
        public static RestingPose Of(Node node) => new(node, node.Position, node.Rotation, node.Scale, AlphaOf(node));

        public void Restore()
        {
            (Node.Position, Node.Rotation, Node.Scale) = (Position, Rotation, Scale);
            SetAlpha(Node, Alpha);
        }
    }
}
