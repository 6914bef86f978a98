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

    protected override void OpenPopup(BonusWheelFeature feature)
    {
        if (bonusSpinWheel is not { } template)
            throw new InvalidOperationException("The machine lists a BonusWheelOperation but no BonusSpinWheel among its components.");
        BonusWheelPopup.open(feature, template, OnBonusWheelComplete);
    }

    protected override void ClosePopupNow() => PopupManager.instance.closePopup<BonusWheelPopup>(PopupId.BONUS_WHEEL);
}
