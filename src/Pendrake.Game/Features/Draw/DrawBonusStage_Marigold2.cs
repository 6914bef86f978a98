/*
 * Runs one draw as a chain of states, each of which starts its animations or waits for the player.
 * startDrawStage enters the chain, processNextState moves it one step on, and handleStateChange
 * does the work of the state just entered, until ENDING hands control back to the operation. Taps
 * and swipes count only in their own waiting state; with autoPlaying set, those states trigger
 * themselves. remainingFish is filled after the intro and serves the texts and the gathering,
 * while the reveal takes its fish from drawBonusItems by currentRewardIndex.
 */
using Pendrake.Game.Lobby.Widgets;

namespace Pendrake.Game.Features.Draw;

/// <summary>
/// The draw played as fishing: the hook comes down, a tap calls the fish to it, a swipe up pulls out the one that the engine
/// drew, and fish drawn earlier in the series swim away first, so the pond empties as the series goes on.
/// </summary>
public sealed partial class DrawBonusStage_Marigold2 : DrawBonusStage
{
    public const string ANIMATION_INTRO_KEY = "pond_intro";
    public const string ANIMATION_OUTRO_KEY = "pond_outro";
    public const string HookComeDown = "come_down";
    public const string HookShake = "shake";
    public const string PromptShow = "show";
    public const string PromptHide = "hide";

    /// <summary>
    /// Must equal the number of pages that Build puts in the swipe row.
    /// </summary>
    const int SwipePages = 2;
    const float OutroStingDelay = 0.75f;

    /// <summary>
    /// The values must stay consecutive and in playing order, because processNextState adds one:
    /// STAGE_1_WAITING, 2, leads to STAGE_1_ANIMATING, 3.
    /// </summary>
    public enum DrawBonusGameState
    {
        NONE = 0, INITIALIZING = 1, STAGE_1_WAITING = 2, STAGE_1_ANIMATING = 3, STAGE_2_WAITING = 4, STAGE_2_ANIMATING = 5,
        ENDING = 6,
    }

    public ClipPlayer mainAnimator = null!;
    public ClipPlayer hookAnimator = null!;
    public ClipPlayer tapToBeginPrompt = null!;
    public ClipPlayer swipeUpPrompt = null!;
    public Node drawFishPanel = null!;
    public ScrollRectSnap swipeUpScrollRectSnap = null!;
    public Node drawnFishPosition = null!;
    /// <summary>
    /// These times run on timers of their own, not on the end of a clip, so a longer clip needs a
    /// longer time here. The intro clip takes the same two seconds.
    /// </summary>
    public float introTime = 2;
    public float introHookTime = 1;
    public float stage1FishMoveToHookTime = 1;
    public float outroTime = 2;
    public string swipeUpSound = "sfx_swipe";
    public string drawBonusOutroSound = "sting_Bonus_Reward";
    public string clickToStartSound = "sfx_click_for_fish";

    public DrawBonusGameState currentGameState { get; private set; } = DrawBonusGameState.NONE;

    /// <summary>
    /// Empty until findAndRemoveChosenFish has run.
    /// </summary>
    public List<DrawBonusItem> remainingFish { get; } = [];

    public override void init(DrawBonusOperation operation, DrawBonusStageContext context)
    {
        currentGameState = DrawBonusGameState.NONE;
        base.init(operation, context);
        tapToBeginPrompt.Node.Active = false;
        swipeUpPrompt.Node.Active = false;
        drawFishPanel.Active = false;
        swipeUpScrollRectSnap.Node.Active = false;
    }

    public override void startDrawStage()
    {
        base.startDrawStage();
        switchState(DrawBonusGameState.INITIALIZING);
    }

    /// <summary>
    /// NONE is left only through startDrawStage, and ENDING has no successor, so a late call in
    /// either does nothing.
    /// </summary>
    public void processNextState()
    {
        if (currentGameState is DrawBonusGameState.NONE or DrawBonusGameState.ENDING)
            return;
        switchState(currentGameState + 1);
    }

    public void switchState(DrawBonusGameState state)
    {
        // Set before the handler runs, because a handler can move on at once: under autoPlaying,
        // STAGE_1_WAITING calls OnTapToBeginClicked, which checks this value.
        currentGameState = state;
        handleStateChange();
    }

    public void OnTapToBeginClicked()
    {
        if (currentGameState != DrawBonusGameState.STAGE_1_WAITING)
            return;
        SoundManager.instance.playMachineSound(clickToStartSound);
        processNextState();
    }

    /// <summary>
    /// Reached by the page snap and by automatic play. The state moves on first, so a second report
    /// of the page is ignored and the sounds play once.
    /// </summary>
    public void OnSwipeUpTriggered()
    {
        if (currentGameState != DrawBonusGameState.STAGE_2_WAITING)
            return;
        processNextState();
        SoundManager.instance.stopBackgroundMusic(hard: false);
        SoundManager.instance.playMachineSound(swipeUpSound);
        Tween.After(this, OutroStingDelay, () => SoundManager.instance.playMachineSound(drawBonusOutroSound));
    }

