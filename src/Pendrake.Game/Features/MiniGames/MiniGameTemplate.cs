using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.MiniGames;

/// <summary>How a machine's mini-game looks, named under "components": the popup makes its game from it, with the machine's art.</summary>
/// <remarks>It builds nothing beside the reels; it keeps the stage, whose art the game is drawn from when a popup asks.</remarks>
public abstract class MiniGameTemplate : MachineFixture
{
    /// <summary>The template of the special bonus, which an "SBonus" win plays.</summary>
    [Tunable] public bool special;

    protected MachineStage Stage { get; private set; } = null!;

    public override void Build(MachineStage stage) => Stage = stage;

    /// <summary>A new game under the parent, hidden until it starts.</summary>
    public abstract MiniGame Instantiate(IElement parent);
}
