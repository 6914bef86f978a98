using System.Text.RegularExpressions;

namespace Pendrake.Game.Events.Challenges;

/// <summary>How many levels of a timed challenge are done.</summary>
public enum BadgeLevel { LEVEL_0, LEVEL_1, LEVEL_2, MAX }

/// <summary>The player's progress in one window of a timed challenge, as the player record stores it.</summary>
public sealed partial class TimedChallengeProgressContext
{
    public string id = "";

    /// <summary>The levels completed.</summary>
    public BadgeLevel bl;

    /// <summary>The progress towards the next level.</summary>
    public ulong p;

    /// <summary>When the last level was completed, in Unix milliseconds.</summary>
    public double cUtc;

    /// <summary>The file name of the badge.</summary>
    public string bUrl = "";

    /// <summary>The levels whose rewards were collected.</summary>
    public BadgeLevel c;

    /// <summary>A level is reached and not yet paid. A count of collections above the levels is no debt.</summary>
    public bool pendingCollect => c < bl;

    public bool isComplete => bl == BadgeLevel.MAX;

    public bool fullyCollected => c == BadgeLevel.MAX;

    /// <summary>The challenge of the kept feed that this window belongs to; null once it has left the feed.</summary>
    public TimedChallengeContext? challengeContext =>
        TimedChallengeManager.existing?.context.challenges.Find(challenge => challenge.Id == id);

    public bool isAnActiveChallenge =>
        TimedChallengeManager.existing?.activeChallenges.Exists(challenge => challenge.Id == id) == true;

    /// <summary>From 0 to 1 towards the goal of the level in hand; 1 when all are done.</summary>
    public float progressPercentage
    {
        get
        {
            if (bl == BadgeLevel.MAX)
                return 1;
            if (challengeContext?.getGoalByLevel((int)bl) is not { quantity: > 0 } goal)
                return 0;
            return (float)p / goal.quantity;
        }
    }

    /// <summary>The badge's address in the content store. Given any address, it keeps the file name.</summary>
    public string badgeUrl
    {
        get => bUrl.Length == 0 ? "" : TimedChallengeManager.BADGE_URL_PREFIX + bUrl;
        set => bUrl = FileName().Match(value) is { Success: true } match ? match.Value : "";
    }

    [GeneratedRegex("([^/]+$)")]
    private static partial Regex FileName();
}
