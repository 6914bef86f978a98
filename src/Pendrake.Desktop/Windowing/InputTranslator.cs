/*
 * Maps one SDL event at a time to a call on the world's InputSystem, keeping no state of its own.
 * WindowHost passes in the events that it does not handle itself, along with the window's pixel
 * density. Pointer positions are scaled to pixels, key presses go through KeyOf, and typed text
 * arrives as separate events. An event that matches no case is dropped.
 */
using System.Numerics;
using Pendrake.Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Pendrake.Desktop.Windowing;

/// <summary>Turns the desktop's mouse and keyboard events into a world's input.</summary>
static class InputTranslator
{
    /// <summary>
    /// A mask of alternatives: KeyOf tests it for any common bit, so either modifier, on either
    /// side of the keyboard, is enough.
    /// </summary>
    const SDL_Keymod Command = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    /// <summary>
    /// Both coordinates are -1, just beyond the top left pixel at 0, 0.
    /// </summary>
    static readonly Vector2 OutsideWindow = new(-1);

    public static void Translate(in SDL_Event happening, InputSystem input, float pixelDensity)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // Mouse positions come in window units: at a density of 2, the point 100, 50
                // becomes pixel 200, 100.
                input.MovePointer(new Vector2(happening.motion.x, happening.motion.y) * pixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.button == SDL_BUTTON_LEFT:
                // Moves first, so that the press lands where the click happened even if no motion
                // event came before it.
                input.MovePointer(new Vector2(happening.button.x, happening.button.y) * pixelDensity);
                input.PressPointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.button == SDL_BUTTON_LEFT:
                input.LiftPointer();
                break;
            // During a drag the pointer keeps its last position, so leaving the window does not
            // move it away from what it holds.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !IsDragging():
                input.MovePointer(OutsideWindow);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Wheel turns are amounts of scrolling, not positions, so the density does not
                // apply.
                input.TurnWheel(new Vector2(happening.wheel.x, happening.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happening.key) is { } key:
                input.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happening.text.GetText() is { } text:
                input.Type(text);
                break;
        }
    }

    /// <summary>
    /// Asks SDL for the current button state, since the leave event carries none. The nulls skip
    /// the position.
    /// </summary>
    static unsafe bool IsDragging() => (SDL_GetMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;

    /// <summary>Only the keys that edit text repeat: a held Escape must not close one popup after another.</summary>
    static Key? KeyOf(in SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        _ when press.repeat => null,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_V when (press.mod & Command) != 0 => Key.Paste,
        SDL_Keycode.SDLK_INSERT when (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        SDL_Keycode.SDLK_G => Key.G,
        SDL_Keycode.SDLK_M => Key.M,
        _ => null,
    };
}
