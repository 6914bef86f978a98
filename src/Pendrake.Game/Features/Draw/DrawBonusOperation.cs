using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.Draw;

/// <summary>Replays a draw that the engine has made: the popup with the machine's stage, the item drawn and its award.</summary>
/// <remarks>
/// The free spins with bonus triggers put this very operation into their own list, so that its tracker holds the whole
/// series. It pays nothing: the engine added the award to the spin's winnings.
/// </remarks>
public class DrawBonusOperation : MachineOperation
{
    public const string BonusResource = "Bonus";
    const string LogLabel = "DrawBonus";

    /// <summary>Seconds after the end of a draw at which its music begins again, as the outro sound fades.</summary>
    const float MusicAgainSeconds = 5.2f;

    [Tunable] EffectTemplate? drawBonusStartTransition;
    [Tunable] EffectTemplate? drawBonusRetriggerStartTransition;
    [Tunable] EffectTemplate? drawBonusEndTransition;
    [Tunable] float stingPlayDelayTime = 0.5f;
    [Tunable] float startTransitionDelay = 1;
    [Tunable] float startTransitionTime = 2;
    [Tunable] float rewardTransitionTime = 6;
    [Tunable] string drawBonusMusic = "music_bonus";
    [Tunable] string drawBonusIntroSound = "intro_music";
    [Tunable] string drawBonusOutroSound = "outro_music";
    [Tunable] string sting_transitionSFX = "";

    MachineAnimationObject? startTransition;
    MachineAnimationObject? startTransitionAlt;
    MachineAnimationObject? endTransition;
    MachineAnimationObject? currentStartTransition;

    /// <summary>A draw shows the popup and the spin waits: a slam would leave the engine's pick queued for the next draw.</summary>
    public DrawBonusOperation() => Skippable = false;

    public DrawBonusStageTemplate? drawBonusStageTemplate { get; set; }
    public DrawBonusTracker drawBonusTracker { get; private set; } = null!;
    public JackpotItemView? jackpotItemView { get; private set; }
    public DrawBonusFeature? drawBonusFeature { get; private set; }

    /// <summary>From the trigger until the end transition is over.</summary>
    public bool featureActive { get; private set; }

    public DrawBonusPopup? drawStagePopup { get; internal set; }

    public DrawBonusPopup? DrawStagePopup => drawStagePopup;

    /// <summary>A draw has already been made in this series, so this one is not the first.</summary>
    public bool _operationIsInFreeSpinsBonusOperations => drawBonusTracker.chosenIndices.Count > 0;

    /// <remarks>Called again by the free spins that take the operation into their list; nothing is made twice.</remarks>
    public override void Init(MachineView view)
    {
        base.Init(view);
        drawBonusFeature = Machine.Config.FindFeature<DrawBonusFeature>();
        startTransition ??= EffectOf(drawBonusStartTransition);
        startTransitionAlt ??= EffectOf(drawBonusRetriggerStartTransition) ?? startTransition;
        endTransition ??= EffectOf(drawBonusEndTransition);
        drawBonusTracker ??= DrawBonusTracker.Of(view);
        jackpotItemView ??= Node.Get<JackpotItemView>() ?? view.Node.GetAllBelow<JackpotItemView>().FirstOrDefault();
        drawBonusStageTemplate ??= view.Node.GetAllBelow<DrawBonusStageTemplate>().FirstOrDefault();
    }

    /// <remarks>
    /// The engine queues one pick for each winning that it accepts, up to its own limit, so a spin whose queue is empty has
    /// nothing to show, and neither has a series whose picks are all pulled.
    /// </remarks>
    public override IEnumerator Process()
    {
        if (drawBonusFeature?.CurrentDrawBonusWinningItem is not null && !drawBonusTracker.allDrawPicksPulled && playerWonBonus())
        {
            currentStartTransition = _operationIsInFreeSpinsBonusOperations ? startTransitionAlt : startTransition;
            startDrawStageSequence();
        }
        while (featureActive)
            yield return null;
    }

    public bool playerWonBonus()
    {
        if (Machine.Spin is not { } spin || !spin.AllWinnings().Exists(resource => resource.Name == BonusResource))
            return false;
        View.InBonusView = true;
        return true;
    }

