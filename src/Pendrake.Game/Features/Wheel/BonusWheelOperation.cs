using Pendrake.Engine.Evaluation;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

/// <summary>Plays the plain wheel of any bonus winning in its own popup, on the wheel that the machine's components describe.</summary>
public sealed class BonusWheelOperation : WheelOperation
{
    public BonusSpinWheel? bonusSpinWheel { get; private set; }

    public override void Init(MachineView view)
    {
        base.Init(view);
        bonusSpinWheel = TemplateOf<BonusSpinWheel>();
    }

    protected override bool Triggers(Winning winning) => winning is BonusWinning;

    protected override PopupId WheelPopupId => PopupId.BONUS_WHEEL;

    protected override void OpenPopup(BonusWheelFeature feature) =>
        BonusWheelPopup.open(feature, Required(bonusSpinWheel), OnBonusWheelComplete);
}
