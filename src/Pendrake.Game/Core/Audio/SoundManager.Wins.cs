namespace Pendrake.Game.Core.Audio;

public sealed partial class SoundManager
{
    /// <summary>The multiplier that asks for a sting at random.</summary>
    public const int RandomSting = -1;

    public const string DefaultRollupSound = "rollup_segment";
    public const string DefaultRollupEndSound = "rollup_chime";

    static readonly IReadOnlyList<string> DefaultStings =
    [
        "sting_lowpay_a", "sting_lowpay_b", "sting_lowpay_c", "sting_lowpay_d", "sting_lowpay_e",
        "sting_highpay_a", "sting_highpay_b", "sting_highpay_c", "sting_highpay_d", "sting_highpay_e",
    ];

    int creditRollupTweenID;

    public void playMachineWinSound(int multiplier) => playMachineWinSound(null, multiplier);

    /// <summary>The more bets were won, the further up the list; a random pick never takes the last of several.</summary>
    public void playMachineWinSound(IReadOnlyList<string>? winSounds, int multiplier)
    {
        winSounds ??= DefaultStings;
        if (winSounds.Count == 0)
            return;
        var index = multiplier == RandomSting
            ? Rng.Range(0, winSounds.Count - 1)
            : Math.Clamp(multiplier, 1, winSounds.Count) - 1;
        playMachineSound(winSounds[index]);
    }

    /// <summary>Loops the roll-up for a time and ends it with its chime.</summary>
    public Tween playCreditRollupSound(float time, string? rollupSound = null, string? rollupEndSound = null)
    {
        var loop = string.IsNullOrEmpty(rollupSound) ? DefaultRollupSound : rollupSound;
        var chime = string.IsNullOrEmpty(rollupEndSound) ? DefaultRollupEndSound : rollupEndSound;
        var timer = Tween.After(this, time, () => stopCreditRollupSound(true, loop, chime))
            .OnStart(() => playMachineSoundLooped(loop));
        creditRollupTweenID = timer.Id;
        return timer;
    }

    public void stopCreditRollupSound(
        bool playChime, string? rollupSound = DefaultRollupSound, string? rollupEndSound = DefaultRollupEndSound)
    {
        Tween.Cancel(creditRollupTweenID);
        stopSoundLoop(rollupSound);
        if (playChime)
            playMachineSound(rollupEndSound);
    }
}
