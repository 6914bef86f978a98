/*
 * Opens the native window and picks what its frames are drawn on: OpenGL if a context can be made,
 * else a surface in memory on a second, plain window. The constructor keeps the window hidden
 * until surface, limits and icon are set. Afterwards the frame loop calls Measure before each step
 * of the world, then ShowHand and TakeText to match cursor and text input to what the world wants.
 * Dispose releases the surface before the window under it.
 */
using Pendrake.Desktop.Startup;
using Pendrake.Platform;
using Pendrake.Platform.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pendrake.Desktop.Windowing;

/// <summary>The native window, with the best surface that this machine can give it.</summary>
sealed unsafe class Window : IDisposable
{
    const float DpiAtScaleOne = 96;

    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* handle;
    readonly SDL_Cursor* hand;
    /// <summary>
    /// The cursor last asked for, so that ShowHand calls SDL only on a change.
    /// </summary>
    bool showsHand;

    public Window(WindowOptions options)
    {
        var (width, height) = options.Size ?? Display.ComfortableSize();
        // SDL reads these attributes when it creates an OpenGL window, so setting them later would
        // not affect this one.
        OpenGlSurface.RequestFormat();
        handle = SDL_CreateWindow(options.Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && OpenGlSurface.TryCreate(handle, options.VerticalSync) is { } accelerated)
        {
            Surface = accelerated;
        }
        else
        {
            // Reached when either the window or its context failed. The error is read before
            // further SDL calls can replace it.
            Log.Warning($"OpenGL is not to be had: {SDL_GetError()}");
            SDL_DestroyWindow(handle);
            handle = SDL_CreateWindow(options.Title, width, height, Flags);
            // Asking for the surface may remake the native window, so it is done before that shows.
            if (handle is null || SDL_GetWindowSurface(handle) is null)
                throw new StartupException($"Cannot open a window: {SDL_GetError()}");
            Surface = new MemorySurface(handle);
        }

        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetWindowMinimumSize(handle, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        SDL_SetWindowAspectRatio(handle, WindowSize.Narrowest, WindowSize.Widest);
        if (File.Exists(options.IconFile))
            SetIcon(options.IconFile);
        SDL_ShowWindow(handle);
    }

    public ISurface Surface { get; }

    /// <summary>How many pixels make one of the units in which the mouse is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    public void Measure(Viewport viewport)
    {
        int width, height;
        // If the size cannot be read, the viewport keeps its last one.
        if (SDL_GetWindowSizeInPixels(handle, &width, &height))
            viewport.Resize(width, height);
        // A display scale of 1.5 gives 144. The floor of 1 also covers the 0 that SDL returns on
        // failure.
        viewport.Dpi = DpiAtScaleOne * Math.Max(1, SDL_GetWindowDisplayScale(handle));
    }

    public void ShowHand(bool wanted)
    {
        if (showsHand != wanted)
            SDL_SetCursor(wanted ? hand : SDL_GetDefaultCursor());
        showsHand = wanted;
    }

    /// <summary>Text input is on only while it is needed, since it may bring up the system's input method.</summary>
    public void TakeText(bool wanted)
    {
        if (SDL_TextInputActive(handle) != wanted)
            _ = wanted ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
    }

    public void Dispose()
    {
        // The surface goes first because it still uses the window: the OpenGL one destroys its
        // context here.
        Surface.Dispose();
        SDL_DestroyCursor(hand);
        SDL_DestroyWindow(handle);
    }

    void SetIcon(string file)
    {
        // Keeps the file's size but asks for straight alpha in RGBA byte order, to match the SDL
        // surface made below.
        var format = SKBitmap.DecodeBounds(file).WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        using var picture = SKBitmap.Decode(file, format);
        if (picture is null)
            return;
        // The SDL surface borrows the picture's pixels instead of copying them, so it must be
        // destroyed before the picture is disposed at the end of the method.
        var icon = SDL_CreateSurfaceFrom(
            picture.Width, picture.Height, SDL_PIXELFORMAT_RGBA32, picture.GetPixels(), picture.RowBytes);
        SDL_SetWindowIcon(handle, icon);
        SDL_DestroySurface(icon);
    }
}
