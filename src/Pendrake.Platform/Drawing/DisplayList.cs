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
    readonly List<(int SortOrder, List<DisplayItem> Items)> layers = [];
    readonly Stack<List<DisplayItem>> spareLists = new();
    bool rehearsing;

    /// <summary>Walks the tree. The list is good until the next call.</summary>
    public List<DisplayItem> Collect()
    {
        items.Clear();
        var scenes = World.Current.Tree.Scenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            foreach (var root in scenes[i].Roots)
                Visit(root, WholeScreen, layer: null);
        }
        return Flatten();
    }

    /// <summary>
    /// The graphics of one tree, as though it stood alone on the screen with its canvases enabled and its groups opaque, as a
    /// screen that is about to open would be drawn.
    /// </summary>
    public List<DisplayItem> CollectRehearsed(Node root)
    {
        items.Clear();
        rehearsing = true;
        Visit(root, WholeScreen, layer: null);
        rehearsing = false;
        return Flatten();
    }

    static Context WholeScreen => new(Matrix3x2.Identity, Screen.Bounds, Screen.Bounds, Alpha: 1, Blocks: true);

    List<DisplayItem> Flatten()
    {
        foreach (var (_, layer) in layers)
        {
            items.AddRange(layer);
            layer.Clear();
            spareLists.Push(layer);
        }
        layers.Clear();
        return items;
    }

    /// <summary>Keeps the layers sorted, a new one after those of its own order.</summary>
    List<DisplayItem> BeginLayer(int sortOrder)
    {
        var place = layers.Count;
        while (place > 0 && layers[place - 1].SortOrder > sortOrder)
            place--;
        layers.Insert(place, (sortOrder, spareLists.TryPop(out var spare) ? spare : []));
        return layers[place].Items;
    }

    void Visit(Node node, in Context outer, List<DisplayItem>? layer)
    {
        if (!node.Active || (node.Canvas is { Enabled: false } && !rehearsing))
            return;

        var inner = outer with { Matrix = node.MatrixIn(outer.Bounds) * outer.Matrix, Bounds = node.BoundsIn(outer.Bounds) };
        if (node.Canvas is { } canvas && (layer is null || canvas.SortOrder != Canvas.InPlace))
            (layer, inner) = (BeginLayer(canvas.SortOrder), inner with { Clip = Screen.Bounds });
        if (node.Group is { Enabled: true } group)
            inner = inner with
            {
                Alpha = rehearsing ? inner.Alpha : inner.Alpha * Maths.Clamp01(group.Alpha),
                Blocks = inner.Blocks && group.BlocksPointer,
            };
        if (node.Graphic is { Enabled: true } graphic)
            layer?.Add(new DisplayItem(graphic, inner.Matrix, inner.Bounds, inner.Clip, inner.Alpha, inner.Blocks));
        if (node.Clip is { Enabled: true })
            inner = inner with { Clip = inner.Clip.Intersection(inner.Bounds.Transformed(inner.Matrix)) };

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], inner, layer);
    }

    readonly record struct Context(Matrix3x2 Matrix, Rect Bounds, Rect Clip, float Alpha, bool Blocks);
}
