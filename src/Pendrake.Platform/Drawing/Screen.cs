using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>The window, as a program sees it.</summary>
public static class Screen
{
    /// <summary>In pixels.</summary>
    public static int Width => World.Current.Viewport.Width;

    public static int Height => World.Current.Viewport.Height;

    public static float Dpi => World.Current.Viewport.Dpi;

    /// <summary>The visible part of world space, in canvas units.</summary>
    public static Rect Bounds => World.Current.Viewport.Bounds;

    /// <summary>Draws the screen as it stands into a PNG file, at a multiple of the window's size.</summary>
    public static void Capture(string path, int magnification = 1)
    {
        using var bitmap = Snapshot(magnification);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>Draws the screen as it stands into memory.</summary>
    public static SKBitmap Snapshot(int magnification = 1)
    {
        var bitmap = new SKBitmap(Width * magnification, Height * magnification);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer();
        renderer.Draw(canvas, magnification);
        return bitmap;
    }
}
