/*
 * Opens the celebration for an amount already worked out, and passes on the caller's steps for
 * crediting and closing.
 */
namespace Pendrake.Game.Features.Jackpots;

/// <summary>Celebrates the player's own jackpot.</summary>
public sealed partial class ProgressiveJackpotRewardPopup : RewardPopup
{
    internal static readonly PopupDeclaration JackpotRewardDeclaration = new(PopupId.PROGRESSIVE_JACKPOT_REWARD, Build)
    {
        destroyOnClose = true,
    };

    /// <param name="onParticlesComplete">The step that credits the player. It runs exactly once.</param>
    public static void open(ulong credits, Action? onParticlesComplete, Action? onClose) =>
        PopupManager.instance.openPopup<ProgressiveJackpotRewardPopup>(PopupId.PROGRESSIVE_JACKPOT_REWARD, popup =>
        {
            // Hands over both callbacks before the popup shows, since the reward panel's
            // completion and close steps follow from there.
            popup.initialize(onParticlesComplete, onClose);
            popup.show(true, () => popup.rewardPanel.open((long)credits, 0, popup.particlesComplete, popup.close));
            // With no slot game or machine at hand, the log gets a fixed name instead of failing.
            EventLogger.instance.logProgressiveJackpotWin(
                SlotGame.existing?.CurrentMachineContext?.displayName ?? "Unknown - Slot game was null", credits);
        });
}
