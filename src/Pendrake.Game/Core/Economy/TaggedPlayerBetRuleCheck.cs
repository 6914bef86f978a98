/*
 * RulePasses reads the experiment's value into a field and Choose parses that field, so RulePasses
 * must run first on the same instance.
 */
namespace Pendrake.Game.Core.Economy;

/// <summary>An experiment whose value reads "tag:key,tag:key" gives its players the ladder of their last matching tag.</summary>
public sealed class TaggedPlayerBetRuleCheck() : BetRuleCheck(BetRepository.StandardKey)
{
    public const string EXPERIMENT_KEY = "tagged_player_enforce_bet_level";
    public const string BET_LEVEL_OFFLINE_TAG = OFFLINE_KEY;

    string experimentValue = "";

    public override bool RulePasses(MachineContext? machine)
    {
        experimentValue = "";
        return ExperimentManager.instance.GetExperimentValue(EXPERIMENT_KEY, ref experimentValue);
    }

    protected override Ladder? Choose(string machineKey)
    {
        var entries = experimentValue.Split(',').Select(entry => entry.Split(':')).Where(entry => entry.Length > 1).ToList();
        // Null makes the base class give the standard offline ladder.
        if (entries.Count == 0)
            return null;
        // For "a:x,b:y", a player with both tags gets "y", and one with neither gets the standard
        // key.
        var key = entries.FindLast(entry => UserInfo.instance.hasTag(entry[0]))?[1] ?? BetRepository.StandardKey;
        return ServerLadders is { Count: > 0 }
            ? Server(key) ?? Server(BetRepository.StandardKey)
            : Offline(key + BET_LEVEL_OFFLINE_TAG);
    }
}
