/*
 * Runs a prize wheel from its entrance to its payout. LayOut must come before init, which fills
 * the items that Layout made, moves the wheel in and shows the prompt. A tap or a released drag
 * then calls spin: a tween brings the speed to its minimum while spinUpdate turns the disc,
 * slowSpin works out the distance left, and finishSpin eases it out and calls showReward. The
 * result is rewardIndex, given before the spin, so speed and direction change only the way there.
 * The flags animating and spinning together decide whether input is taken.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

/// <summary>
/// A wheel of slices that the player spins with a tap or a flick and that always stops on the slice the engine chose; named
/// among a machine's components, it is the template of the wheel that each bonus builds afresh in its popup.
/// </summary>
/// <remarks>Its speeds are degrees per fixed step, the tick of its update components.</remarks>
public partial class BonusSpinWheel : MachineFixture
{
    public const int SELECTED_SLICE_OFFSET = 0;

    const float PromptSeconds = 0.5f;
    const float IntroDepth = -2000;
    const float ForegroundGrowth = 1.3f;
    const float ForegroundSeconds = 0.5f;
    static readonly Color LaunchedButtonTint = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Layout rounds 360 over this to get the number of slices: 22.5 makes 16.
    /// </summary>
    [Tunable] public float degreesPerSlice = 22.5f;
    /// <summary>
    /// The speed at the end of the launch and the base of the slow phase's taper; a drag released
    /// below it doesn't spin the wheel.
    /// </summary>
    [Tunable] public float minAngularVelocity = 10;
    [Tunable] public float maxAngularVelocity = 15;
    [Tunable] public bool clickSpinsClockwise;
    [Tunable] public bool varyEndAngle = true;
    [Tunable] public string bonusWheelTickSound = "bonus_wheel_tick";
    [Tunable] public string bonusWheelReward = "bonus_wheel_win";
    [Tunable] public string bonusWheelCollect = "bonus_wheel_collect";
    [Tunable] public float introTime = 0.75f;
    [Tunable] public float timeUntilSlowDown = 2.5f;
    [Tunable] public float winRevealDelayTime = 2;

    public BonusWheelCompletePanel completePanel = null!;
    public UpdateComponent dragUpdateComponent = null!;
    public UpdateComponent spinUpdateComponent = null!;
    public Node? dragReferenceRect;
    public Node wheelRect = null!;
    public List<BonusSpinWheelItem> wheelItems = [];
    public List<Sprite?> rewardSprites = [];
    public Node? idleEffectsParticles;
    public Node? spinEffectsParticles;
    public Node? winEffectsParticles;
    public Node foreground = null!;
    public Node spinText = null!;
    public Node? spinTextExtra;
    public Image? spinButton;

    /// <summary>Looping movements of the idle wheel, which the launch ends.</summary>
    public List<Node> idleAnimators = [];

    public Node? tickerObject;
    /// <summary>
    /// For both ticker vectors, X is an angle within a slice, measured from its middle, and Y the
    /// pointer's lean in degrees. With slices of 22.5, a start of 0 and an end of 11.25, the
    /// pointer snaps back over the second half of each slice's pass.
    /// </summary>
    public Vector2 tickerStartRelativeToWheel;
    public Vector2 tickerEndRelativeToWheel;

    public BonusSpinWheelContext wheelContext = null!;
    public int rewardIndex;
    public BonusWheelPopup? spinPopup;
    public bool animating;
    public bool spinning;

    /// <summary>+1 turns the wheel towards larger angles.</summary>
    public int velocityDirection = 1;

    /// <summary>
    /// The wheel's angle when the last drag ended, from which onDrag turns; lastRotation is instead
    /// the angle at the previous drag tick, for measuring speed.
    /// </summary>
    public float lastRotationDegrees;
    public float startAngleDegrees;
    /// <summary>
    /// Signed while dragging; from the release on it is a magnitude, and velocityDirection holds
    /// the sign.
    /// </summary>
    public float wheelAngularVelocity;
    /// <summary>
    /// Stays 0 during the launch, which is how spinUpdate knows to leave the speed to the tween;
    /// slowSpin sets it and finishSpin clears it.
    /// </summary>
    public float remainingDegrees;
    public float totalRotationNeeded;
    public float currentsliceRotation;
    public int tickerTweenID;
    /// <summary>
    /// True while the pointer is in the snap zone, so that a slice ticks once and not on each step.
    /// </summary>
    public bool tickerTweening;
    public float lastRotation;

    /// <summary>The machine whose art the template was made from.</summary>
    protected MachineStage stage = null!;

    public bool interactable => !animating && !spinning;

    /// <summary>The wheel's angle, in degrees from 0 up to 360.</summary>
    public float angle => Wrapped(wheelRect.Rotation);

    /// <summary>
    /// Only remembers the stage: the template itself gets no nodes here, and Instantiate lays out
    /// the copies.
    /// </summary>
    public override void Build(MachineStage machine) => stage = machine;

    /// <summary>A new wheel of this template's kind and settings under that parent, laid out from the same machine's art.</summary>
    public BonusSpinWheel Instantiate(IElement parent) => Template.Build(() =>
    {
        // Settings are copied before LayOut, because Layout reads the slice width, colours and
        // switches.
        var wheel = TunedCopy.Of(this);
        wheel.LayOut(stage);
        return wheel;
    }, parent);

    /// <summary>Builds the wheel's look from a machine's art, as a template does for each copy.</summary>
    internal void LayOut(MachineStage machine)
    {
        stage = machine;
        Layout();
    }

    public virtual void init(BonusSpinWheelContext context, int reward, BonusWheelPopup popup)
    {
        (wheelContext, rewardIndex, spinPopup) = (context, reward, popup);
        // The reward and popup are stored by now, so an override of the shorter init can read
        // them.
        init(context);
    }

    public virtual void init(BonusSpinWheelContext context)
    {
        wheelContext = context;
        // The context needs at least as many slices as the wheel has items, 16 at 22.5 degrees;
        // fewer would fail here.
        for (var i = 0; i < wheelItems.Count; i++)
            wheelItems[i].init(this, context.slices[i]);
        completePanel.Node.Active = false;
        spinText.Active = false;
        spinTextExtra?.Active = false;
        foreach (var effect in Effects)
            effect?.Active = false;
        idleEffectsParticles?.Active = true;
        animateBonusWheel(() => showBonusWheel());
    }

    public virtual void animateBonusWheel(Action done)
    {
        arrangeSlices();
        animating = false;
        // Zero counts as unset. Half a slice, 11.25 for 22.5, also makes the ticker term in
        // slowSpin's distance 0.
        if (tickerEndRelativeToWheel == Vector2.Zero)
            tickerEndRelativeToWheel = new Vector2(degreesPerSlice / 2, 0);
        Node.Position = new Vector2(0, IntroDepth);
        Tween.Move(Node, Vector2.Zero, introTime).Ease(Easing.OutQuad).OnComplete(done);
    }

    /// <summary>Turns item i to its place, a slice's width further round than the one before.</summary>
    public void arrangeSlices()
    {
        // Item 3 of 22.5-degree slices sits at -67.5, so a disc angle of 67.5 brings it to the
        // top; slowSpin's target relies on this.
        for (var i = 0; i < wheelItems.Count; i++)
            wheelItems[i].Node.Rotation = -degreesPerSlice * i;
    }

    public void showBonusWheel(Action? action = null)
    {
        if (!interactable)
            return;
        // Blocks taps and drags until the prompt has grown to full size, which takes the same
        // PromptSeconds.
        animating = true;
        action?.Invoke();
        showSpinText();
        Tween.After(this, PromptSeconds, () => animating = spinning = false);
    }

    public virtual void showSpinText()
    {
        spinText.Active = true;
        spinText.UniformScale = 0;
        Tween.Scale(spinText, 1, PromptSeconds).Ease(Easing.InOutExpo);
    }

    public void onSpinClick() => spin(wasClick: true);

    public virtual void spin(bool wasClick)
    {
        if (!interactable)
            return;
        spinning = true;
        idleEffectsParticles?.Active = false;
        spinEffectsParticles?.Active = true;
        idleAnimators.ForEach(Tween.CancelAll);
        spinButton?.Color = LaunchedButtonTint;
        spinText.Active = false;
        spinTextExtra?.Active = true;
        // A flick arrives with its speed and direction already set by onDragEnd; a tap has
        // neither, so it takes the top speed.
        if (wasClick)
            (wheelAngularVelocity, velocityDirection) = (maxAngularVelocity, clickSpinsClockwise ? 1 : -1);
        spinUpdateComponent.Enabled = true;
        SoundManager.instance.playLobbySound(SoundManager.LobbySound.CLICK);
        // A tap goes from 15 to 10 degrees a step over 2.5 seconds by default; slowSpin must wait
        // for the end, since it measures from the angle reached.
        Tween.Value(this, wheelAngularVelocity, minAngularVelocity, timeUntilSlowDown, value => wheelAngularVelocity = value)
            .OnComplete(slowSpin);
    }

    /// <summary>
    /// Reads the prize from rewardIndex, not from the disc's angle; spinning is still true, so the
    /// wheel can't be launched again meanwhile.
    /// </summary>
    public virtual void showReward()
    {
        var item = wheelItems[rewardIndex];
        item.sliceWinParticleEffects?.Active = true;
        var amount = wheelContext.slices[rewardIndex].amount;
        var text = getSliceText(amount);
        spinEffectsParticles?.Active = false;
        winEffectsParticles?.Active = true;
        SoundManager.instance.playMachineSound(bonusWheelReward);
        Tween.After(this, winRevealDelayTime, () =>
        {
            SoundManager.instance.playMachineSound(bonusWheelCollect);
            showCompletePanel(amount, item.sliceImage, text);
            animating = true;
        });
    }

    /// <summary>The amount upright, one character a line, over a smaller X.</summary>
    public virtual string getSliceText(double amount) =>
        string.Concat(amount.ToString().Select(character => $"{character}\n")) + "<size=80%>X";

    public void showCompletePanel(double amount, Image sliceImage, string sliceText)
    {
        var slice = wheelContext.slices[rewardIndex];
        completePanel.init(amount, sliceImage, sliceText, () => onCompletePanelClose(slice));
    }

    public void onCompletePanelClose(BonusSpinSliceContext slice)
    {
        AnalyticsManager.instance.LogEvent("bonus_wheel", new Dictionary<string, string>
        {
            ["reward"] = slice.rewardType.ToString(),
            ["amount"] = slice.amount.ToString(),
        });
        closePopup();
    }

    /// <summary>
    /// The popup is null when only the shorter init was called; the effects still stop, but nothing
    /// is closed.
    /// </summary>
    public virtual void closePopup()
    {
        SwitchOffEffects();
        Tween.Scale(foreground, ForegroundGrowth, ForegroundSeconds);
        spinPopup?.close();
    }

    public virtual void playBonusWheelTickerSound() => SoundManager.instance.playMachineSound(bonusWheelTickSound);

    public virtual void rotateWheel(float degrees) => wheelRect.Rotation = Wrapped(wheelRect.Rotation + degrees);

    /// <summary>
    /// Built anew on each read, so it follows the fields' current values; entries may be null.
    /// </summary>
    protected Node?[] Effects => [idleEffectsParticles, spinEffectsParticles, winEffectsParticles];

    protected void SwitchOffEffects()
    {
        foreach (var effect in Effects)
            effect?.Active = false;
    }

    /// <summary>
    /// The remainder keeps the sign of a negative angle, hence the added turn: -30 gives 330, and
    /// 370 gives 10.
    /// </summary>
    protected static float Wrapped(float degrees) => (degrees % 360 + 360) % 360;
}
