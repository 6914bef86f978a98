using System.Numerics;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Text;

namespace Pendrake.Platform.UI;

/// <summary>Places its node's active children in lines, left to right and top to bottom, each at its own size.</summary>
public class LayoutGroup(int columns, Vector2 spacing) : Component
{
    /// <summary>The point of the node's rectangle against which the children gather.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public Vector2 Spacing { get; set; } = spacing;

    /// <summary>The space kept free on either side, across and upward.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Sizes the node to its children, as the content of a scroll view needs.</summary>
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    /// <summary>Runs by itself at the end of each frame; call it to read the positions sooner.</summary>
    public void Arrange()
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Active && Node.Children[i].Get<LayoutGroup>() is { Enabled: true } inner)
                inner.Arrange();
            else if (Node.Children[i] is { Active: true, Graphic: Label label })
                label.FitNode();
        }

        var content = Vector2.Zero;
        for (var (next, line) = (0, Vector2.Zero); MeasureLine(ref next, out line);)
            content = new Vector2(Math.Max(content.X, line.X), content.Y + line.Y + Spacing.Y);
        content.Y = Math.Max(0, content.Y - Spacing.Y);
        if (FitWidth)
            Node.Width = content.X + 2 * Padding.X;
        if (FitHeight)
            Node.Height = content.Y + 2 * Padding.Y;

        var room = Node.Size - 2 * Padding;
        var origin = Node.Bounds.Min + Padding;
        var top = origin.Y + (room.Y - content.Y) * Alignment.Y + content.Y;
        for (var (first, next) = (0, 0); MeasureLine(ref next, out var line); first = next)
        {
            PlaceLine(first, next, new Vector2(origin.X + (room.X - line.X) * Alignment.X, top - line.Y), line.Y);
            top -= line.Y + Spacing.Y;
        }
    }

    protected internal override void OnLateUpdate() => Arrange();

    bool MeasureLine(ref int next, out Vector2 size)
    {
        size = new Vector2(-Spacing.X, 0);
        var count = 0;
        for (; next < Node.Children.Count && count < columns; next++)
        {
            if (Node.Children[next] is not { Active: true } child)
                continue;
            size = new Vector2(size.X + Spacing.X + child.Width, Math.Max(size.Y, child.Height));
            count++;
        }
        return count > 0;
    }

    void PlaceLine(int first, int end, Vector2 corner, float height)
    {
        for (var i = first; i < end; i++)
        {
            if (Node.Children[i] is not { Active: true } child)
                continue;
            child.LocalPosition = corner + new Vector2(0, (height - child.Height) * Alignment.Y) + child.Pivot * child.Size;
            corner.X += child.Width + Spacing.X;
        }
    }
}

/// <summary>Children side by side.</summary>
public sealed class Row(float spacing = 0) : LayoutGroup(int.MaxValue, new Vector2(spacing, 0));

/// <summary>Children one below the other.</summary>
public sealed class Column(float spacing = 0) : LayoutGroup(1, new Vector2(0, spacing));

/// <summary>Children of one size, so many to a line.</summary>
public sealed class Grid(int columns, float spacing = 0) : LayoutGroup(columns, new Vector2(spacing));
