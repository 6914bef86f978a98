namespace Pendrake.Game.Core.Economy;

/// <summary>Chooses a machine's bet ladder.</summary>
public interface IBetLevelFactory
{
    List<ulong> GetBetLevel(MachineContext? machine);

    /// <summary>The key of the ladder last given.</summary>
    string GetBetKey();
}

/// <summary>Chooses the ladder of the machine being opened: the last rule that passes decides.</summary>
public sealed class CascadingChecksBetLevelFactory : IBetLevelFactory
{
    readonly List<IBetRuleCheck> _betRulechecks =
        [new OfflineBetRuleCheck(), new OnlineBetRuleCheck(), new FeaturedMachineBetRuleCheck(), new TaggedPlayerBetRuleCheck()];

    string _currentBetKey = "";

    public List<ulong> GetBetLevel(MachineContext? machine)
    {
        var rule = _betRulechecks.FindAll(check => check.RulePasses(machine)).LastOrDefault() ?? new OfflineBetRuleCheck();
        var bets = rule.GetBetLevel(machine);
        _currentBetKey = rule.GetKey();
        return bets;
    }

    public string GetBetKey() => _currentBetKey;
}

/// <summary>Chooses the ladder by which progressive jackpots scale.</summary>
public sealed class ProgressiveJackpotBetLevelFactory : IBetLevelFactory
{
    const string OfflineKey = "progressiveJackpot_offline";

    readonly OnlineBetRuleCheck _onlineBetLevelCheck = new();
    string _currentBetKey = OfflineKey;

    public List<ulong> GetBetLevel(MachineContext? machine)
    {
        if (!_onlineBetLevelCheck.RulePasses(machine))
        {
            _currentBetKey = OfflineKey;
            return BetRepository.instance.OfflineBetLevels[OfflineKey];
        }
        var bets = _onlineBetLevelCheck.GetBetLevel(machine);
        _currentBetKey = _onlineBetLevelCheck.GetKey();
        return bets;
    }

    public string GetBetKey() => _currentBetKey;
}
