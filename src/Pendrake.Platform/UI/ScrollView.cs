using System.Numerics;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Text;

namespace Pendrake.Platform.UI;

/// <summary>A window onto a larger child, which is dragged, flung or wheeled, and springs back from beyond its ends.</summary>
/// <remarks>The content's position is all the state there is, so other code may move or tween the content too.</remarks>
public sealed partial class ScrollView(IElement content) : Component
{
    /// <summary>Content that is larger than the view by less than this does not scroll.</summary>
    const float Slack = 0.01f;

    Vector2 announcedPosition;

    /// <summary>Raised at the end of each frame in which the content moved.</summary>
    public event Action? Scrolled;

    /// <summary>Content that is smaller than the view rests where its pivot says.</summary>
    public Node Content { get; } = content.Node;

    public bool ScrollsHorizontally { get; set; }
    public bool ScrollsVertically { get; set; }

    /// <summary>0 when the content's left end shows and 1 when its right end does; beyond those while it is stretched.</summary>
    public float HorizontalPosition
    {
        get => NormalisedPosition.X;
        set => Content.X += ShiftTo(new Vector2(value)).X;
    }

    /// <summary>0 when the content's bottom shows and 1 when its top does.</summary>
    public float VerticalPosition
    {
        get => NormalisedPosition.Y;
        set => Content.Y += ShiftTo(new Vector2(value)).Y;
    }

    /// <summary>How far the content can move on each axis.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, ContentSize - Node.Size);

    Vector2 Axes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    Vector2 ContentSize => Content.Size * Content.Scale;

    /// <summary>How much of the content lies left of and below the view: at rest, from zero to <see cref="Range"/>.</summary>
    Vector2 Travel => Node.Bounds.Min - Content.LocalPosition + Content.Pivot * Vector2.Max(ContentSize, Node.Size);

    Vector2 NormalisedPosition
    {
        get
        {
            var (travel, range) = (Travel, Range);
            return new Vector2(range.X > Slack ? travel.X / range.X : 0, range.Y > Slack ? travel.Y / range.Y : 0);
        }
    }

    /// <summary>Scrolls sideways over content as high as the view. A row or grid is made to fit its width.</summary>
    public static ScrollView Horizontal(IElement content)
    {
        var node = content.Against(Anchor.Left).Sized(content.Node.Width, 0).Node;
        (node.AnchorMin, node.AnchorMax) = (Anchor.BottomLeft, Anchor.TopLeft);
        node.Get<LayoutGroup>()?.FitWidth = true;
        return new ScrollView(content) { ScrollsHorizontally = true };
    }

    /// <summary>Scrolls up and down over content as wide as the view. A layout or label is made to fit its height.</summary>
    public static ScrollView Vertical(IElement content)
    {
        var node = content.Across(Anchor.Top, content.Node.Height).Node;
        node.Get<LayoutGroup>()?.FitHeight = true;
        node.Get<Label>()?.FitHeight = true;
        return new ScrollView(content) { ScrollsVertically = true };
    }

    protected internal override void OnCreated()
    {
        (Node.Graphic ?? Node.Attach(new HitArea())).CatchesPointer = true;
        if (Node.Clip is null)
            Node.Attach(new Clip());
        Content.SetParent(Node);
    }

    protected internal override void OnLateUpdate()
    {
        if (Time.UnscaledDelta > 0)
            Move(Time.UnscaledDelta);
        if (Content.Position == announcedPosition)
            return;
        announcedPosition = Content.Position;
        Scrolled?.Invoke();
    }

    protected internal override void OnDisabled()
    {
        IsDragging = false;
        StopMovement();
    }

    Vector2 ShiftTo(Vector2 normalised)
    {
        // A list that was filled in this frame has yet to take its size.
        if (Content.Get<LayoutGroup>() is { Enabled: true } layout)
            layout.Arrange();
        return Travel - normalised * Range;
    }
}
