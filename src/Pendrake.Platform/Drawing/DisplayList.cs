using System.Numerics;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Drawing;

/// <summary>A graphic with all that its ancestors do to it.</summary>
/// <param name="Matrix">From its local space to world space.</param>
/// <param name="Clip">The part of world space in which it shows.</param>
/// <param name="Blocks">No group above it lets the pointer through.</param>
readonly record struct DisplayItem(Graphic Graphic, Matrix3x2 Matrix, Rect Bounds, Rect Clip, float Alpha, bool Blocks);

/// <summary>The graphics of a world from back to front: the one order that drawing and hit testing share.</summary>
sealed class DisplayList
{
    readonly List<DisplayItem> items = [];
    readonly List<(Canvas Canvas, Context Context)> layers = [];

    /// <summary>Walks the tree. The list is good until the next call.</summary>
    public List<DisplayItem> Collect()
    {
        items.Clear();
        var screen = Screen.Bounds;
        var context = new Context(Matrix3x2.Identity, screen, screen, Alpha: 1, Blocks: true);
        var scenes = World.Current.Tree.Scenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            foreach (var root in scenes[i].Roots)
                Visit(root, context, layer: null);
        }

        // A layer may find further layers inside itself, so the lowest one left is picked each time.
        while (layers.Count > 0)
        {
            var lowest = 0;
            for (var i = 1; i < layers.Count; i++)
            {
                if (layers[i].Canvas.SortOrder < layers[lowest].Canvas.SortOrder)
                    lowest = i;
            }
            var (canvas, outer) = layers[lowest];
            layers.RemoveAt(lowest);
            Visit(canvas.Node, outer, canvas);
        }
        return items;
    }

    void Visit(Node node, in Context outer, Canvas? layer)
    {
        if (!node.Active || node.Canvas is { Enabled: false })
            return;
        if (node.Canvas is { } canvas && canvas != layer && (layer is null || canvas.SortOrder != Canvas.InPlace))
        {
            layers.Add((canvas, outer with { Clip = Screen.Bounds }));
            return;
        }

        var inner = outer with { Matrix = node.MatrixIn(outer.Bounds) * outer.Matrix, Bounds = node.BoundsIn(outer.Bounds) };
        if (node.Group is { Enabled: true } group)
            inner = inner with { Alpha = inner.Alpha * Maths.Clamp01(group.Alpha), Blocks = inner.Blocks && group.BlocksPointer };
        if (layer is not null && node.Graphic is { Enabled: true } graphic)
            items.Add(new DisplayItem(graphic, inner.Matrix, inner.Bounds, inner.Clip, inner.Alpha, inner.Blocks));
        if (node.Clip is { Enabled: true })
            inner = inner with { Clip = inner.Clip.Intersection(inner.Bounds.Transformed(inner.Matrix)) };

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], inner, layer);
    }

    readonly record struct Context(Matrix3x2 Matrix, Rect Bounds, Rect Clip, float Alpha, bool Blocks);
}
