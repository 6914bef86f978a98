/*
 * Plays a Mixer through an SDL audio stream on the default device. Open creates the speaker, or
 * disposes of it and answers null if no stream could be opened. From then on SDL calls Feed
 * whenever it wants more data, and Feed finds the mixer through the handle passed along with the
 * stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pendrake.Platform;
using Pendrake.Platform.Audio;
using SDL;
using static SDL.SDL3;

namespace Pendrake.Desktop;

/// <summary>Feeds the system's sound device from a mixer, on the device's own thread.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int SamplesAtATime = 1024;

    readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, as Free changes the struct and would otherwise work on a copy.
    /// </summary>
    GCHandle mixerHandle;

    Speaker(Mixer mixer)
    {
        // Native code cannot hold a managed reference; the handle keeps the mixer alive and stands
        // for it in the callback.
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
    }

    /// <summary>Null when there is no sound device.</summary>
    public static Speaker? Open(Mixer mixer)
    {
        var speaker = new Speaker(mixer);
        if (speaker.stream is null)
        {
            // The error is read before Dispose makes further SDL calls.
            Log.Info($"Playing without sound: {SDL_GetError()}");
            speaker.Dispose();
            return null;
        }
        Log.Info($"Playing sound through {SDL_GetCurrentAudioDriver()}.");
        mixer.IsHeard = true;
        // SDL opens such a device stream paused, so it has to be resumed to be heard.
        speaker.SetPaused(false);
        return speaker;
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first, so that Feed is not called with a freed handle.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var samples = stackalloc float[SamplesAtATime];
        // Whole blocks are written, so the stream can get more than it asked for: with 4096-byte
        // blocks, 5000 bytes wanted take two, and the stream keeps the rest queued.
        for (; bytesWanted > 0; bytesWanted -= SamplesAtATime * sizeof(float))
        {
            mixer.Read(new Span<float>(samples, SamplesAtATime));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtATime * sizeof(float));
        }
    }
}
