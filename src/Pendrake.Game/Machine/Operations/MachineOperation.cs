using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Machine.Operations;

/// <summary>One step in the presentation of a spin whose outcome is already settled.</summary>
public class MachineOperation : Component
{
    [Tunable] public bool Skippable = true;

    /// <summary>The operation still runs, marked as skipped, when a slam would pass over it.</summary>
    [Tunable] public bool SkipBlock;

    const float AutoSpinPace = 0.85f;

    public MachineView View { get; private set; } = null!;

    /// <summary>It has been told of a slam since it last finished.</summary>
    public bool WasSkipped { get; protected set; }

    protected SlotMachine Machine => View.MachineController;

    protected MachineAnimationController Animations => View.animController;

    public virtual void Init(MachineView view) => View = view;

    public virtual IEnumerator Process()
    {
        yield break;
    }

    public virtual void OnSkipped() => WasSkipped = true;

    /// <summary>Runs exactly once for each turn in the queue, however the operation ends.</summary>
    public virtual void OnSkippedOrCompleted() { }

    /// <summary>Asked on a slam: true lets the queue end the operation now.</summary>
    public virtual bool Skip()
    {
        if (Skippable && !WasSkipped)
            OnSkipped();
        return Skippable;
    }

    /// <summary>Sets the operation up when it is put into a template.</summary>
    public virtual void Reset() { }

    public void Finished()
    {
        OnSkippedOrCompleted();
        WasSkipped = false;
    }

    public void InvokeEventStarted() => SlotGame.existing?.CallOpStartEvent(GetType());

    public void InvokeEventFinished() => SlotGame.existing?.CallOpFinishedEvent(GetType());

    protected static float Paced(float seconds, bool autoSpinAdjust) =>
        autoSpinAdjust && SlotGame.instance.autoSpinActive ? seconds * AutoSpinPace : seconds;

    /// <summary>The machine's effect of that template, lying over the whole view; none without a template.</summary>
    protected MachineAnimationObject? EffectOf(EffectTemplate? template) =>
        template is null ? null : Animations.InstantiateAnimation(template, View);
}
