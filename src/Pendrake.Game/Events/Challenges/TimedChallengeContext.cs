using System.Globalization;

namespace Pendrake.Game.Events.Challenges;

/// <summary>One timed challenge of the server's feed: its windows, its three levels' goals and their rewards.</summary>
public sealed class TimedChallengeContext : ConditionalizedPushedContext
{
    public const string EVENT_SPIN = "spin_count";
    public const string EVENT_WIN = "spin_and_win_count";
    public const string EVENT_WINNINGS = "win_amount";

    /// <summary>The last level that has a goal of its own; levels beyond it reuse its goal.</summary>
    const int LastGoalLevel = (int)BadgeLevel.LEVEL_2;

    public string id = "";
    public string displayName = "";

    /// <summary>The names of the machines that count; empty for all of them.</summary>
    public string targets = "";
    public string displayTarget = "";
    public string badgeUrl = "";
    public List<RewardContext> rewards = [];
    public List<GoalContext> goals = [];
    public int levelsCount;

    TimedChallengeProgressContext? cachedProgress;
    string? progressId;
    DateTime? cachedEnd;
    string? endId;

    /// <summary>The challenge's id and its active window's, so each window of a recurring one keeps its own progress.</summary>
    public string Id => activeCondition is { } window ? id + window.Id.ToString(CultureInfo.InvariantCulture) : id;

    /// <summary>The record of the present window, made when it is first asked for.</summary>
    public TimedChallengeProgressContext progress
    {
        get
        {
            var current = Id;
            if (TimedChallengeManager.existing is not { } manager)
                return new TimedChallengeProgressContext { id = current };
            // A player record restored from the server brings a list of its own, in which the kept record is not.
            if (cachedProgress is not null && progressId == current && manager.progressContexts.Contains(cachedProgress))
                return cachedProgress;
            (cachedProgress, progressId) = (manager.getOrCreateProgressById(current), current);
            return cachedProgress;
        }
    }

    /// <summary>When the active window ends; null for one without an end. Between windows the last one's end stays.</summary>
    public DateTime? endDateTime
    {
        get
        {
            if (activeCondition is not { } window)
                return cachedEnd;
            var current = Id;
            if (endId != current)
                (cachedEnd, endId) = (window.EndUtc > 0 ? window.endDateTime : null, current);
            return cachedEnd;
        }
    }

    public string DisplayName => displayName;
    public string Targets => targets;
    public string DisplayTarget => displayTarget;
    public string BadgeUrl => badgeUrl;
    public List<RewardContext> Rewards => rewards;
    public List<GoalContext> Goals => goals;
    public int LevelsCount => levelsCount;

    public override OriginID originID => OriginID.TIMED_CHALLENGES;

    /// <summary>A machine counts when its name occurs anywhere in the targets.</summary>
    public bool isTargeting(MachineContext machine) =>
        targets.Length == 0 || targets.Contains(machine.name, StringComparison.Ordinal);

    /// <summary>The goal of the level, the last level's for any beyond it; null when the feed has none.</summary>
    public GoalContext? getGoalByLevel(int level) => goals.Find(goal => goal.challengeLevel == Math.Min(level, LastGoalLevel));

    public List<RewardContext> getRewardsByLevel(int level) => rewards.FindAll(reward => reward.challengeLevel == level);

    /// <summary>A sum beyond the range stays at its largest value.</summary>
    public ulong getRewardAmount(int level, RewardContext.RewardType type)
    {
        var sum = 0UL;
        foreach (var reward in rewards)
        {
            if (reward.challengeLevel == level && reward.ItemType == type)
                sum = sum > ulong.MaxValue - reward.quantity ? ulong.MaxValue : sum + reward.quantity;
        }
        return sum;
    }

    /// <summary>Each reward's quantity is taken as a count of VIP points by its low 32 bits.</summary>
    public int getVipPointsAmount(int level) => unchecked(getRewardsByLevel(level)
        .Where(reward => reward.ItemType == RewardContext.RewardType.VIP_POINTS)
        .Aggregate(0, (sum, reward) => sum + (int)reward.quantity));
}
