/*
 * Finds sound clips by name, plays them and unloads clips fetched on demand. A machine sound is
 * looked up in the machine's own table, then among the fast sounds, then in the built-in
 * resources, while lobby sounds skip the machine's table. A one-shot of a built-in clip sets an
 * unload timer under a key; a loop cancels that timer and leaves the unloading to stopSoundLoop.
 * The machine and event tables are swapped in and out by the load and unload methods, and event
 * music is read from the latter table.
 */
using Pendrake.Platform.Audio;

namespace Pendrake.Game.Core.Audio;

/// <summary>
/// The one sound service: it finds clips by name, plays them on five sources and frees those it loaded on demand.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    /// <summary>
    /// Added to the clip's length, so a clip of 2 seconds is unloaded 2.1 seconds after its latest
    /// request.
    /// </summary>
    const float UnloadGraceSeconds = 0.1f;

    /// <summary>Heard so often that they stay loaded.</summary>
    readonly SoundDictionary fastSounds = new()
    {
        ["click"] = Resources.Sound("Sounds/Lobby/click"),
        ["collect_coins"] = Resources.Sound("Sounds/Lobby/collect_coins"),
    };

    /// <summary>
    /// Keeps failed lookups too, as null, so a missing path is searched for once.
    /// </summary>
    readonly Dictionary<string, AudioClip?> builtInSounds = [];
    /// <summary>
    /// The latest unload timer for each key, kept so that playing the sound again can cancel it.
    /// </summary>
    readonly Dictionary<string, int> tweenIdDictionary = [];
    readonly AudioSource audioSource = new();
    readonly AudioSource alternateAudioSource = new();
    readonly AudioSource lobbyMusicSource = new(Resources.Sound("Sounds/Lobby/music")) { Loop = true };
    readonly AudioSource machineMusicSource = new() { Loop = true };
    readonly AudioSource eventMusicSource = new() { Loop = true };
    SoundDictionary? remoteMachineSounds;
    SoundDictionary? remoteEventSounds;

    /// <summary>
    /// The lower-cased member name is the clip's name, so renaming a member changes which clip is
    /// looked up: HEART_ON leads to "Sounds/Lobby/heart_on".
    /// </summary>
    public enum LobbySound
    {
        LEVEL_UP, CLICK, COLLECT_COINS, HEART_ON, HEART_OFF, DAILYBONUS_APPEAR, DAILYBONUS_COIN, DAILYBONUS_MULTIPLIER,
        ECONUPDATE_COLLECT, ECONUPDATE_DIALOGOPEN, CHESTPOPUP_ROLLUP, EVENT_CURRENCY_GAIN, RAZAVIV_ITEM_OPEN,
        RAZAVIV_MILESTONE_COMPLETE, RORURIVEZUD_SHARD_VFX_1, RORURIVEZUD_SHARD_VFX_2, RORURIVEZUD_SHARD_VFX_3,
        RORURIVEZUD_SHARD_VFX_4,
    }

    public void playLobbySound(LobbySound soundToPlay)
    {
        var name = soundToPlay.ToString().ToLowerInvariant();
        if (!fastSounds.TryGetValue(name, out var clip))
        {
            clip = FindBuiltIn($"Sounds/Lobby/{name}");
            UnloadLater(clip, soundToPlay.ToString());
        }
        if (clip is null)
            Utils.log($"No audio clip found for {name}");
        audioSource.PlayOneShot(clip);
    }

    public void playMachineSound(string? soundToPlay, bool alternate = false, float pitch = 1)
    {
        if (string.IsNullOrEmpty(soundToPlay))
            return;
        var source = alternate ? alternateAudioSource : audioSource;
        // The pitch stays on the shared source, so it is set on each call, and a call without one
        // brings it back to 1.
        source.Pitch = pitch;
        source.PlayOneShot(FindMachineClip(soundToPlay, timedUnload: true));
    }

    public void playMachineSoundLooped(string? soundToPlay)
    {
        if (string.IsNullOrEmpty(soundToPlay) || FindMachineClip(soundToPlay, timedUnload: false) is not { } clip)
            return;
        // A one-shot of the same name may have left an unload timer running, which would take the
        // clip away in the middle of the loop.
        CancelUnload(soundToPlay);
        alternateAudioSource.Clip = clip;
        alternateAudioSource.Loop = true;
        alternateAudioSource.Play();
    }

    public void stopSoundLoop(string? soundToPlay)
    {
        alternateAudioSource.Loop = false;
        alternateAudioSource.Stop();
        // The clip must be read before the source lets go of it. The name should be the one the
        // loop was started with, because a restart cancels the pending unload by that key.
        UnloadLater(alternateAudioSource.Clip, soundToPlay ?? "");
        alternateAudioSource.Clip = null;
    }

    public void stopCurrentSound(bool alternateAudio) => (alternateAudio ? alternateAudioSource : audioSource).Stop();

    public void stopAlternateSound() => stopCurrentSound(alternateAudio: true);

    /// <summary>
    /// A machine without the component gives null, which drops the previous machine's table and
    /// leaves the fast and built-in sounds.
    /// </summary>
    public void loadMachineAudio(IElement machine) =>
        remoteMachineSounds = machine.Node.Get<MachineAudioComponent>()?.machineSounds;

    public void unloadMachineAudio() => remoteMachineSounds = null;

    /// <summary>The sounds on the object, or else those of the event content on it; with neither, the table stays.</summary>
    public void loadEventAudio(IElement? eventObj) =>
        remoteEventSounds = eventObj?.Node.Get<MachineAudioComponent>()?.machineSounds
            ?? eventObj?.Node.Get<EventContent>()?.AudioComponent?.machineSounds
            ?? remoteEventSounds;

    public void unloadEventAudio()
    {
        // The music stops at once, without a fade, before the table that supplied its clip is
        // dropped.
        stopEventMusic(hard: true);
        remoteEventSounds = null;
    }

    protected override void OnCreated() =>
        this.With(audioSource, alternateAudioSource, lobbyMusicSource, machineMusicSource, eventMusicSource);

    protected override void OnFirstFrame()
    {
        MainGame.instance.settingsContext.SettingsChangedEvent.Subscribe(this, OnSettingChanged);
        // Applies the current setting at the start, without waiting for the player to change it.
        OnSettingChanged(SettingsContext.Setting.SFX);
    }

    static void OnSettingChanged(SettingsContext.Setting setting)
    {
        if (setting == SettingsContext.Setting.SFX)
            AudioListener.Volume = MainGame.instance.settingsContext.sfx ? 1 : 0;
    }

    /// <summary>
    /// Clips from the two tables are returned before the timer is reached, so timedUnload matters
    /// only for built-in ones. The tables are searched by the exact name, the resources by its
    /// lower-case form.
    /// </summary>
    AudioClip? FindMachineClip(string name, bool timedUnload)
    {
        if ((remoteMachineSounds?.GetValueOrDefault(name) ?? fastSounds.GetValueOrDefault(name)) is { } listed)
            return listed;
        var builtIn = FindBuiltIn($"Sounds/LocalMachines/{name.ToLowerInvariant()}");
        if (timedUnload)
            UnloadLater(builtIn, name);
        return builtIn;
    }

    AudioClip? FindBuiltIn(string path) =>
        builtInSounds.TryGetValue(path, out var clip) ? clip : builtInSounds[path] = Resources.FindSound(path);

    void UnloadLater(AudioClip? clip, string key)
    {
        if (clip is null)
            return;
        // Without this, the timer of an earlier play would unload the clip while the later one is
        // still sounding.
        CancelUnload(key);
        tweenIdDictionary[key] = Utils.setTimeout(this, clip.Length + UnloadGraceSeconds, clip.Unload).Id;
    }

    /// <summary>
    /// A key that has no timer yet gives the id 0, the same value the other tween ids hold before
    /// their first tween.
    /// </summary>
    void CancelUnload(string key) => Tween.Cancel(tweenIdDictionary.GetValueOrDefault(key));
}
