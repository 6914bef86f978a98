/*
 * Plays the looping music of the lobby, the machine and the event, each on its own source. Music
 * starts through StartMusic, which fades it in from silence, and ends through StopMusic, at once
 * or after a fade-out. Both cancel the fade recorded in musicFadeTweenID before they record their
 * own.
 */
using Pendrake.Platform.Audio;

namespace Pendrake.Game.Core.Audio;

public sealed partial class SoundManager
{
    const float MusicFadeSeconds = 0.5f;
    const float LoweredMachineVolume = 0.3f;
    const float EventMusicVolume = 0.5f;

    static readonly IReadOnlyList<float> LobbyMusicStarts = [0, 10, 19.5f];

    /// <summary>One fade serves all three music sources, so an interrupted fade stays at the volume it had reached.</summary>
    int musicFadeTweenID;

    public bool isMusicPlaying() => machineMusicSource.IsPlaying;

    /// <summary>Starts the named music in a machine, and the lobby's own music anywhere else.</summary>
    public void playMusic(string? musicToPlay)
    {
        // Outside a machine the name is ignored, and lobby music that is already playing goes on
        // undisturbed instead of jumping to a new start position.
        if (MainGame.instance.state != GameState.IN_GAME)
        {
            if (lobbyMusicSource.IsPlaying)
                return;
            lobbyMusicSource.Position = LobbyMusicStarts[Rng.Range(0, LobbyMusicStarts.Count)];
            StartMusic(lobbyMusicSource, 1);
        }
        else if (!string.IsNullOrEmpty(musicToPlay))
        {
            // Music loops for longer than its clip lasts, so an unload timed by the clip's length
            // must not be set.
            machineMusicSource.Clip = FindMachineClip(musicToPlay, timedUnload: false);
            StartMusic(machineMusicSource, 1);
        }
    }

    public void playEventMusic(string? musicToPlay, bool isBgMusic)
    {
        if (string.IsNullOrEmpty(musicToPlay))
            return;
        var clip = remoteEventSounds?.GetValueOrDefault(musicToPlay);
        if (clip is null)
            Utils.log($"Warning: Missing event music {musicToPlay}");
        (isBgMusic ? eventMusicSource : alternateAudioSource).Clip = clip;
        // Background music loops at half volume on its own source; anything else is played once
        // over the alternate source.
        if (isBgMusic)
            StartMusic(eventMusicSource, EventMusicVolume);
        else
            alternateAudioSource.PlayOneShot(clip);
    }

    public void stopBackgroundMusic(bool hard)
    {
        if (machineMusicSource.IsPlaying)
            StopMusic(machineMusicSource, hard);
        else
            stopLobbyMusic(hard);
    }

    public void stopLobbyMusic(bool hard)
    {
        if (lobbyMusicSource.IsPlaying)
            StopMusic(lobbyMusicSource, hard);
    }

    public void stopEventMusic(bool hard) => StopMusic(eventMusicSource, hard);

    /// <summary>
    /// This lowers the music to 0.3 without stopping it. The tween's id is not recorded here, so
    /// the caller holds the only handle to it.
    /// </summary>
    public Tween fadeMachineMusic(bool fadeIn, float fadeTime) =>
        Fade(machineMusicSource, fadeIn ? 1 : LoweredMachineVolume, fadeTime);

    void StartMusic(AudioSource source, float volume)
    {
        // A fade-out left running on this source would pull the volume down again and, on
        // completing, stop the music just started.
        Tween.Cancel(musicFadeTweenID);
        source.Volume = 0;
        source.Play();
        musicFadeTweenID = Fade(source, volume, MusicFadeSeconds).Id;
    }

    void StopMusic(AudioSource source, bool hard)
    {
        Tween.Cancel(musicFadeTweenID);
        if (hard)
        {
            source.Volume = 0;
            source.Stop();
        }
        else
        {
            musicFadeTweenID = Fade(source, 0, MusicFadeSeconds).OnComplete(source.Stop).Id;
        }
    }

    /// <summary>
    /// Starting from the current volume avoids a jump when an earlier fade was cut short.
    /// </summary>
    Tween Fade(AudioSource source, float to, float seconds) =>
        Tween.Value(this, source.Volume, to, seconds, volume => source.Volume = volume);
}
