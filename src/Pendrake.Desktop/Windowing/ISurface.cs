using SkiaSharp;

namespace Pendrake.Desktop.Windowing;

/// <summary>What a window's frames are drawn on.</summary>
interface ISurface : IDisposable
{
    /// <summary>How it draws, in words for the log.</summary>
    string Description { get; }

    /// <summary>The canvas for the next frame, whose size is given in pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();
}
