using Pendrake.Desktop.Startup;
using SDL;
using static SDL.SDL3;

namespace Pendrake.Desktop.Windowing;

/// <summary>The connection to the desktop's window system.</summary>
static class Display
{
    /// <summary>How much of the desktop a window may take when its size was left to us.</summary>
    const float LargestShare = 0.9f;

    public static void Connect(string programName)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, programName);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Through XInput2 a quick tap arrives twice under a window manager that grabs clicks to raise windows.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Left to choose, SDL would settle for a driver that shows nothing, and the game would run on unseen.
        var drivers = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11";
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"{programName} needs a display and found none ({SDL_GetError()}).");
    }

    public static void Disconnect() => SDL_Quit();

    /// <summary>The usual size, larger where the desktop is scaled up and smaller where it would not fit.</summary>
    public static unsafe WindowSize ComfortableSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var (width, height) = WindowSize.Usual;
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, LargestShare * Math.Min((float)room.w / width, (float)room.h / height));
        return new WindowSize((int)(width * scale), (int)(height * scale));
    }
}
