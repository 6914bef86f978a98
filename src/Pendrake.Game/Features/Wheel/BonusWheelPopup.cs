/*
 * Opens a popup for a bonus feature and puts an instance of the given wheel template into its main
 * panel. open stores the feature before it calls init, since init takes both the landing index and
 * the configuration from it.
 */
using Pendrake.Engine.Features.BonusGames;

namespace Pendrake.Game.Features.Wheel;

/// <summary>The popup that holds the plain wheel of a bonus until its result has shown.</summary>
public sealed partial class BonusWheelPopup : WheelPopup
{
    internal static readonly PopupDeclaration Declaration = Declare(PopupId.BONUS_WHEEL, Build);

    public BonusWheelFeature? bonusWheelFeature;
    public BonusSpinWheel? wheel;
    public BonusSpinWheelContext? wheelContext;

    public static void open(BonusWheelFeature feature, BonusSpinWheel template, Action onComplete) =>
        Open<BonusWheelPopup>(Declaration, onComplete, popup =>
        {
            popup.bonusWheelFeature = feature;
            popup.init(template);
        });

    public void init(BonusSpinWheel template)
    {
        wheel = template.Instantiate(mainPanel);
        wheelContext = CreateWheelContext();
        wheel.init(wheelContext, bonusWheelFeature!.LandingIndex, this);
    }

    /// <summary>
    /// Reads the first configuration only, so the list must not be empty. Each row becomes a
    /// CREDITS slice at its own index; a BetMultiplier of 10 is shown as "10x".
    /// </summary>
    public BonusSpinWheelContext CreateWheelContext()
    {
        var config = bonusWheelFeature!.BonusWheelConfigs[0];
        return BonusSpinWheelContext.Of(config,
            index => new BonusSpinSliceContext(BonusSpinRewardType.CREDITS, config.WheelLayouts[index].BetMultiplier));
    }
}
