namespace Pendrake.Game.Core.Economy;

/// <summary>Without verified server ladders a machine gets the offline twin of its own.</summary>
public sealed class OfflineBetRuleCheck() : BetRuleCheck(BetRepository.StandardOfflineKey)
{
    public override bool RulePasses(MachineContext? machine) =>
        ServerLadders is null || DownloadManager.instance.CouldNotVerifyConfig;

    protected override Ladder? Choose(string machineKey) =>
        Offline(machineKey.Contains(OFFLINE_KEY) ? machineKey : machineKey + OFFLINE_KEY);
}
