using System.Numerics;

namespace Pendrake.Platform.Drawing;

/// <summary>
/// The window's pixels and how the canvas lies in them: all of the reference size shows, and one side may show more.
/// </summary>
public sealed class Viewport
{
    public static readonly Vector2 ReferenceSize = new(2208, 1242);

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public float Dpi { get; set; } = 96;

    public float PixelsPerUnit => Math.Min(Width / ReferenceSize.X, Height / ReferenceSize.Y);

    /// <summary>The visible part of world space.</summary>
    public Rect Bounds => new(-Pixels / PixelsPerUnit / 2, Pixels / PixelsPerUnit / 2);

    /// <summary>From world space to pixels counted from the window's top left.</summary>
    internal Matrix3x2 WorldToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, Width / 2f, Height / 2f);

    Vector2 Pixels => new(Width, Height);

    public void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    public Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, WorldToPixels);

    public Vector2 ToWorld(Vector2 pixels) => (pixels - Pixels / 2) * new Vector2(1, -1) / PixelsPerUnit;
}
