using System.Numerics;
using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.Scenes;

/// <summary>The words of a layout. Each returns what it was called on, so that a screen reads as one nested expression.</summary>
public static class Placement
{
    /// <summary>Puts the pivot at an offset from the middle of the parent.</summary>
    public static T At<T>(this T element, float x = 0, float y = 0) where T : IElement => element.At(new Vector2(0.5f), x, y);

    /// <summary>Puts the pivot (the middle, unless changed) at an offset from a point of the parent.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : IElement
    {
        element.Node.AnchorMin = element.Node.AnchorMax = anchor;
        element.Node.Position = new Vector2(x, y);
        return element;
    }

    /// <summary>Puts the element's own side or corner at an offset from the same side or corner of the parent.</summary>
    public static T Against<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : IElement =>
        element.Pivoted(anchor).At(anchor, x, y);

    public static T Pivoted<T>(this T element, Vector2 pivot) where T : IElement
    {
        element.Node.Pivot = pivot;
        return element;
    }

    /// <summary>Sets a fixed size; on a stretched axis, how much larger than the parent it is.</summary>
    public static T Sized<T>(this T element, float width, float height) where T : IElement
    {
        element.Node.SizeDelta = new Vector2(width, height);
        return element;
    }

    public static T Sized<T>(this T element, float side) where T : IElement => element.Sized(side, side);

    public static T Scaled<T>(this T element, float scale) where T : IElement
    {
        element.Node.UniformScale = scale;
        return element;
    }

    public static T Rotated<T>(this T element, float degrees) where T : IElement
    {
        element.Node.Rotation = degrees;
        return element;
    }

    /// <summary>Stretches over the parent, less a margin that single sides may override.</summary>
    public static T Fill<T>(
        this T element, float margin = 0, float? left = null, float? top = null, float? right = null, float? bottom = null)
        where T : IElement
    {
        var node = element.Node;
        var lowerLeft = new Vector2(left ?? margin, bottom ?? margin);
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.SizeDelta = -lowerLeft - new Vector2(right ?? margin, top ?? margin);
        node.Position = lowerLeft + node.SizeDelta * node.Pivot;
        return element;
    }

    /// <summary>Stretches across the parent's width, against its top, middle or bottom.</summary>
    public static T Across<T>(this T element, Vector2 anchor, float height, float y = 0, float margin = 0) where T : IElement
    {
        var node = element.Against(anchor with { X = 0.5f }, 0, y).Sized(-2 * margin, height).Node;
        (node.AnchorMin, node.AnchorMax) = (anchor with { X = 0 }, anchor with { X = 1 });
        return element;
    }

    public static T Named<T>(this T element, string name) where T : IElement
    {
        element.Node.Name = name;
        return element;
    }

    /// <summary>Starts it inactive.</summary>
    public static T Hidden<T>(this T element) where T : IElement
    {
        element.Node.Active = false;
        return element;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Appends children; later ones draw on top.</summary>
    public static T Add<T>(this T element, params IEnumerable<IElement> children) where T : IElement
    {
        foreach (var child in children)
            child.Node.SetParent(element);
        return element;
    }

    public static T Under<T>(this T element, IElement parent) where T : IElement
    {
        element.Node.SetParent(parent);
        return element;
    }

    /// <summary>Attaches further components to the element's node.</summary>
    public static T With<T>(this T element, params IEnumerable<Component> components) where T : IElement
    {
        foreach (var component in components)
            element.Node.Attach(component);
        return element;
    }
}
