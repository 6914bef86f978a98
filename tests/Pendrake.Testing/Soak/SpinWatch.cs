using Pendrake.Engine.Spinning;
using Pendrake.Game.Events.PickBonus;
using Pendrake.Game.Features.MiniGames;

namespace Pendrake.Testing.Soak;

/// <summary>Finds a spin that does not end.</summary>
sealed class SpinWatch(SoakReport report)
{
    /// <summary>For the paid spin, and again for each free one.</summary>
    const float LongestSeconds = 25;

    /// <summary>A bonus wheel's own time on top: its sting, its intro, the wait for the player's spin, the turn and the result.</summary>
    const float WheelSeconds = 25;

    /// <summary>
    /// A mini game's or the pick bonus's own time on top, besides the player's: its intro, each turn's animation and its
    /// rewards.
    /// </summary>
    const float MiniGameSeconds = 25;

    int framesLeft;
    bool wheelSeen;
    bool miniGameSeen;

    public void OnSpin(Spin spin)
    {
        framesLeft = (int)((1 + spin.Result.AdditionalSpins.Count) * LongestSeconds / GameDriver.FrameSeconds);
        (wheelSeen, miniGameSeen) = (false, false);
    }

    static bool MiniGameWaits => PopupManager.existing?.getOpenPopup<MiniGamePopup>(PopupId.MINI_GAME)?.currentMiniGame switch
    {
        MoneyBagsMiniGame bags => bags.offerStands,
        PickerMiniGame picks => picks.items.Any(item => item.interactable),
        _ => false,
    } || PopupManager.existing?.getOpenPopup<PickBonusEventGamePopup>(PopupId.PICK_BONUS_EVENT_GAME)
        is { gameState: PickBonusEventGamePopup.State.PLAYING };

    public void Check()
    {
        // A jackpot's reward rightly holds the spin until it is collected; the lobby check sees that it can be. So does a
        // mini game or a pick bonus that waits for the player's pick or choice, for as long as the player takes.
        if (SlotGame.existing is not { spinning: true } slots
            || PopupManager.existing?.isPopupOpenAndActive(PopupId.PROGRESSIVE_JACKPOT_REWARD) == true
            || MiniGameWaits)
            return;
        if (!wheelSeen && PopupManager.existing is { } popups
            && (popups.isPopupOpenAndActive(PopupId.BONUS_WHEEL) || popups.isPopupOpenAndActive(PopupId.BONUS_POPUP)))
        {
            wheelSeen = true;
            framesLeft += (int)(WheelSeconds / GameDriver.FrameSeconds);
        }
        if (!miniGameSeen && PopupManager.existing is { } shown
            && (shown.isPopupOpenAndActive(PopupId.MINI_GAME) || shown.isPopupOpenAndActive(PopupId.PICK_BONUS_EVENT_GAME)))
        {
            miniGameSeen = true;
            framesLeft += (int)(MiniGameSeconds / GameDriver.FrameSeconds);
        }
        if (--framesLeft == 0)
            report.AddStall(
                $"A spin does not end, in {slots.CurrentMachine?.MachineView.opManager.CurrentOperation?.GetType().Name}.");
    }
}
