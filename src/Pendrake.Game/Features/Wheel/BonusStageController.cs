using Pendrake.Engine.Features;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

/// <summary>
/// A machine's own bonus stage. Named among the machine's components, it is the template from which each bonus builds a new
/// stage in <see cref="BonusPopup"/>.
/// </summary>
public abstract class BonusStageController : MachineFixture
{
    /// <summary>The automatic player has pressed spin.</summary>
    public bool quillonInputHandled;

    /// <summary>The machine whose art the stage is made from.</summary>
    protected MachineStage stage = null!;

    public override void Build(MachineStage machine) => stage = machine;

    public abstract void init(BonusPopup popup, BaseSlotFeature feature);

    public abstract void closePopup();

    /// <summary>The automatic player's hook: it presses spin once the stage takes it.</summary>
    public abstract void handleQuillonInput();

    /// <summary>Builds a new stage of this template, with a controller of the same kind at its root.</summary>
    public abstract Node getBonusStageObject();
}