    public virtual void onEndDrawBonus()
    {
        SoundManager.instance.stopBackgroundMusic(hard: true);
        SoundManager.instance.playMachineSound(drawBonusOutroSound);
        Tween.After(this, MusicAgainSeconds, () => SoundManager.instance.playMusic(drawBonusMusic));

        var index = drawBonusFeature!.CurrentDrawBonusWinningItem!.Index;
        drawBonusTracker.addChosenIndex(index);
        jackpotItemView?.grayJackpotNumber(index);
        makeTransitionFocusOfPopup(endTransition, calculateTotalWinnings());
        endDrawBonusOperation();
    }

    public void makeTransitionFocusOfPopup(MachineAnimationObject? transition, ulong amount)
    {
        if (transition is null || drawStagePopup is not { } popup)
        {
            Utils.log("WARNING: Missing Transition for Draw Stage");
            return;
        }
        transition.Node.SetParent(popup.mainPanel);
        transition.Node.BringToFront();
        transition.Show((long)amount);
    }

    /// <summary>Shows the end transition counting up to a total.</summary>
    public void playPickBonusEndTransition(ulong total) => endTransition?.Show((long)total);

    /// <summary>Takes the drawn pick off the engine's queue, logs its award and answers it in coins.</summary>
    public ulong calculateTotalWinnings()
    {
        var award = drawBonusFeature!.DrawBonusWinningPicksQueue.Peek().CreditAward;
        EventLogger.instance.logBonusGameWin(
            SlotGame.existing?.CurrentMachineContext?.displayName ?? "Unknown - Slot game is null", award, LogLabel);
        drawBonusFeature.DrawBonusWinningPicksQueue.Dequeue();
        return award;
    }

    public DrawBonusStageContext CreateDrawStageContext()
    {
        var items = drawBonusFeature!.DrawBonusConfigs[0].DrawItems;
        var total = items.Sum(item => item.Weight);
        return new(
            [.. items.Select(item => new DrawBonusItemContext(DrawBonusRewardType.CREDITS, item.CreditAward))],
            [.. items.Select(item => (float)item.Weight / total)],
            drawBonusFeature.CurrentDrawBonusWinningItem!.Index);
    }

    void startDrawStageSequence()
    {
        if (drawBonusStageTemplate is null)
        {
            Utils.log("WARNING: The draw has no stage to play on");
            return;
        }
        featureActive = true;
        Utils.setTimeout(stingPlayDelayTime, () => SoundManager.instance.playMachineSound(sting_transitionSFX));
        Tween.After(this, stingPlayDelayTime + startTransitionDelay, initializeDrawStagePopup);
    }

    void initializeDrawStagePopup() => DrawBonusPopup.open(CreateDrawStageContext(), this, startDrawStageAfterPopupOpen);

    void startDrawStageAfterPopupOpen()
    {
        playDrawStageStartTransition();
        Tween.After(this, startTransitionTime, playDrawGame);
    }

    /// <summary>The draw's start transition over the stage that is ready under it, with the intro's sound.</summary>
    void playDrawStageStartTransition()
    {
        makeTransitionFocusOfPopup(currentStartTransition, 0);
        SoundManager.instance.stopBackgroundMusic(hard: false);
        SoundManager.instance.playMachineSound(drawBonusIntroSound);
    }

    void playDrawGame()
    {
        currentStartTransition?.Hide();
        drawStagePopup?.drawBonusStage?.startDrawStage();
        SoundManager.instance.stopBackgroundMusic(hard: false);
        SoundManager.instance.playMusic(drawBonusMusic);
    }

    void endDrawBonusOperation() => Tween.After(this, rewardTransitionTime, () =>
    {
        endTransition?.Hide();
        var popup = drawStagePopup;
        featureActive = false;
        View.InBonusView = false;
        popup?.show(false, () =>
        {
            GiveBack(currentStartTransition);
            GiveBack(endTransition);
            popup.close();
        });
    });

    /// <summary>Puts a transition back under the machine, before the popup that lent it a place goes.</summary>
    void GiveBack(MachineAnimationObject? transition) => transition?.Node.SetParent(View.Node);
}
