/*
 * Turns presses, drags and wheel turns on the track into scrolling, and in its late update anchors
 * the thumb to match the view. The position is not stored here but read from and written to the
 * view, on the vertical axis if that scrolls and otherwise the horizontal. Places and lengths
 * along the track are fractions of it.
 */
using System.Numerics;
using Pendrake.Platform.Input;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.UI;

/// <summary>A track whose thumb shows, and drags, the part of a scroll view's content that is in sight.</summary>
/// <remarks>Place it beside the view. It is unseen while all of the content shows.</remarks>
public sealed class Scrollbar(ScrollView view, IElement thumb) : Selectable, IDragHandler, IWheelHandler
{
    /// <summary>As a fraction of the track.</summary>
    const float ShortestThumb = 0.1f;

    readonly CanvasGroup visibility = new();
    float grip;

    float Position
    {
        get => view.ScrollsVertically ? view.VerticalPosition : view.HorizontalPosition;
        set
        {
            // Otherwise leftover coasting or wheel travel would carry the content on from the new
            // position.
            view.StopMovement();
            if (view.ScrollsVertically)
                view.VerticalPosition = value;
            else
                view.HorizontalPosition = value;
        }
    }

    /// <summary>
    /// A view of 300 over content of 1200 has a range of 900, so 1 - 900 / 1200 = 0.25. Without any
    /// range it is exactly 1, by which OnLateUpdate knows to hide the bar.
    /// </summary>
    float ThumbLength => Math.Max(ShortestThumb, 1 - Along(view.Range) / Math.Max(1, Along(view.Range + view.Node.Size)));

    float ThumbStart => Maths.Clamp01(Position) * (1 - ThumbLength);

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        // A press on the thumb keeps its distance from the thumb's start, so nothing jumps; a
        // press elsewhere centres the thumb there.
        grip = Along(FractionAt(pointer)) - ThumbStart;
        if (grip < 0 || grip > ThumbLength)
            grip = ThumbLength / 2;
        OnDrag(pointer);
    }

    public void OnBeginDrag(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        if (IsInteractable)
            Position = Maths.InverseLerp(0, 1 - ThumbLength, Along(FractionAt(pointer)) - grip);
    }

    public void OnEndDrag(Pointer pointer) { }

    public void OnWheel(Vector2 notches) => view.OnWheel(notches);

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Node.With(visibility).Add(thumb.Fill());
    }

    protected internal override void OnLateUpdate()
    {
        visibility.BlocksPointer = ThumbLength < 1;
        visibility.Alpha = visibility.BlocksPointer ? 1 : 0;
        var (start, end) = (ThumbStart, ThumbStart + ThumbLength);
        (thumb.Node.AnchorMin, thumb.Node.AnchorMax) =
            view.ScrollsVertically ? (new Vector2(0, start), new Vector2(1, end)) : (new Vector2(start, 0), new Vector2(end, 1));
    }

    float Along(Vector2 vector) => view.ScrollsVertically ? vector.Y : vector.X;
}
