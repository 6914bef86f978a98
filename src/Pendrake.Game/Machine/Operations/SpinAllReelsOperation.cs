/*
 * Starts the reels turning at one speed with a randomly picked sound and an optional effect, then
 * ends after a frame without waiting for them, so they are still turning when the next step
 * begins.
 */
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Machine.Operations;

/// <summary>Sets every reel spinning.</summary>
public sealed class SpinAllReelsOperation : MachineOperation
{
    [Tunable] float _speed = 100;
    [Tunable] List<string> spinReelSounds = ["sfx_set1_spin1", "sfx_set1_spin2", "sfx_set1_spin3"];
    [Tunable] EffectTemplate? _spinReelEffectTemplate;

    /// <summary>Seconds until the effect is removed; -1 keeps it.</summary>
    [Tunable] float _spinAnimationExpireTime = -1;

    public override IEnumerator Process()
    {
        InvokeEventStarted();
        foreach (var reel in View.Reels)
            reel.Spin(_speed);
        // Played as the alternate sound, which StopAllReelsOperation silences before a tease sound
        // and when it ends.
        if (spinReelSounds.Count > 0)
            SoundManager.instance.playMachineSound(spinReelSounds[Rng.Range(0, spinReelSounds.Count)], alternate: true);
        if (EffectOf(_spinReelEffectTemplate) is { } effect)
        {
            effect.Show();
            // An expiry of 0 still sets the timer; only -1 or less keeps the effect.
            if (_spinAnimationExpireTime > -1)
                Tween.After(this, _spinAnimationExpireTime, () => Animations.DestroyAnimation(effect));
        }
        yield return null;
    }
}
