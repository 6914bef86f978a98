using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>A feature that plays spins of its own, each through a nested queue.</summary>
public class BonusGameOperation : MachineOperation
{
    [Tunable] public OperationManager BonusOpsManager = null!;

    /// <summary>Set while the nested queue presents a spin.</summary>
    protected bool bonusGameBlock;

    public override void Init(MachineView view)
    {
        base.Init(view);
        BonusOpsManager.Init(view);
        subscribeToEvents(true);
    }

    public override bool Skip()
    {
        BonusOpsManager.Skip();
        return base.Skip();
    }

    public override void Reset() => BonusOpsManager ??= Node.Attach(new OperationManager());

    public void setBlock() => bonusGameBlock = false;

    public void subscribeToEvents(bool subscribe)
    {
        if (subscribe)
            BonusOpsManager.OperationManagerFinishedEvent.Subscribe(this, setBlock);
        else
            BonusOpsManager.OperationManagerFinishedEvent.Unsubscribe(setBlock);
    }

    /// <summary>Pays a feature win in whole coins, and answers how many.</summary>
    protected static ulong Credit(double credits)
    {
        var coins = (ulong)credits;
        if (coins == 0)
            return 0;
        UserInfo.instance.Coins += coins;
        SlotGame.existing?.CallBonusWinEvent(coins);
        return coins;
    }

    internal static void LogWin(ulong credits, string label) => EventLogger.instance.logBonusGameWin(
        SlotGame.existing?.CurrentMachineContext?.displayName ?? "Unknown - Slot game is null", credits, label);
}
