namespace Pendrake.Game.Core.Economy;

/// <summary>One reason to give the player a particular bet ladder.</summary>
public interface IBetRuleCheck
{
    bool RulePasses(MachineContext? machine);

    List<ulong> GetBetLevel(MachineContext? machine);

    /// <summary>The key of the ladder last given.</summary>
    string GetKey();
}
