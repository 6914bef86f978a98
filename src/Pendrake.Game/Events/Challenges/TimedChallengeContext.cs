namespace Pendrake.Game.Events.Challenges;

/// <summary>One timed challenge of the server's feed.</summary>
public sealed class TimedChallengeContext : ConditionalizedPushedContext
{
    public string id = "";
    public string displayName = "";

    /// <summary>The names of the machines that count; empty for all of them.</summary>
    public string targets = "";
    public string displayTarget = "";
    public string badgeUrl = "";
    public List<RewardContext> rewards = [];
    public List<GoalContext> goals = [];
    public int levelsCount;
}

/// <summary>What one level of a timed challenge asks for.</summary>
public sealed class GoalContext
{
    public string eventName = "";
    public string displayTitle = "";
    public ulong quantity;
    public string requirementType = "";
    public string requirementValue = "";
    public int challengeLevel;
    public int notifInterval;
}