    public void onIndexSelected(int page)
    {
        // Page 0 is the resting page, so scrolling back to it is no swipe.
        if (page > 0)
            OnSwipeUpTriggered();
    }

    public void showTapToBeginPrompt(bool show) => ShowPrompt(tapToBeginPrompt, show);

    public void showSwipeUpPrompt(bool show) => ShowPrompt(swipeUpPrompt, show);

    public void showFishTexts(bool show) => remainingFish.ForEach(fish => fish.showText(show));

    /// <summary>Fish drawn earlier in the series leave; the rest stay for this draw.</summary>
    public void findAndRemoveChosenFish()
    {
        // Emptied first so that a repeated call lists no fish twice. With eight active fish and
        // indices 2 and 5 chosen, six remain. The index of the current draw must not be among the
        // chosen yet, or its fish would be sent away before the catch.
        remainingFish.Clear();
        foreach (var (fish, index) in drawBonusItems.Select((fish, index) => (fish, index)))
        {
            if (drawBonusTracker.chosenIndices.Contains(index))
                fish.swimAway();
            else if (fish.Node.Active)
                remainingFish.Add(fish);
        }
    }

    public void haveFishMoveToHook()
    {
        hookAnimator.Node.Active = true;
        hookAnimator.Play(HookShake, loop: true);
        foreach (var fish in remainingFish)
        {
            fish.lookAtHook();
            fish.swimToHook(stage1FishMoveToHookTime);
        }
        // Shown while the fish still swim, but a swipe counts only once the timer below has
        // reached STAGE_2_WAITING.
        showSwipeUpPrompt(true);
        Tween.After(this, stage1FishMoveToHookTime, () =>
        {
            // The swipe area must be active, set to page 0 and subscribed before the state moves
            // on, since that opens the draw to the swipe.
            swipeUpScrollRectSnap.Node.Active = true;
            swipeUpScrollRectSnap.init(SwipePages, force: true);
            swipeUpScrollRectSnap.scrollToIndex(0, instant: true);
            swipeUpScrollRectSnap.IndexSelectedEvent.Subscribe(this, onIndexSelected);
            processNextState();
        });
    }

    /// <remarks>A drawn index that has no fish on the stage shows the panel without a fish.</remarks>
    public void drawAndRevealHookedFish()
    {
        showSwipeUpPrompt(false);
        if (currentRewardIndex >= 0 && currentRewardIndex < drawBonusItems.Count)
        {
            var fish = drawBonusItems[currentRewardIndex];
            // Under this node the fish is carried by the outro's Catch track; keeping the world
            // position stops it from jumping when its parent changes.
            fish.Node.SetParent(drawnFishPosition, keepWorldPosition: true);
            fish.revealAnimation();
        }
        drawFishPanel.Active = true;
        mainAnimator.Play(ANIMATION_OUTRO_KEY);
        Tween.After(this, outroTime, processNextState);
    }

    /// <summary>
    /// Without autoPlaying the two waiting states match no case, so nothing happens until the
    /// player acts.
    /// </summary>
    void handleStateChange()
    {
        switch (currentGameState)
        {
            case DrawBonusGameState.INITIALIZING:
                mainAnimator.Play(ANIMATION_INTRO_KEY);
                Tween.After(this, introTime, () =>
                {
                    // Has to come before showFishTexts, which goes through remainingFish.
                    findAndRemoveChosenFish();
                    hookAnimator.Node.Active = true;
                    hookAnimator.Play(HookComeDown);
                    Tween.After(this, introHookTime, () =>
                    {
                        // Prompt and texts are shown before the state moves on: under autoPlaying
                        // the next call runs straight into STAGE_1_ANIMATING, which hides them,
                        // and showing them afterwards would leave them up.
                        showTapToBeginPrompt(true);
                        showFishTexts(true);
                        processNextState();
                    });
                });
                break;
            case DrawBonusGameState.STAGE_1_WAITING when autoPlaying:
                OnTapToBeginClicked();
                break;
            case DrawBonusGameState.STAGE_1_ANIMATING:
                showTapToBeginPrompt(false);
                showFishTexts(false);
                haveFishMoveToHook();
                break;
            case DrawBonusGameState.STAGE_2_WAITING when autoPlaying:
                OnSwipeUpTriggered();
                break;
            case DrawBonusGameState.STAGE_2_ANIMATING:
                drawAndRevealHookedFish();
                break;
            case DrawBonusGameState.ENDING:
                drawBonusOperation.onEndDrawBonus();
                break;
        }
    }

    static void ShowPrompt(ClipPlayer prompt, bool show)
    {
        // Needed because init switches the prompts off. A hidden prompt stays active after its
        // clip, so the state checks in the click handlers are what turn down a late press.
        prompt.Node.Active = true;
        prompt.Play(show ? PromptShow : PromptHide, loop: false);
    }
}
