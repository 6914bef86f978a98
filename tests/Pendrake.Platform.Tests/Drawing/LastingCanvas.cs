using Pendrake.Platform.Drawing;
using SkiaSharp;

namespace Pendrake.Platform.Tests.Drawing;

/// <summary>A canvas that one renderer draws on frame after frame, as a window's is, to be held against a fresh drawing.</summary>
sealed class LastingCanvas : IDisposable
{
    const int MostDifference = 8;

    SKBitmap window = new(Screen.Width, Screen.Height);
    SKCanvas canvas;

    public LastingCanvas() => canvas = new SKCanvas(window);

    public Renderer Renderer { get; } = new();

    public void Draw(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Renderer.Draw(canvas);
    }

    /// <summary>The window takes a new size, as when its edge is dragged, and keeps its renderer.</summary>
    public void Resize(int width, int height)
    {
        World.Current.Viewport.Resize(width, height);
        canvas.Dispose();
        window.Dispose();
        window = new SKBitmap(width, height);
        canvas = new SKCanvas(window);
    }

    /// <summary>What the renderer drew last differs from what a new one draws by no more than rounding.</summary>
    public void AssertLooksAsDrawnAfresh()
    {
        using var afresh = Screen.Snapshot();
        Assert.InRange(window.Bytes.Zip(afresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, MostDifference);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        canvas.Dispose();
        window.Dispose();
    }
}
