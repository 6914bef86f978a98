namespace Pendrake.Game.Features.Draw;

/// <summary>The base of a machine's draw stage: the items that show the draw's prizes, and the draw that it plays.</summary>
public class DrawBonusStage : Component
{
    public List<DrawBonusItem> drawBonusItems { get; } = [];
    public DrawBonusTracker drawBonusTracker { get; protected set; } = null!;
    public DrawBonusStageContext? drawStageContext { get; protected set; }
    public int currentRewardIndex { get; protected set; }
    public DrawBonusOperation drawBonusOperation { get; protected set; } = null!;
    public bool autoPlaying { get; protected set; }

    /// <remarks>An item beyond the machine's list of prizes has nothing to show, and is hidden.</remarks>
    public virtual void init(DrawBonusOperation operation, DrawBonusStageContext context)
    {
        (drawBonusOperation, drawStageContext) = (operation, context);
        currentRewardIndex = context.currentWinningIndex;
        drawBonusTracker = operation.drawBonusTracker;
        Utils.log($"reward index = {currentRewardIndex}");
        for (var i = 0; i < drawBonusItems.Count; i++)
        {
            drawBonusItems[i].Node.Active = i < context.drawItems.Count;
            if (i < context.drawItems.Count)
                drawBonusItems[i].init(context.drawItems[i]);
        }
    }

    public virtual void SetUpDrawStagePicks() { }

    public virtual void startDrawStage()
    {
        Node.Active = true;
        SetUpDrawStagePicks();
    }

    public virtual void autoPlay() => autoPlaying = true;
}
