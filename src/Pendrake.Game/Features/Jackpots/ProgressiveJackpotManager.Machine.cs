namespace Pendrake.Game.Features.Jackpots;

public sealed partial class ProgressiveJackpotManager
{
    MachineContext? _currentMachineContext;

    /// <summary>Pays a jackpot that the player's record has queued, provided that the bet qualifies. The pool runs on.</summary>
    /// <param name="onComplete">Runs exactly once: at once without a win, otherwise when the reward has closed.</param>
    public void checkForForceWinJackpot(Action onComplete)
    {
        if (_currentMachineContext is not { hasProgressiveJackpot: true } machine
            || SlotGame.instance.currentBetIndex < machine.jackpotContext.minBetIndex
            || !UserInfo.instance.Collections.queueJackpot)
        {
            onComplete();
            return;
        }
        var winAmount = machine.jackpotContext.currentJackpotAmount;
        localJackpotWonEvent.Listeners?.Invoke(machine.name, winAmount);
        ProgressiveJackpotRewardPopup.open(winAmount, () => Credit(winAmount), onComplete);
    }

    static void Credit(ulong winAmount)
    {
        var player = UserInfo.instance;
        // First, so that no save can hold the coins and the claim to them together.
        player.Collections.queueJackpot = false;
        player.Coins += winAmount;
        player.save();
    }

    void EnterMachine()
    {
        _currentMachineContext = SlotGame.existing?.CurrentMachineContext;
        if (_currentMachineContext is { shouldShowBetSelect: true } machine && !PopupManager.instance.isAnyGamePopupOpenAndActive)
            JackpotBetSelectPopup.open(machine);
    }
}
