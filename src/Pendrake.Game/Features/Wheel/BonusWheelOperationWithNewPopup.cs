using Pendrake.Engine.Evaluation;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

/// <summary>Plays the wheel of a bonus payout on the machine's own stage, which the machine's components name.</summary>
public sealed class BonusWheelOperationWithNewPopup : WheelOperation
{
    public BonusStageController? bonusSpinWheelController { get; private set; }

    public override void Init(MachineView view)
    {
        base.Init(view);
        bonusSpinWheelController = TemplateOf<BonusStageController>();
    }

    protected override bool Triggers(Winning winning) => winning.Payout.IsBonus;

    protected override PopupId WheelPopupId => PopupId.BONUS_POPUP;

    protected override void OpenPopup(BonusWheelFeature feature) =>
        BonusPopup.open(feature, Required(bonusSpinWheelController), OnBonusWheelComplete);
}
