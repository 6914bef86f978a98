using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Draw;

/// <summary>The machine's fishing stage, kept as the machine's art so that each draw's popup builds a fresh one.</summary>
public sealed class DrawBonusStageTemplate : MachineFixture
{
    MachineStage art = null!;

    public override void Build(MachineStage stage) => art = stage;

    /// <summary>A new stage under that parent, inactive until the draw starts.</summary>
    public DrawBonusStage Instantiate(IElement parent) =>
        Template.Build(() => DrawBonusStage_Marigold2.Build(art).Hidden(), parent);
}
