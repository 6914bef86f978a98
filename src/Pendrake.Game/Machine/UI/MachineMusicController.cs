/*
 * Replaces the lobby music with the machine's intro on the first frame, and queues the base music
 * behind it. Spin events then drive Fade, which lowers the music some time after a spin and raises
 * it at the next start. The end of some features and the closing of an event popup start the base
 * music again.
 */
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.UI;

/// <summary>Plays a machine's music, and lowers it while the player is not spinning.</summary>
public sealed class MachineMusicController : Component
{
    [Tunable] string _machineMusicIntro = "";
    [Tunable] float _introDurationBeforeBaseMusic;
    [Tunable] string _baseMachineMusic = "";
    [Tunable] bool _fadeMusicBetweenSpins = true;
    [Tunable] float _fadeOutDelay = 3;
    [Tunable] float _fadeOutTime = 3;
    [Tunable] float _fadeInTime = 0.5f;

    int _machineIntroTweenID;
    int _fadeTweenID;

    static SoundManager Sound => SoundManager.instance;

    protected override void OnFirstFrame()
    {
        var game = SlotGame.instance;
        game.SpinStartEvent.Subscribe(this, () => Fade(fadeIn: true, _fadeInTime, delay: 0));
        game.SpinCompleteEvent.Subscribe(this, OnSpinComplete);
        game.OperationFinishedEvent.Subscribe(this, OnOperationFinished);
        PopupManager.instance.PopupOpenedEvent.Subscribe(this, OnPopupOpened);
        PopupManager.instance.PopupClosedEvent.Subscribe(this, OnPopupClosed);

        Sound.stopLobbyMusic(hard: true);
        Sound.playMachineSound(_machineMusicIntro);
        _machineIntroTweenID = Tween.After(this, _introDurationBeforeBaseMusic, PlayBaseMusic).Id;
    }

    /// <summary>The fade belongs to the sound manager, and would go on to lower the next machine's music.</summary>
    protected override void OnDestroyed() => Tween.Cancel(_fadeTweenID);

    void PlayBaseMusic() => Sound.playMusic(_baseMachineMusic);

    void OnSpinComplete(Spin results)
    {
        // A buffered press has started the next spin already.
        if (!SlotGame.instance.spinning)
            Fade(fadeIn: false, _fadeOutTime, _fadeOutDelay);
    }

    void OnOperationFinished(Type operation)
    {
        // SuperFreeSpinOperation and LockReelOperation do not restart the base music here.
        if (operation == typeof(FreeSpinOperation) || operation == typeof(FreeSpinWithBonusTriggersOperation)
            || operation == typeof(LockReelWithFreeSpinFeatures))
            PlayBaseMusic();
    }

    void OnPopupOpened(PopupId id)
    {
        if (id != PopupId.EVENT)
            return;
        // If the popup opens during the intro, the waiting tween would start the base music
        // underneath it.
        Tween.Cancel(_machineIntroTweenID);
        Sound.stopBackgroundMusic(hard: true);
    }

    void OnPopupClosed(PopupId id)
    {
        if (id != PopupId.EVENT)
            return;
        Sound.stopEventMusic(hard: true);
        PlayBaseMusic();
    }

    void Fade(bool fadeIn, float seconds, float delay)
    {
        if (!_fadeMusicBetweenSpins)
            return;
        Tween.Cancel(_fadeTweenID);
        // The id first names the delay and then the fade itself, so one Cancel stops whichever is
        // pending. With the default times, a spin 2 s after the last one cancels the wait before
        // anything is lowered, and a spin after 4 s cancels the running fade and raises the music
        // over 0.5 s.
        _fadeTweenID = Tween.After(this, delay, () => _fadeTweenID = Sound.fadeMachineMusic(fadeIn, seconds).Id).Id;
    }
}
