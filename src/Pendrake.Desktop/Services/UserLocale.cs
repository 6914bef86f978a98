/*
 * Takes the first of SDL's preferred locales and falls back to English.
 */
using Pendrake.Platform.Services;
using static SDL.SDL3;

namespace Pendrake.Desktop.Services;

/// <summary>Asks the desktop which language its user prefers.</summary>
static class UserLocale
{
    public static unsafe SystemLanguage Language()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // The code is copied into a managed string before the list that holds it is freed.
        var code = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        // A three-letter code such as "fil" gives English.
        return code is { Length: 2 } ? new SystemLanguage(code) : SystemLanguage.English;
    }
}
