using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pendrake.Desktop.Windowing;

/// <summary>Draws straight into the window through OpenGL.</summary>
sealed unsafe class OpenGlSurface : ISurface
{
    const int StencilBits = 8;

    /// <summary>The textures of a machine, the lobby and a popup together. Those longest unused make way beyond it.</summary>
    const long TextureBytes = 80 << 20;

    /// <summary>Further room, for the textures that grow with the window: fitted pictures and lettering.</summary>
    const long TextureBytesPerPixel = 16;

    /// <summary>A picture that has become a texture need not stay decoded; only those within lettering are wanted again.</summary>
    const long DecodedBytes = 4 << 20;

    /// <summary>
    /// Textures that no frame has drawn for so long go, though the budget has room: kept, they would fill it with those of
    /// every screen and machine seen so far, and the driver holds a texture's pixels in the process's own memory.
    /// </summary>
    const long UnusedMs = 5000;

    /// <summary>How often the card looks for them.</summary>
    const long PurgeEveryMs = 1000;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    SKSurface? surface;
    SKCanvas? canvas;
    SKSizeI size;
    long lastPurge;

    OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
    }

    public string Description => "with OpenGL";

    /// <summary>Call this before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    public static OpenGlSurface? TryCreate(SDL_Window* window, bool verticalSync)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        // GLX answers for any name at all, and Skia would then call EGL functions that are not there.
        using var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        SKGraphics.SetResourceCacheTotalByteLimit(DecodedBytes);
        SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        return new OpenGlSurface(window, context, skia);
    }

    public SKCanvas Begin(int width, int height)
    {
        if (canvas is not null && size == new SKSizeI(width, height))
            return canvas;
        size = new SKSizeI(width, height);
        skia.SetResourceCacheLimit(TextureBytes + TextureBytesPerPixel * width * height);
        surface?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, framebuffer);
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return canvas = surface.Canvas;
    }

    public void Present()
    {
        skia.Flush();
        if (Environment.TickCount64 - lastPurge >= PurgeEveryMs)
        {
            lastPurge = Environment.TickCount64;
            skia.PurgeUnusedResources(UnusedMs);
        }
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        // Pictures may outlive the window, and must not then reach for their textures.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
