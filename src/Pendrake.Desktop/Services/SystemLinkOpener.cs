using Pendrake.Platform;
using Pendrake.Platform.Services;
using static SDL.SDL3;

namespace Pendrake.Desktop.Services;

/// <summary>Gives an address to the desktop's handler for it, as one argument and through no shell.</summary>
sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(string address)
    {
        if (SDL_OpenURL(address))
            return true;
        Log.Warning($"Cannot open {address}: {SDL_GetError()}");
        return false;
    }
}
