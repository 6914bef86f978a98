/*
 * Spreads one point per page evenly over the scroll range from 0 to 1, and glides to a point when
 * a drag ends or a caller asks for a page. init lays out the points; scrollToIndex calls it too,
 * which has an effect only the first time. OnDrag halts any glide, OnEndDrag picks the page, and
 * OnUpdate moves the view while LerpH is set. Listeners hear of a page when its glide begins, not
 * when it ends.
 */
namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Makes the horizontal scroll view on its node come to rest on whole pages.</summary>
public sealed class ScrollRectSnap(ScrollView scrollRect) : Component, IDragHandler
{
    const float SnappedWithin = 0.0001f;

    /// <summary>
    /// Holds one point even before init, since FindNearest throws on an empty list.
    /// </summary>
    float[] points = [0];
    float targetH;
    int dragStartNearest;
    bool dragInit = true;
    bool _initialized;

    public delegate void OnIndexSelected(int index);

    public delegate void OnDragStarted();

    public Signal<OnIndexSelected> IndexSelectedEvent => indexSelectedEvent.Signal;
    readonly SignalSource<OnIndexSelected> indexSelectedEvent = new();
    public Signal<OnDragStarted> DragStartedEvent => dragStartedEvent.Signal;
    readonly SignalSource<OnDragStarted> dragStartedEvent = new();

    public int screens { get; set; }
    public float snapSpeed { get; init; } = 10;

    /// <summary>A drag that ends faster than this is a flick.</summary>
    public float inertiaCutoffMagnitude { get; init; } = 400;

    public bool snapInH { get; init; } = true;
    public int currentIndex { get; private set; }
    public float stepSize { get; private set; }

    /// <summary>It is gliding to a page.</summary>
    public bool LerpH { get; private set; }

    /// <summary>The nearest of the points; the first one on a tie.</summary>
    public static int FindNearest(float position, IReadOnlyList<float> points) =>
        Enumerable.Range(0, points.Count).MinBy(i => Math.Abs(points[i] - position));

    public void init(int screens_, bool force = false)
    {
        if (_initialized && !force)
            return;
        currentIndex = 0;
        indexSelectedEvent.Listeners?.Invoke(0);
        screens = screens_;
        // Five pages give a step of 0.25 and points at 0, 0.25, 0.5, 0.75 and 1; a single page
        // gets 0, which avoids dividing by zero.
        stepSize = screens > 1 ? 1f / (screens - 1) : 0;
        points = [.. Enumerable.Range(0, Math.Max(1, screens)).Select(page => stepSize * page)];
        _initialized = true;
    }

    public void scrollToIndex(int index, bool instant = false)
    {
        if (screens <= 0)
            return;
        init(screens);
        (targetH, currentIndex) = (points[index], index);
        // A jump raises no IndexSelectedEvent.
        if (instant)
        {
            scrollRect.HorizontalPosition = targetH;
            return;
        }
        indexSelectedEvent.Listeners?.Invoke(index);
        LerpH = true;
    }

    /// <summary>One page forward for a positive step and one back otherwise, whatever its size.</summary>
    public void incrementIndex(int incrementBy, bool wrapAround)
    {
        var next = currentIndex + (incrementBy > 0 ? 1 : -1);
        // Adding the count before the remainder keeps it from going negative: of 4 pages, -1
        // becomes 3 and 4 becomes 0.
        if (screens > 0 && (wrapAround || (next >= 0 && next < screens)))
            scrollToIndex((next + screens) % screens);
    }

    public void OnBeginDrag(Pointer pointer) => dragStartedEvent.Listeners?.Invoke();

    public void OnDrag(Pointer pointer)
    {
        if (dragInit)
            dragStartNearest = FindNearest(scrollRect.HorizontalPosition, points);
        (dragInit, LerpH) = (false, false);
    }

    public void OnEndDrag(Pointer pointer)
    {
        dragInit = true;
        if (screens <= 0)
            return;
        var position = scrollRect.HorizontalPosition;
        var page = FindNearest(position, points);
        // A flick too short to bring another page nearest still turns one: leftward velocity goes
        // forward, so -900 on page 2 leads to page 3, if there is one.
        if (page == dragStartNearest && scrollRect.Velocity.Length() > inertiaCutoffMagnitude)
            page = Math.Clamp(page + scrollRect.Velocity.X switch { < 0 => 1, > 1 => -1, _ => 0 }, 0, screens - 1);
        if (scrollRect.ScrollsHorizontally && snapInH && position is > -1 and < 2)
            scrollToIndex(page);
    }

    protected override void OnUpdate()
    {
        if (!LerpH)
            return;
        scrollRect.StopMovement();
        // Covers a share of the remaining way each frame, a sixth at speed 10 and 60 frames a
        // second, so the glide slows down and needs SnappedWithin to end it.
        scrollRect.HorizontalPosition = Maths.Lerp(scrollRect.HorizontalPosition, targetH, snapSpeed * Time.Delta);
        LerpH = Math.Abs(scrollRect.HorizontalPosition - targetH) >= SnappedWithin;
    }
}
