/*
 * Notes where and when a drag began, and at its end calls at most one of the four actions,
 * provided the drag was long, fast and straight enough.
 */
namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Tells quick drags on its node apart by their direction. Left and right name where the content should go.</summary>
public sealed class SwipeDetector : Component, IDragHandler
{
    const float mAngleRange = 30;
    const float mMinSwipeDist = 20;
    const float mMinVelocity = 1000;

    Vector2 mStartPosition;
    double mSwipeStartTime;

    public bool swipingEnabled { get; set; } = true;
    public Action? onSwipeUp { get; init; }
    public Action? onSwipeDown { get; init; }
    public Action? onSwipeLeft { get; init; }
    public Action? onSwipeRight { get; init; }

    public void OnBeginDrag(Pointer pointer)
    {
        if (swipingEnabled)
            (mStartPosition, mSwipeStartTime) = (pointer.ScreenPosition, Time.Elapsed);
    }

    public void OnDrag(Pointer pointer) { }

    public void OnEndDrag(Pointer pointer)
    {
        var delta = pointer.ScreenPosition - mStartPosition;
        // Speed is averaged over the whole drag: 300 pixels pass in 0.2 s, being over 200, but not
        // in 0.4 s. The length test also keeps a zero vector out of Normalize.
        if (!swipingEnabled || delta.Length() <= mMinSwipeDist
            || delta.Length() <= mMinVelocity * (Time.Elapsed - mSwipeStartTime))
            return;
        var direction = Vector2.Normalize(delta);
        // The cosine of 30° is about 0.866, so a drag must lie within 30° of an axis; a 45°
        // diagonal has 0.707 on both and calls nothing.
        var least = MathF.Cos(float.DegreesToRadians(mAngleRange));
        if (Math.Abs(direction.Y) > least)
            (direction.Y > 0 ? onSwipeUp : onSwipeDown)?.Invoke();
        else if (Math.Abs(direction.X) > least)
            (direction.X > 0 ? onSwipeLeft : onSwipeRight)?.Invoke();
    }
}
