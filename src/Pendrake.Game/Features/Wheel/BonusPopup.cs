using Pendrake.Engine.Features;

namespace Pendrake.Game.Features.Wheel;

/// <summary>The popup that holds a machine's own bonus stage until the stage has finished.</summary>
/// <remarks>Built anew for each bonus, so that no stage of an earlier one lingers, and left open by close-all.</remarks>
public sealed partial class BonusPopup : WheelPopup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.BONUS_POPUP, Build)
    {
        destroyOnClose = true,
        ignoreCloseAll = true,
    };

    public BaseSlotFeature? bonusFeature;
    public BonusStageController? bonusStageController;
    public Node? bonusStageObj;

    public static void open(BaseSlotFeature feature, BonusStageController template, Action onComplete) =>
        PopupManager.instance.openPopup<BonusPopup>(PopupId.BONUS_POPUP, popup =>
        {
            (popup.bonusFeature, popup.onComplete) = (feature, onComplete);
            popup.init(template);
            popup.show(true);
        });

    public void init(BonusStageController template)
    {
        bonusStageObj = Template.Build(template.getBonusStageObject, mainPanel);
        bonusStageController = bonusStageObj.Get<BonusStageController>()!;
        bonusStageController.init(this, bonusFeature!);
    }
}
