using System.Numerics;
using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.Scenes;

// World space is the canvas: its origin is the middle of the window and y points up.
// A node's local space has its origin at its pivot.
public sealed partial class Node
{
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle (of the screen, for a root).</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>
    /// The point of the node's own rectangle, as a fraction, that is placed and about which it scales and turns.
    /// </summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How much larger the rectangle is than the space between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }
    public float UniformScale { get => Scale.X; set => Scale = new Vector2(value); }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's local space.</summary>
    public Rect Bounds => BoundsOf(Size);

    /// <summary>The pivot in the parent's local space, whatever the anchors.</summary>
    public Vector2 LocalPosition
    {
        get => Position + AnchorPointIn(ParentBounds);
        set => Position = value - AnchorPointIn(ParentBounds);
    }

    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The smallest upright rectangle in world space that holds this node's.</summary>
    public Rect WorldBounds => Bounds.Transformed(WorldMatrix);

    public Matrix3x2 WorldMatrix => Parent is null ? MatrixIn(ParentBounds) : MatrixIn(Parent.Bounds) * Parent.WorldMatrix;

    Rect ParentBounds => Parent?.Bounds ?? Screen.Bounds;

    Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentBounds.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has only its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    internal Rect BoundsIn(Rect parent) => BoundsOf(SizeDelta + (AnchorMax - AnchorMin) * parent.Size);

    internal Matrix3x2 MatrixIn(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = Position + AnchorPointIn(parent);
        return matrix;
    }

    Rect BoundsOf(Vector2 size) => new(-Pivot * size, (Vector2.One - Pivot) * size);

    Vector2 AnchorPointIn(Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
}
