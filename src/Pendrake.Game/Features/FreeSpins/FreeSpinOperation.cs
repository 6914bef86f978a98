/*
 * Plays the free spins stored with a paid spin through a nested list of operations. Process hands
 * the paid spin to PlaySeries, which runs Intro, the loop and Outro, and points spin.Result at one
 * stored result at a time so that the nested operations find it as the current spin.
 * DisplayCredits listens during the loop and pays when a win operation starts. Both spin.Result
 * and Machine.Config are shared with the rest of the machine, so they are put back before Outro.
 */
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>Replays the free spins that the engine stored with their trigger, and pays each as its celebration starts.</summary>
public class FreeSpinOperation : BonusGameOperation
{
    const string LogLabel = "Free Spin";

    [Tunable] EffectTemplate? introTransition;
    [Tunable] EffectTemplate? freeSpinFrame;
    [Tunable] EffectTemplate? freeSpinRewardsTransition;
    [Tunable] float introTime_preTransition;
    [Tunable] float introTime_postTransition;
    [Tunable] float outroTime_preTransition;
    [Tunable] float outroTime_postTransition;
    [Tunable] protected string? _freeSpinMusic;
    [Tunable] string? _enterFreeSpinMusic;
    [Tunable] string? _exitFreeGameMusic;

    MachineAnimationObject? _introTransition;
    MachineAnimationObject? _freeSpinFrame;
    MachineAnimationObject? _freeSpinRewardsTransition;

    /// <summary>Only shown and logged: its coins have been paid spin by spin.</summary>
    public ulong totalBonusCredits { get; protected set; }

    protected virtual FreeSpinFeature Feature => Machine.Config.FindFeature<FreeSpinFeature>()!;

    public override void Init(MachineView view)
    {
        base.Init(view);
        // Not one of the controller's effects, which every free spin hides.
        _freeSpinFrame = freeSpinFrame?.Instantiate(view.BackdropLayer);
        _freeSpinRewardsTransition = EffectOf(freeSpinRewardsTransition);
    }

    public override IEnumerator Process()
    {
        if (Machine.Spin is { } spin && GetFreeSpins(spin.Result) > 0)
        {
            SoundManager.instance.stopBackgroundMusic(hard: true);
            // Starts from the trigger's own win, which is only counted here; DisplayCredits adds
            // what each free spin pays.
            totalBonusCredits = (ulong)spin.GetCreditsAwarded();
            yield return PlaySeries(spin);
        }
        yield return null;
    }

    /// <summary>A slam hurries the current free spin. It never ends the series, whose other spins are still owed.</summary>
    public override bool Skip()
    {
        BonusOpsManager.Skip();
        return false;
    }

    public virtual SlotsConfig GetViewConfig() => Feature.freeSpinMachine!.Config;

    public virtual double GetFreeSpins(SpinResult result) => result.FreeSpinsWon();

    public void DisplayCredits(Type typeOfOp)
    {
        // Exact types are compared, so an operation of a further subclass would not pay.
        // Machine.Spin already carries the free spin's result, because PlaySeries sets it before
        // the nested list runs.
        if (typeOfOp == typeof(WinOperation) || typeOfOp == typeof(FreeSpinWinOperation))
            totalBonusCredits += Credit(Machine.Spin!.GetCreditsAwarded());
    }

    protected IEnumerator PlaySeries(Spin spin)
    {
        // Taken before anything is swapped: Feature searches Machine.Config, which Intro replaces
        // with the free-spin machine's.
        var (trigger, baseConfig, feature) = (spin.Result, Machine.Config, Feature);
        var counter = GetFreeSpins(trigger);
        InvokeEventStarted();
        SlotGame.instance.CallBonusSpinsEvent((int)counter);
        yield return Intro(trigger);

        // Subscribed for the loop alone, so that win operations outside the series are not paid
        // through this total.
        SlotGame.instance.OperationStartedEvent.Subscribe(this, DisplayCredits);
        foreach (var freeSpin in trigger.AdditionalSpins)
        {
            spin.Result = freeSpin;
            // Set before the nested list starts; set afterwards, it could undo a release that had
            // already come and leave the loop waiting.
            bonusGameBlock = true;
            // The counter feeds the display, while the loop's length is that of AdditionalSpins.
            // From 10, the first free spin announces 9; if it adds 5 the counter becomes 14, and
            // the next spin announces 13.
            SlotGame.instance.CallBonusSpinsEvent((int)--counter);
            StartRoutine(BonusOpsManager.Run(0));
            counter = OnFreeSpinStarted(freeSpin, counter, feature);
            while (bonusGameBlock)
                yield return null;
        }
        SlotGame.instance.OperationStartedEvent.Unsubscribe(DisplayCredits);

        // Whatever follows in the list, and the end of the spin, is about the paid spin again.
        (spin.Result, Machine.Config) = (trigger, baseConfig);
        yield return Outro(trigger);
        InvokeEventFinished();
    }

    /// <summary>The counter as the next free spin finds it. Plain free-spin rows extend a super series too.</summary>
    protected virtual double OnFreeSpinStarted(SpinResult freeSpin, double counter, FreeSpinFeature feature)
    {
        var won = Math.Truncate(freeSpin.FreeSpinsWon());
        // With a reset amount of 7, a win of at least one whole spin sets the counter to 7
        // whatever was left. Without the reset the win is added, and a win of 0 changes nothing.
        return feature.RetriggerResetSpins && won > 0 ? feature.RetriggerSpinsAmount : counter + won;
    }

    protected virtual void PlayFreeSpinMusic() => SoundManager.instance.playMusic(_freeSpinMusic);

    IEnumerator Intro(SpinResult trigger)
    {
        SoundManager.instance.playMachineSound(_enterFreeSpinMusic);
        yield return Wait.Seconds(introTime_preTransition);
        Animations.ResetAllActiveAnimations();
        _freeSpinFrame?.Show();
        (_introTransition = EffectOf(introTransition))?.Show();
        Machine.Config = GetViewConfig();
        View.SetupReels(skipSetPosition: true, trigger.FinalPositions);
        yield return Wait.Seconds(introTime_postTransition);
        _introTransition?.Hide();
        PlayFreeSpinMusic();
    }

    IEnumerator Outro(SpinResult trigger)
    {
        _freeSpinRewardsTransition?.Show((double)totalBonusCredits);
        LogWin(totalBonusCredits, LogLabel);
        SoundManager.instance.stopBackgroundMusic(hard: true);
        SoundManager.instance.playMachineSound(_exitFreeGameMusic);
        yield return Wait.Seconds(outroTime_preTransition);
        _introTransition?.Show();
        _freeSpinFrame?.Hide();
        yield return Wait.Seconds(outroTime_postTransition);
        Animations.ResetAllActiveAnimations();
        // PlaySeries has restored the base config by now, so the trigger's stops go back onto the
        // paid spin's own reels.
        View.SetupReels(skipSetPosition: true, trigger.FinalPositions);
    }
}
