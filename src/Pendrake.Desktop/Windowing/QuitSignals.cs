using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pendrake.Desktop.Windowing;

/// <summary>Makes Ctrl+C and the system's request to end close the window. A second one ends the process.</summary>
sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly PosixSignalRegistration[] registrations;
    int received;

    public QuitSignals() => registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Close))];

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    unsafe void Close(PosixSignalContext signal)
    {
        signal.Cancel = Interlocked.Increment(ref received) == 1;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
