namespace Pendrake.Game.Machine.Operations;

/// <summary>Credits the coins of the paid spin, whether it is reached or skipped, and records the spin.</summary>
public sealed class PayoutOperation : MachineOperation
{
    public override void OnSkippedOrCompleted()
    {
        var game = SlotGame.instance;
        var credits = (ulong)Machine.Spin!.GetCreditsAwarded();
        if (credits != 0)
        {
            UserInfo.instance.Coins += credits;
            game.CallSpinWinEvent(credits, Machine.IsBigWin(credits), Machine.IsUltraWin(credits));
        }
        EventLogger.instance.logSpin(game.CurrentMachineContext!.displayName, game.CurrentBet, credits);
    }
}
