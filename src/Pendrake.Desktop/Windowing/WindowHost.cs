using Pendrake.Desktop.Services;
using Pendrake.Platform;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Services;
using SDL;
using static SDL.SDL3;

namespace Pendrake.Desktop.Windowing;

/// <summary>Runs a world in a native window: gives it the desktop's input and services, steps it and draws it.</summary>
public sealed class WindowHost : IDisposable
{
    readonly World world;
    readonly Window window;
    readonly QuitSignals signals;
    readonly Renderer renderer = new();
    bool closed;

    public WindowHost(World world, WindowOptions options)
    {
        this.world = world;
        Housekeeping.Prepare();
        Display.Connect(options.Title);
        window = new Window(options);
        signals = new QuitSignals();
        window.Measure(world.Viewport);
        world.Provide<IClipboard>(new SystemClipboard());
        world.Provide<ILinkOpener>(new SystemLinkOpener());
        world.Provide(UserLocale.Language());
        world.RehearsalsLetGo += Housekeeping.FreeMemory;
        world.PicturesReleased += Housekeeping.FreeMemoryOfPictures;
        // Where a card draws, what a closed bundle left is handed back once its pictures leave the card; doing it again as the
        // next one loads, beside the frame that enters a machine, made that frame 10 to 20 ms longer. Without a card no
        // picture goes on it, so that is the moment.
        world.Loading += () =>
        {
            if (!Rehearsal.IsWatched)
                Housekeeping.FreeMemory();
        };
        Log.Info($"Drawing {world.Viewport.Width}x{world.Viewport.Height} pixels {window.Surface.Description}.");
    }

    /// <summary>The window was minimised (true) or restored.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Neither the user nor the program has asked to end.</summary>
    public bool IsOpen => !closed && !world.QuitRequested;

    /// <summary>Runs frames at the world's rate until the end is asked for, and then quits the world.</summary>
    public void Run()
    {
        var pacer = new FramePacer(TimeProvider.System, time => SDL_DelayNS((ulong)time.TotalNanoseconds));
        while (IsOpen)
        {
            if (world.IsPaused)
            {
                WaitForEvent();
                pacer.Restart();
            }
            else
            {
                RunFrame(pacer.NextFrame(world.TargetFrameRate));
            }
        }
        world.Quit();
    }

    /// <summary>Takes in the desktop's events, then steps the world by the given seconds and shows it.</summary>
    public void RunFrame(float seconds)
    {
        TakeEvents();
        if (world.IsPaused || !IsOpen)
            return;

        window.Measure(world.Viewport);
        world.Step(seconds);
        window.ShowHand(world.Input.IsOverControl);
        window.TakeText(world.Input.Focus is not null);
        Show();
    }

    public unsafe void TakeEvents()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            Handle(happening);
    }

    /// <summary>Draws the world as it stands.</summary>
    public void Show()
    {
        renderer.Draw(window.Surface.Begin(world.Viewport.Width, world.Viewport.Height));
        window.Surface.Present();
    }

    public void Dispose()
    {
        signals.Dispose();
        renderer.Dispose();
        window.Dispose();
        Display.Disconnect();
    }

    unsafe void WaitForEvent()
    {
        SDL_Event happening;
        if (SDL_WaitEvent(&happening))
            Handle(happening);
    }

    void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocused(happening.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            default:
                InputTranslator.Translate(happening, world.Input, window.PixelDensity);
                break;
        }
    }

    void SetPaused(bool paused)
    {
        if (world.IsPaused == paused)
            return;
        Log.Info(paused ? "Minimised." : "Restored.");
        world.SetPaused(paused);
        PauseChanged?.Invoke(paused);
    }
}
