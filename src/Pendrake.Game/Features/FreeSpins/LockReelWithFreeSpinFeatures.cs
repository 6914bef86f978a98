/*
 * Fills in the stages of the base lock-reel operation with sound, timed effects and a running
 * total. Announce silences the music and restarts the total from the trigger's credits,
 * OnRespinCredited adds to it, and the exit stage shows and logs it. The entry and exit stages are
 * timed coroutines that share the effect objects kept in fields: what one step shows, a later step
 * hides through the same field. An effect whose template is unset gives null, and its step then
 * passes without a visual while the waits still run.
 */
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>Locked-reel respins dressed as free spins: a transition, music and particles on the way in, a total on the way out.</summary>
public sealed class LockReelWithFreeSpinFeatures : LockReelOperation
{
    const string SeriesLogLabel = "Locked Reel Respin";
    const float SettleAfterEntry = 1;

    [Tunable] EffectTemplate? transitionParticles;
    [Tunable] EffectTemplate? introTransition;
    [Tunable] EffectTemplate? freeSpinRewardsTransition;
    [Tunable] bool _playIntroParticleAtTheEnd;
    [Tunable] float introTime_preTransition;
    [Tunable] float introTime_postTransition;
    [Tunable] float outroTime_preTransition;
    [Tunable] float outroTime_postTransition;
    [Tunable] float timeBetweenSpins;
    [Tunable] string? _freeSpinMusic;
    [Tunable] string? _enterFreeSpinMusic;
    [Tunable] string? _exitFreeGameMusic;

    MachineAnimationObject? _introTransition;
    MachineAnimationObject? _freeSpinRewardsTransition;
    MachineAnimationObject? _transitionParticles;

    /// <summary>The trigger's credits and every respin's: only shown and logged, as each has been paid already.</summary>
    public ulong totalBonusCredits { get; private set; }

    protected override bool CountsDownBeforeWin => false;

    /// <summary>
    /// Has no yield of its own, so the music stops and the total is set as soon as it is called,
    /// not when the returned enumerator is first advanced.
    /// </summary>
    protected override IEnumerator Announce(Spin trigger)
    {
        SoundManager.instance.stopBackgroundMusic(hard: true);
        totalBonusCredits = (ulong)trigger.GetCreditsAwarded();
        return base.AnnounceWithoutStart();
    }

    protected override IEnumerator Enter() => setUpFreeSpins();

    protected override IEnumerator BetweenRespins()
    {
        PlayFreeSpinMusic();
        yield return Wait.Seconds(timeBetweenSpins);
    }

    protected override IEnumerator Exit() => tearDownFreeSpinStage();

    /// <summary>
    /// Relies on Announce having run first, as that assigns the total: a trigger of 500 and respins
    /// of 200 and 0 end at 700.
    /// </summary>
    protected override void OnRespinCredited(ulong credits) => totalBonusCredits += credits;

    public IEnumerator setUpFreeSpins()
    {
        setUpFreeSpinPreIntro();
        yield return Wait.Seconds(introTime_preTransition);
        _transitionParticles?.Hide();
        // Reset before the intro transition is shown, so that the transition is not among the
        // active animations it resets.
        Animations.ResetAllActiveAnimations();
        (_introTransition = EffectOf(introTransition))?.Show();
        // The started event is raised here because Announce went through AnnounceWithoutStart.
        InvokeEventStarted();
        yield return Wait.Seconds(introTime_postTransition);
        _introTransition?.Hide();
        PlayFreeSpinMusic();
        yield return Wait.Seconds(SettleAfterEntry);
    }

    public void setUpFreeSpinPreIntro()
    {
        if (!string.IsNullOrEmpty(_enterFreeSpinMusic))
            SoundManager.instance.playMachineSound(_enterFreeSpinMusic);
        (_transitionParticles = EffectOf(transitionParticles))?.Show();
    }

    public IEnumerator tearDownFreeSpinStage()
    {
        (_freeSpinRewardsTransition = EffectOf(freeSpinRewardsTransition))?.Show((double)totalBonusCredits);
        BonusGameOperation.LogWin(totalBonusCredits, SeriesLogLabel);
        SoundManager.instance.stopBackgroundMusic(hard: true);
        SoundManager.instance.playMachineSound(_exitFreeGameMusic);
        yield return Wait.Seconds(outroTime_preTransition);
        // The entry's particles can return between the two outro waits; the same flag guards the
        // hide below, so the pair must stay in step.
        if (_playIntroParticleAtTheEnd)
            (_transitionParticles = EffectOf(transitionParticles))?.Show();
        yield return Wait.Seconds(outroTime_postTransition);
        if (_playIntroParticleAtTheEnd)
            _transitionParticles?.Hide();
        _freeSpinRewardsTransition?.Hide();
        _introTransition?.Hide();
    }

    void PlayFreeSpinMusic()
    {
        // Called on entry and again before a respin, so a track that is still playing must not be
        // restarted.
        if (!SoundManager.instance.isMusicPlaying())
            SoundManager.instance.playMusic(_freeSpinMusic);
    }
}
