namespace Pendrake.Game.Core.Economy;

/// <summary>With verified server ladders a machine gets the one that it names.</summary>
public sealed class OnlineBetRuleCheck() : BetRuleCheck(BetRepository.StandardKey)
{
    public override bool RulePasses(MachineContext? machine) =>
        ServerLadders is { Count: > 0 } && !DownloadManager.instance.CouldNotVerifyConfig;

    protected override Ladder? Choose(string machineKey) => machineKey switch
    {
        "" => Server(BetRepository.StandardKey),
        _ when machineKey.Contains(OFFLINE_KEY) => Offline(machineKey),
        _ => Server(machineKey) ?? Server(BetRepository.StandardKey),
    };
}
