/*
 * Builds the ready-made tweens, and finds or cancels running ones. Apart from the plain timer,
 * each factory supplies a getter, an end value and a setter that meet in Between, which wraps them
 * in the begin callback the constructor takes. The constructor registers the tween with the
 * current world's runner at once, so easing, delay and callbacks are chained onto the returned
 * tween before its first step. Nothing is read or written until the delay has passed.
 */
using System.Numerics;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Tweening;

public sealed partial class Tween
{
    /// <summary>A one-shot timer.</summary>
    public static Tween After(IElement owner, float seconds, Action? action) =>
        new Tween(owner, seconds, () => null).OnComplete(action);

    /// <summary>
    /// The getter returns the given start value, so the owner only decides how long the tween
    /// lives. The setter is first called by a step, not here.
    /// </summary>
    public static Tween Value(IElement owner, float from, float to, float seconds, Action<float> set) =>
        Number(owner, () => from, to, seconds, set);

    /// <summary>Moves the anchored position.</summary>
    public static Tween Move(IElement target, Vector2 to, float seconds) =>
        Vector(target, () => target.Node.Position, to, seconds, value => target.Node.Position = value);

    public static Tween MoveX(IElement target, float to, float seconds) =>
        Number(target, () => target.Node.X, to, seconds, value => target.Node.X = value);

    public static Tween MoveY(IElement target, float to, float seconds) =>
        Number(target, () => target.Node.Y, to, seconds, value => target.Node.Y = value);

    public static Tween MoveInWorld(IElement target, Vector2 to, float seconds) =>
        Vector(target, () => target.Node.WorldPosition, to, seconds, value => target.Node.WorldPosition = value);

    public static Tween Scale(IElement target, Vector2 to, float seconds) =>
        Vector(target, () => target.Node.Scale, to, seconds, value => target.Node.Scale = value);

    public static Tween Scale(IElement target, float to, float seconds) => Scale(target, new Vector2(to), seconds);

    public static Tween Rotate(IElement target, float toDegrees, float seconds) =>
        Number(target, () => target.Node.Rotation, toDegrees, seconds, value => target.Node.Rotation = value);

    public static Tween Size(IElement target, Vector2 to, float seconds) =>
        Vector(target, () => target.Node.Size, to, seconds, value => target.Node.Size = value);

    public static Tween Alpha(CanvasGroup group, float to, float seconds) =>
        Number(group, () => group.Alpha, to, seconds, value => group.Alpha = value);

    public static Tween Alpha(Graphic graphic, float to, float seconds) =>
        Number(graphic, () => graphic.Alpha, to, seconds, value => graphic.Alpha = value);

    public static Tween Tint(Graphic graphic, Color to, float seconds) =>
        Between(graphic, () => graphic.Color, to, seconds, Color.Lerp, value => graphic.Color = value);

    /// <summary>The running tween with that id, if there is one.</summary>
    public static Tween? Find(int id) => World.Current.Tweens.Find(id);

    public static void Cancel(int id, bool complete = false) => Find(id)?.Cancel(complete);

    /// <summary>Cancels every tween and timer of the element's node.</summary>
    public static void CancelAll(IElement owner) => World.Current.Tweens.CancelAll(owner.Node);

    public static bool AnyOn(IElement owner) => World.Current.Tweens.AnyOn(owner.Node);

    static Tween Number(IElement owner, Func<float> get, float to, float seconds, Action<float> set) =>
        Between(owner, get, to, seconds, float.Lerp, set);

    static Tween Vector(IElement owner, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
        Between(owner, get, to, seconds, Vector2.Lerp, set);

    static Tween Between<T>(IElement owner, Func<T> get, T to, float seconds, Func<T, T, float, T> lerp, Action<T> set) =>
        new(owner, seconds, () =>
        {
            // Read once, when the delay ends, and kept for every pass: a looped move from 0 to 100
            // jumps back to 0 each time, even if other code moved the target meanwhile.
            var from = get();
            // Back and elastic easings take progress outside 0 to 1, and the number and vector
            // lerps then go past the ends: from 0 to 100, a progress of 1.1 sets 110.
            return progress => set(lerp(from, to, progress));
        });
}
