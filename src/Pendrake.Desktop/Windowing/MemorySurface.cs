using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pendrake.Desktop.Windowing;

/// <summary>Draws in memory and copies each frame to the window: slower, but it needs no graphics driver.</summary>
sealed unsafe class MemorySurface(SDL_Window* window) : ISurface
{
    /// <summary>A machine's decoded pictures outgrow Skia's own limit, and would then be decoded again on every frame.</summary>
    const long PictureBudget = 256L << 20;

    SKBitmap? bitmap;
    SKCanvas? canvas;
    SDL_Surface* pixels;

    public string Description => "in memory";

    public SKCanvas Begin(int width, int height)
    {
        if (canvas is not null && pixels->w == width && pixels->h == height)
            return canvas;
        Dispose();
        SKGraphics.SetResourceCacheTotalByteLimit(PictureBudget);
        bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        pixels = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_BGRX32, bitmap.GetPixels(), bitmap.RowBytes);
        return canvas = new SKCanvas(bitmap);
    }

    public void Present()
    {
        if (SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        SDL_DestroySurface(pixels);
        canvas?.Dispose();
        bitmap?.Dispose();
    }
}
