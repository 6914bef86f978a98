using System.Numerics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>Draws the running world onto a canvas, whether that is the window's or one in memory.</summary>
public sealed class Renderer : IDisposable
{
    const float FaintestVisible = 1f / 255;

    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly DisplayList displayList = new();
    readonly Painter painter = new();

    public void Draw(SKCanvas canvas, int magnification = 1)
    {
        var toPixels = World.Current.Viewport.WorldToPixels * Matrix3x2.CreateScale(magnification);
        var baseLevel = canvas.SaveCount;
        Rect? clip = null;
        painter.Canvas = canvas;
        canvas.Clear(SKColors.Black);

        foreach (var item in displayList.Collect())
        {
            if (!IsVisible(item))
                continue;
            if (clip != item.Clip)
            {
                clip = item.Clip;
                canvas.RestoreToCount(baseLevel);
                canvas.Save();
                var pixels = item.Clip.Transformed(toPixels);
                canvas.ClipRect(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
            }
            Draw(item, FlipY * item.Matrix * toPixels);
        }
        canvas.RestoreToCount(baseLevel);
        painter.EndFrame();
    }

    public void Dispose() => painter.Dispose();

    static bool IsVisible(in DisplayItem item) =>
        item.Alpha * item.Graphic.Alpha >= FaintestVisible
        && item.Clip is { Width: > 0, Height: > 0 }
        && (!item.Graphic.StaysInBounds || item.Bounds.Transformed(item.Matrix).Overlaps(item.Clip));

    void Draw(in DisplayItem item, Matrix3x2 matrix)
    {
        painter.PixelsPerUnit = MathF.Sqrt(Math.Abs(matrix.GetDeterminant()));
        if (painter.PixelsPerUnit == 0)
            return;
        painter.Canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        painter.Bounds = item.Bounds.Flipped();
        painter.Color = item.Graphic.Color.WithAlpha(item.Alpha * Maths.Clamp01(item.Graphic.Alpha));
        painter.Additive = item.Graphic.Additive;
        Log.Guard(static job => job.Graphic.Draw(job.Painter), (item.Graphic, Painter: painter));
    }
}
