namespace Pendrake.Game.Features.Draw;

/// <summary>The popup over the machine in which one draw is played on the machine's stage.</summary>
public sealed partial class DrawBonusPopup : Popup
{
    const float CloseFadeSeconds = 0.5f;

    /// <summary>
    /// A new popup for every draw, so that no stage is found as the last draw left it; and one that close-all leaves open, as
    /// the draw's operation holds the spin until the popup's own end.
    /// </summary>
    internal static readonly PopupDeclaration DrawBonusDeclaration = new(PopupId.DRAW_BONUS_STAGE, Build)
    {
        destroyOnClose = true,
        ignoreCloseAll = true,
        inMachine = true,
    };

    Action? onComplete;

    public DrawBonusStage? drawBonusStage { get; private set; }
    public DrawBonusStageContext? drawBonusStageContext { get; private set; }
    public DrawBonusOperation? drawBonusOperation { get; private set; }

    public static void open(DrawBonusStageContext context, DrawBonusOperation operation, Action onComplete) =>
        PopupManager.instance.openPopup<DrawBonusPopup>(PopupId.DRAW_BONUS_STAGE, popup =>
        {
            (popup.onComplete, popup.drawBonusOperation) = (onComplete, operation);
            operation.drawStagePopup = popup;
            popup.show(true);
            popup.init(context, onComplete);
        });

    /// <remarks>The completion means that the stage is ready; the popup stays open.</remarks>
    public void init(DrawBonusStageContext context, Action completion)
    {
        drawBonusStage ??= drawBonusOperation!.drawBonusStageTemplate!.Instantiate(mainPanel);
        drawBonusStageContext = context;
        drawBonusStage.init(drawBonusOperation!, context);
        completion();
    }

    public override void close()
    {
        Tween.Alpha(canvasGroup, 0, CloseFadeSeconds).OnComplete(base.close);
    }

    public void startDrawStage() => drawBonusStage?.startDrawStage();

    public void hideDrawStageOnPopup() => drawBonusStage?.Node.Active = false;
}
