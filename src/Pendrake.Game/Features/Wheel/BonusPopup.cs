/*
 * Opens a popup for a feature's bonus stage, builds the stage under the popup's main panel and
 * hands its controller the popup and the feature.
 */
using Pendrake.Engine.Features;

namespace Pendrake.Game.Features.Wheel;

/// <summary>The popup that holds a machine's own bonus stage until the stage has finished.</summary>
public sealed partial class BonusPopup : WheelPopup
{
    internal static readonly PopupDeclaration Declaration = Declare(PopupId.BONUS_POPUP, Build);

    public BaseSlotFeature? bonusFeature;
    public BonusStageController? bonusStageController;
    public Node? bonusStageObj;

    public static void open(BaseSlotFeature feature, BonusStageController template, Action onComplete) =>
        Open<BonusPopup>(Declaration, onComplete, popup =>
        {
            // Must be set before init, which passes it on to the stage controller.
            popup.bonusFeature = feature;
            popup.init(template);
        });

    public void init(BonusStageController template)
    {
        bonusStageObj = Template.Build(template.getBonusStageObject, mainPanel);
        // The built object must carry a BonusStageController, or the init call below fails.
        bonusStageController = bonusStageObj.Get<BonusStageController>()!;
        bonusStageController.init(this, bonusFeature!);
    }
}
