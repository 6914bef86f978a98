using Pendrake.Engine.Evaluation;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.Wheel;

/// <summary>
/// What both wheel operations do: find the engine's wheel, see once whether the spin won it, sound the sting, open the wheel's
/// popup with the bonus music, and hold the queue until the popup has closed.
/// </summary>
/// <remarks>
/// It refuses slams: passed over, its timers would open the popup over a later spin. The wheel pays nothing; the engine has
/// put its coins among the spin's winnings, which <see cref="PayoutOperation"/> credits.
/// </remarks>
public abstract class WheelOperation : MachineOperation
{
    const float StingDelay = 0.5f;
    const float PopupDelay = 3.5f;

    [Tunable] public string bonusWheelMusic = "music_bonus";
    [Tunable] public string sting_transitionSFX = "sting_transition_bonus";

    protected WheelOperation() => Skippable = false;

    public BonusWheelFeature? bonusWheelFeature { get; private set; }

    /// <summary>From the trigger until the popup reports that it has closed.</summary>
    public bool featureActive { get; private set; }

    public override void Init(MachineView view)
    {
        base.Init(view);
        bonusWheelFeature = Machine.Config.FindFeature<BonusWheelFeature>();
    }

    public override IEnumerator Process()
    {
        CheckBonus();
        while (featureActive)
            yield return null;
    }

    public void CheckBonus()
    {
        if (bonusWheelFeature is not { } feature || Machine.Spin?.Result.Winnings.Exists(Triggers) != true)
            return;

        featureActive = true;
        InvokeEventStarted();
        Tween.After(this, StingDelay, () => SoundManager.instance.playMachineSound(sting_transitionSFX));
        Tween.After(this, PopupDelay, () =>
        {
            SoundManager.instance.playMusic(bonusWheelMusic);
            OpenPopup(feature);
        });
    }

    /// <summary>The popup's completion. The base music is not started again: the next spin's music controller does that.</summary>
    public void OnBonusWheelComplete()
    {
        SoundManager.instance.stopBackgroundMusic(hard: true);
        if (!featureActive)
            return;
        featureActive = false;
        InvokeEventFinished();
    }

    /// <summary>Whether this winning of the spin starts the wheel.</summary>
    protected abstract bool Triggers(Winning winning);

    protected abstract void OpenPopup(BonusWheelFeature feature);

    /// <summary>The popup that this operation opens; it stays through close-all, so a machine that goes away takes it along.</summary>
    protected abstract PopupId WheelPopupId { get; }

    /// <summary>The wheel's template, a fixture that the machine's description names among its components.</summary>
    protected T? TemplateOf<T>() where T : Component => View.Node.GetAllBelow<T>().FirstOrDefault();

    /// <summary>The template that <see cref="TemplateOf{T}"/> found; a machine that lists this operation must name one.</summary>
    protected T Required<T>(T? template) where T : Component => template ?? throw new InvalidOperationException(
        $"The machine lists a {GetType().Name} but no {typeof(T).Name} among its components.");

    /// <summary>Its timers die with it, but a popup that it opened would stay over whatever comes next.</summary>
    protected override void OnDestroyed()
    {
        if (featureActive)
            PopupManager.instance.closePopup<WheelPopup>(WheelPopupId);
    }
}
