using Pendrake.Engine.Features.BonusGames;

namespace Pendrake.Game.Features.Wheel;

/// <summary>The popup that holds the plain wheel of a bonus until its result has shown.</summary>
/// <remarks>Built anew for each wheel, so that no wheel of an earlier bonus lingers, and left open by close-all.</remarks>
public sealed partial class BonusWheelPopup : WheelPopup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.BONUS_WHEEL, Build)
    {
        destroyOnClose = true,
        ignoreCloseAll = true,
    };

    public BonusWheelFeature? bonusWheelFeature;
    public BonusSpinWheel? wheel;
    public BonusSpinWheelContext? wheelContext;

    public static void open(BonusWheelFeature feature, BonusSpinWheel template, Action onComplete) =>
        PopupManager.instance.openPopup<BonusWheelPopup>(PopupId.BONUS_WHEEL, popup =>
        {
            (popup.bonusWheelFeature, popup.onComplete) = (feature, onComplete);
            popup.init(template);
            popup.show(true);
        });

    public void init(BonusSpinWheel template)
    {
        wheel = template.Instantiate(mainPanel);
        wheelContext = CreateWheelContext();
        wheel.init(wheelContext, bonusWheelFeature!.LandingIndex, this);
    }

    public BonusSpinWheelContext CreateWheelContext()
    {
        var config = bonusWheelFeature!.BonusWheelConfigs[0];
        return BonusSpinWheelContext.Of(config,
            index => new BonusSpinSliceContext(BonusSpinRewardType.CREDITS, config.WheelLayouts[index].BetMultiplier));
    }
}
