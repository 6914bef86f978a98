using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Audio;

/// <summary>Plays its clip, and any number of one-shots over it. It falls silent when it is disabled or destroyed.</summary>
/// <remarks>Its position follows unscaled frame time and not the sound device, so a program acts the same without one.</remarks>
public sealed class AudioSource(AudioClip? clip = null) : Component
{
    readonly World world = World.Current;
    readonly Channel channel = new();
    AudioClip? clip = clip;
    Voice? voice;
    bool clipStarted;
    double position;
    double oneShotSecondsLeft;
    double caughtUpAt;

    /// <summary>Changing it stops the old clip, but not the one-shots.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
                StopClip();
            clip = value;
        }
    }

    /// <summary>From 0 to 1, for the one-shots too.</summary>
    public float Volume
    {
        get => channel.Volume;
        set => channel.Volume = Maths.Clamp01(value);
    }

    /// <summary>The speed of playing, for the one-shots too: 2 is an octave higher.</summary>
    public float Pitch
    {
        get => channel.Pitch;
        set
        {
            CatchUp();
            channel.Pitch = Math.Max(0, value);
        }
    }

    public bool Loop
    {
        get => channel.Loop;
        set
        {
            CatchUp();
            channel.Loop = value;
        }
    }

    /// <summary>The clip or a one-shot is sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return !channel.Paused && (clipStarted || oneShotSecondsLeft > 0);
        }
    }

    /// <summary>Seconds into the clip. Set while it is stopped, this is where <see cref="Play"/> begins.</summary>
    public float Position
    {
        get
        {
            CatchUp();
            return (float)position;
        }
        set
        {
            CatchUp();
            var length = clip?.Length ?? 0;
            position = Loop && length > 0 ? Math.Max(0, value) % length : Math.Clamp(value, 0, length);
            if (clipStarted)
                SoundClip();
        }
    }

    bool CanPlay => Enabled && !IsDestroyed && Node.ActiveInTree;

    /// <summary>Plays the clip: on from a pause, and from its start if it is already playing.</summary>
    public void Play()
    {
        CatchUp();
        var resumes = channel.Paused && clipStarted;
        channel.Paused = false;
        if (resumes || clip is null || !CanPlay)
            return;
        if (clipStarted)
            position = 0;
        clipStarted = true;
        world.Mixer.NotePlayed(clip);
        SoundClip();
    }

    /// <summary>Plays a sound once, over whatever is playing. No clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volume = 1)
    {
        if (oneShot is null || !CanPlay)
            return;
        CatchUp();
        oneShotSecondsLeft = Math.Max(oneShotSecondsLeft, oneShot.Length);
        world.Mixer.NotePlayed(oneShot);
        if (world.Mixer.IsHeard)
            world.Mixer.Add(new Voice(oneShot, channel) { IsOneShot = true, Volume = volume });
    }

    /// <summary>Holds the clip and the one-shots until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (IsPlaying)
            channel.Paused = true;
    }

    /// <summary>Ends the clip and every one-shot.</summary>
    public void Stop()
    {
        StopClip();
        oneShotSecondsLeft = 0;
        world.Mixer.Release(channel);
        channel.Paused = false;
    }

    protected internal override void OnDisabled() => Stop();

    void SoundClip()
    {
        voice?.Release();
        voice = world.Mixer.IsHeard ? world.Mixer.Add(new Voice(clip!, channel, position)) : null;
    }

    void StopClip()
    {
        voice?.Release();
        (voice, clipStarted, position) = (null, false, 0);
    }

    void CatchUp()
    {
        var played = channel.Paused ? 0 : (world.UnscaledElapsed - caughtUpAt) * Pitch;
        caughtUpAt = world.UnscaledElapsed;
        oneShotSecondsLeft = Math.Max(0, oneShotSecondsLeft - played);
        if (!clipStarted)
            return;
        position += played;
        if (Loop && clip!.Length > 0)
            position %= clip.Length;
        else if (position >= clip!.Length)
            (clipStarted, position) = (false, 0);
    }
}
