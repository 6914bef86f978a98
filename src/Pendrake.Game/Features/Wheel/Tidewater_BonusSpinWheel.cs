using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

/// <summary>
/// Tidewater's wheel: after its intro it idles in a slowly quickening turn, a ring of shells follows it with a tick of its own,
/// and the shells that did not win drift away when it stops.
/// </summary>
public sealed partial class Tidewater_BonusSpinWheel : BonusSpinWheel
{
    public CustomBonusWheel customWheel = null!;
    public UpdateComponent idleRotateUpdateComponent = null!;

    /// <summary>Plays the intro of the stage.</summary>
    public Action animator = () => { };

    public float animatorTime = 1.2f;
    public Node endDropPosition = null!;
    public float endDropTime = 0.9f;
    public float introIdleAcceleration = 1;
    [Tunable] public string launchSound = "bonus_wheel_launch";
    public List<string> tickerSounds = [];
    public BonusPopup? genericBonusPopup;

    /// <summary>Degrees a fixed step of the idle turn.</summary>
    public float wheelIdleSpeed;

    public void init(BonusSpinWheelContext context, int reward, BonusPopup popup)
    {
        (wheelContext, rewardIndex, genericBonusPopup) = (context, reward, popup);
        init(context);
    }

    public override void animateBonusWheel(Action done)
    {
        idleRotateUpdateComponent.onFixedUpdate = IdleStep;
        animating = true;
        animator();
        Tween.After(this, animatorTime, () =>
        {
            idleRotateUpdateComponent.Enabled = true;
            Tween.After(this, introTime, () =>
            {
                animating = false;
                done();
                wheelAngularVelocity = maxAngularVelocity;
            });
        });
    }

    public override void spin(bool wasClick)
    {
        if (!interactable)
            return;
        SoundManager.instance.playMachineSound(launchSound);
        idleRotateUpdateComponent.Enabled = false;
        base.spin(wasClick);
    }

    public override void showReward()
    {
        base.showReward();
        var target = endDropPosition.WorldPosition;
        for (var i = 0; i < wheelItems.Count; i++)
        {
            if (i == rewardIndex || i >= customWheel.customSlices.Count)
                continue;
            var slice = customWheel.customSlices[i];
            var from = slice.Node.WorldPosition;
            // Across at an even pace while falling ever faster, as a dropped shell does.
            Tween.Value(slice, 0, 1, endDropTime, t => slice.Node.WorldPosition =
                new Vector2(float.Lerp(from.X, target.X, t), float.Lerp(from.Y, target.Y, t * t)));
            customWheel.hideSlice(i);
        }
    }

    /// <summary>The coins that the multiplier stands for at the current bet, abbreviated.</summary>
    public override string getSliceText(double amount) => BonusSpinWheelItem.Coins(amount);

    /// <summary>Unlike the plain wheel, its foreground stays as it is.</summary>
    public override void closePopup()
    {
        SwitchOffEffects();
        genericBonusPopup?.close();
    }

    public override void playBonusWheelTickerSound()
    {
        var index = customWheel.currentCustomSliceIndex;
        if (SoundManager.existing is { } sounds && index >= 0 && index < tickerSounds.Count)
            sounds.playMachineSound(tickerSounds[index]);
    }

    public override void rotateWheel(float degrees)
    {
        base.rotateWheel(degrees);
        customWheel.currentAngle = angle;
    }

    /// <summary>Turns towards larger angles from standstill, a little faster each second, never faster than a launch.</summary>
    void IdleStep()
    {
        wheelIdleSpeed += Time.Delta * introIdleAcceleration;
        rotateWheel(MathF.Min(wheelIdleSpeed, maxAngularVelocity));
    }
}
