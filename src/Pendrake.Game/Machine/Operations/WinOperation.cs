/*
 * Picks a celebration by the size of the credits won and holds the step while it plays. Process
 * passes the credits to Celebrate, which starts the sounds and returns an effect and a duration;
 * the effect then goes to the winlines and the duration to the wait. An ultra win also goes
 * through StartCountup and holds the step for the whole count. Init must run first, as it fills in
 * the effects that were left unset.
 */
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Effects.Winlines;

namespace Pendrake.Game.Machine.Operations;

/// <summary>Celebrates a spin's win as a regular, big or ultra one and lights its symbols up. It pays nothing.</summary>
public partial class WinOperation : MachineOperation
{
    /// <summary>
    /// RewindOperation and RewindWinOperation fall back on this path and the next one too.
    /// </summary>
    public const string WIN_DEFAULT_PATH = "Effects/GenericEffect/VFX_Win_1";
    public const string BIGWIN_DEFAULT_PATH = "Effects/GenericEffect/VFX_BigWin_1";
    public const string BIGWIN_COUNTUP_DEFAULT_PATH = "Effects/GenericEffect/VFX_WinCountup";

    [Tunable] List<string> winSounds = ["sting_lowpay_a"];
    [Tunable] List<string> bigWinSounds = ["sting_bigwin_1"];
    [Tunable] string? bonusWinSound;
    [Tunable] string winRollupSound = SoundManager.DefaultRollupSound;
    [Tunable] string winRollupEndSound = SoundManager.DefaultRollupEndSound;
    [Tunable] bool useRollupForWins = true;
    [Tunable] bool useRollupForBigWins = true;
    [Tunable] EffectTemplate? winAnimation;
    [Tunable] EffectTemplate? bigWinAnimation;
    [Tunable] float winCelebrationTime = 0.5f;
    [Tunable] float bigWinCelebrationTime = 1;
    [Tunable] BaseWinlineAnimation? _winlineAnimation;

    /// <summary>From 1 to 6 seconds: longer for more bets won and for larger bets.</summary>
    public static float CountupSeconds(double credits, ulong bet) =>
        1 + Maths.Lerp(0, 4, (float)credits / Math.Max(1, bet) / 100) + (float)Math.Min(1, bet / 6_000_000.0);

    public override void Init(MachineView view)
    {
        base.Init(view);
        winAnimation ??= GenericEffects.Load(WIN_DEFAULT_PATH);
        bigWinAnimation ??= GenericEffects.Load(BIGWIN_DEFAULT_PATH);
        if (useCountup)
            bigWinCountup ??= GenericEffects.Load(BIGWIN_COUNTUP_DEFAULT_PATH);
    }

    public override IEnumerator Process()
    {
        var spin = Machine.Spin!;
        // A spin without winnings only passes a frame and never reports the step as started.
        if (spin.Result.Winnings.Count > 0)
        {
            InvokeEventStarted();
            var (effect, seconds) = Celebrate(spin.GetCreditsAwarded());
            Animations.WinAnimationStartedFunc(effect, spin, _winlineAnimation);
            // One winning that pays something other than credits is enough, even beside credit
            // wins.
            if (spin.Result.Winnings.Exists(winning => !winning.Payout.IsCredits))
                SoundManager.instance.playMachineSound(bonusWinSound);
            yield return Wait.Seconds(seconds);
        }
        yield return null;
    }

    static void RollUp(bool audible, float seconds, string sound, string endSound)
    {
        // Stopped in either case, or the timer of the previous roll-up would end this one early.
        SoundManager.instance.stopCreditRollupSound(false, sound, endSound);
        if (audible)
            SoundManager.instance.playCreditRollupSound(seconds, sound, endSound);
    }

    (MachineAnimationObject? Effect, float Seconds) Celebrate(double credits)
    {
        // Winnings may hold no credits at all; their symbols still light up, but without effect or
        // roll-up.
        if (credits <= 0)
            return (null, winCelebrationTime);
        var bet = SlotGame.instance.CurrentBet;
        // A win of 50 bets at a bet of 3,000,000 gives 1 + 2 + 0.5 = 3.5 s.
        var countupSeconds = CountupSeconds(credits, bet);
        if (!Machine.IsBigWin(credits))
        {
            // The sound is chosen by whole bets won: 250 credits on a bet of 100 count as 2.
            SoundManager.instance.playMachineWinSound(winSounds, (int)((float)credits / bet));
            RollUp(useRollupForWins, countupSeconds, winRollupSound, winRollupEndSound);
            return (EffectOf(winAnimation), winCelebrationTime);
        }

        SoundManager.instance.playMachineWinSound(bigWinSounds, SoundManager.RandomSting);
        RollUp(useRollupForBigWins, countupSeconds, winRollupSound, winRollupEndSound);
        // Ultra is asked only of a win that is already big; without a count-up template it is
        // celebrated as a big one.
        if (bigWinCountup is null || !Machine.IsUltraWin(credits))
            return (EffectOf(bigWinAnimation), bigWinCelebrationTime);
        // Starts a roll-up with the count-up's own sounds, in place of the one begun above.
        StartCountup(bigWinCountup, credits, countupSeconds);
        // Waits for the count instead of bigWinCelebrationTime, so that the step does not end
        // while the number still climbs.
        return (EffectOf(bigWinAnimation), countupSeconds);
    }
}
