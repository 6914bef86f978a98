/*
 * Readies one wheel for a bonus and can press its spin. init checks the feature, takes its first
 * configuration, builds a context whose slices come from generateSpinSliceContext, and hands the
 * wheel that context, the landing index and the popup before starting it. getBonusStageObject lays
 * out a tuned copy, so the controller it is called on serves as a template. For the automatic
 * player, a routine waits until the wheel is interactable and clicks it once.
 */
using Pendrake.Engine.Features;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.DevTools.Debug;

namespace Pendrake.Game.Features.Wheel;

/// <summary>Tidewater's wheel stage: its wheel shows coins, and on a dynamic-scatter wheel it wins the shells' multiplier.</summary>
public sealed partial class Tidewater_BonusStageController : BonusStageController
{
    public Tidewater_BonusSpinWheel bonusSpinWheel = null!;
    public BonusPopup? bonusPopup;
    public BonusSpinWheelContext? wheelContext;
    public BonusWheelFeature? bonusWheelFeature;
    public BonusWheelConfig? currentBonusConfig;

    public override void init(BonusPopup popup, BaseSlotFeature feature)
    {
        bonusPopup = popup;
        bonusWheelFeature = feature as BonusWheelFeature
            ?? throw new InvalidOperationException($"Tidewater's wheel stage was given a {feature.GetType().Name}.");
        currentBonusConfig = bonusWheelFeature.BonusWheelConfigs.FirstOrDefault()
            ?? throw new InvalidOperationException("Tidewater's wheel stage was given a wheel without a configuration.");
        // Reads currentBonusConfig, so it has to follow the checks above.
        wheelContext = CreateWheelContext();
        (bonusSpinWheel.wheelContext, bonusSpinWheel.rewardIndex, bonusSpinWheel.genericBonusPopup) =
            (wheelContext, bonusWheelFeature.LandingIndex, popup);
        bonusSpinWheel.init(wheelContext);
        // While the automatic player plays, the stage presses its own spin.
        if (Quillon.active)
            handleQuillonInput();
    }

    public BonusSpinWheelContext CreateWheelContext() => BonusSpinWheelContext.Of(currentBonusConfig!, generateSpinSliceContext);

    public BonusSpinSliceContext generateSpinSliceContext(int index)
    {
        // The index picks the layout row, but the reward type belongs to the whole configuration,
        // so the slices of one wheel share a case. A Credits row with a BetMultiplier of 5 becomes
        // a CREDITS slice of 5.
        var row = currentBonusConfig!.WheelLayouts[index];
        switch (currentBonusConfig.uniqueRewardType)
        {
            case BonusWheelConfig.RewardType.DynamicScatter:
                return new BonusSpinSliceContext(BonusSpinRewardType.SCATTER_AMOUNT_REPLACEMENT, row.DynamicScatterAmount);
            case BonusWheelConfig.RewardType.Credits:
                return new BonusSpinSliceContext(BonusSpinRewardType.CREDITS, row.BetMultiplier);
            default:
                // An unhandled type still yields a slice, worth 0 credits, and leaves only this
                // warning behind.
                Log.Warning("WARNING: Could not properly assign slice context based on the reward type");
                return new BonusSpinSliceContext(BonusSpinRewardType.CREDITS, 0);
        }
    }

    public override void closePopup() => bonusPopup?.close();

    public override void handleQuillonInput() => StartRoutine(PressSpinOnce());

    public override Node getBonusStageObject()
    {
        // The copy carries over only fields marked Tunable. The wheel, popup and context fields
        // here have no such mark, so the copy needs its own layout and init.
        var controller = TunedCopy.Of(this);
        controller.stage = stage;
        return controller.Layout();
    }

    IEnumerator PressSpinOnce()
    {
        // Looks once a frame, as the wheel may not be interactable yet; the flag ends the loop and
        // keeps a later call from pressing again.
        while (!quillonInputHandled)
        {
            if (bonusSpinWheel.interactable)
            {
                bonusSpinWheel.onSpinClick();
                quillonInputHandled = true;
            }
            yield return null;
        }
    }
}
