/*
 * Reads and sets the clipboard's text through SDL, with null read as an empty string.
 */
using Pendrake.Platform.Services;
using static SDL.SDL3;

namespace Pendrake.Desktop.Services;

/// <summary>The desktop's clipboard.</summary>
sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
