using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.Draw;

/// <summary>Ends a spin's draws: the series starts again with every item, and the engine's queue of picks is empty.</summary>
public sealed class DrawBonusCompleteOperation : MachineOperation
{
    public DrawBonusTracker drawBonusTracker { get; private set; } = null!;
    public DrawBonusFeature? drawBonusFeature { get; private set; }

    public override void Init(MachineView view)
    {
        base.Init(view);
        drawBonusTracker = DrawBonusTracker.Of(view);
        drawBonusFeature = Machine.Config.FindFeature<DrawBonusFeature>();
    }

    /// <remarks>A slam that passes over the operation still ends its turn here.</remarks>
    public override void OnSkippedOrCompleted() => resetDrawBonus();

    /// <remarks>A pick that no draw showed would otherwise be shown by the next spin's draw.</remarks>
    public void resetDrawBonus()
    {
        drawBonusTracker.resetChosenIndices();
        drawBonusFeature?.clearDoNotReplaceItems();
        drawBonusFeature?.DrawBonusWinningPicksQueue.Clear();
    }
}
